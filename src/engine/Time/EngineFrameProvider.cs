using R3;

namespace Korvane.Engine;

/// <summary>R3's frame source, stepped once a frame by the loop; frame numbers are <see cref="Time.FrameCount"/>.</summary>
public sealed class EngineFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];

    public override long GetFrameCount() => Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

    /// <summary>Runs every registered work item once; items registered meanwhile start next frame.</summary>
    internal void Step()
    {
        var frame = GetFrameCount();
        var count = _items.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                keep = false;
            }
            if (!keep)
            {
                _items[i] = null!;
                removed = true;
            }
        }
        if (removed)
        {
            _items.RemoveAll(item => item is null);
        }
    }
}
