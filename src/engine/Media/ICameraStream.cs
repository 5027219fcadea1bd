namespace Korvane.Engine.Media;

/// <summary>An open camera; disposing it closes the camera.</summary>
public interface ICameraStream : IDisposable
{
    /// <summary>
    /// Copies the newest picture into the bytes <paramref name="target"/> gives, if one arrived
    /// since the last call; false when none came or the target dropped it. The camera keeps its
    /// own buffers, so a frame costs no new picture-sized array.
    /// </summary>
    bool TryTakeFrame(CameraFrameTarget target);
}
