using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>
/// Hands frames from a capture thread to the main thread. The capture side overwrites; the
/// main thread takes the newest once a frame, so a slow game drops frames instead of queueing.
/// </summary>
public sealed class LatestFrameSlot
{
    private readonly Lock _lock = new();
    private CameraFrame? _pending;

    public void Publish(CameraFrame frame)
    {
        lock (_lock)
        {
            _pending = frame;
        }
    }

    public bool TryTake(out CameraFrame frame)
    {
        lock (_lock)
        {
            frame = _pending.GetValueOrDefault();
            var taken = _pending.HasValue;
            _pending = null;
            return taken;
        }
    }
}
