namespace Korvane.Engine.Media;

/// <summary>An open camera; disposing it closes the camera.</summary>
public interface ICameraStream : IDisposable
{
    /// <summary>Takes the newest picture (RGBA32, row 0 at the top) if one arrived since the last call.</summary>
    bool TryTakeFrame(out CameraFrame frame);
}
