namespace Korvane.Desktop;

/// <summary>
/// Hands frames from a capture thread to the main thread. The capture side overwrites; the
/// main thread takes the newest once a frame, so a slow game drops frames instead of queueing.
/// </summary>
public sealed class LatestFrameSlot
{
    private CameraFrame? _pending;

    public void Publish(CameraFrame frame) => Interlocked.Exchange(ref _pending, frame);

    public bool TryTake(out CameraFrame frame)
    {
        var taken = Interlocked.Exchange(ref _pending, null);
        frame = taken!;
        return taken is not null;
    }
}
