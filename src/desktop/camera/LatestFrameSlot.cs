using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>
/// Hands frames from a capture thread to the main thread through two buffers that swap: the
/// capture side fills one while the other holds the newest whole frame, which the main thread
/// copies out once a frame. A slow game drops frames instead of queueing them, and a frame of
/// an unchanged size costs no new buffer.
/// </summary>
public sealed class LatestFrameSlot
{
    private readonly Lock _lock = new();
    private byte[] _filling = [];
    private byte[] _newest = [];
    private int _fillingWidth;
    private int _fillingHeight;
    private int _newestWidth;
    private int _newestHeight;
    private bool _pending;

    public LatestFrameSlot()
    {
        Filler = (width, height) => Fill(width, height);
    }

    /// <summary><see cref="Fill"/> as a target, made once, for a decoder called every frame.</summary>
    public CameraFrameTarget Filler { get; }

    /// <summary>Capture side: the bytes to fill with a width × height RGBA32 picture before <see cref="Publish"/>.</summary>
    public byte[] Fill(int width, int height)
    {
        var length = width * height * 4;
        if (_filling.Length != length)
        {
            _filling = new byte[length];
        }
        _fillingWidth = width;
        _fillingHeight = height;
        return _filling;
    }

    /// <summary>Capture side: the filled picture becomes the newest; the one it replaces is filled next.</summary>
    public void Publish()
    {
        lock (_lock)
        {
            (_filling, _newest) = (_newest, _filling);
            (_newestWidth, _newestHeight) = (_fillingWidth, _fillingHeight);
            _pending = true;
        }
    }

    /// <summary>Main thread: copies the newest picture into the target, once.</summary>
    public bool TryTake(CameraFrameTarget target)
    {
        lock (_lock)
        {
            if (!_pending)
            {
                return false;
            }
            _pending = false;
            var into = target(_newestWidth, _newestHeight);
            if (into.Length != _newest.Length)
            {
                return false;
            }
            _newest.CopyTo(into);
            return true;
        }
    }
}
