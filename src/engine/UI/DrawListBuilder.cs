namespace Korvane.Engine.UI;

/// <summary>Collects one frame's commands, keeping the clip stack and dropping what no clip lets through.</summary>
internal sealed class DrawListBuilder
{
    private static readonly PopClip t_pop = new();
    private readonly List<Rect> _clips = new();
    private List<DrawCommand> _commands = new();

    public Rect CurrentClip => _clips.Count > 0 ? _clips[^1] : Canvas.ReferenceRect;

    /// <summary>Whether any part of <paramref name="rect"/> can be seen through the current clip.</summary>
    public bool IsVisible(Rect rect) => Overlaps(CurrentClip, rect);

    public void Add(DrawCommand command) => _commands.Add(command);

    public void PushClip(Rect rect)
    {
        var clip = CurrentClip.Intersect(rect);
        _clips.Add(clip);
        _commands.Add(new PushClip(clip));
    }

    public void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        _commands.Add(t_pop);
    }

    public DrawList Finish()
    {
        var list = new DrawList(_commands);
        _commands = new List<DrawCommand>(_commands.Count);
        _clips.Clear();
        return list;
    }

    private static bool Overlaps(Rect a, Rect b)
        => b.XMax >= a.XMin && b.XMin <= a.XMax && b.YMax >= a.YMin && b.YMin <= a.YMax;
}
