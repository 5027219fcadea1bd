using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>One camera of the desktop: a webcam or a played picture source.</summary>
public interface ICameraSource : IDisposable
{
    string Name { get; }

    bool IsPlaying { get; }

    void Start(int width, int height, int fps);

    void Stop();

    /// <summary>Copies the newest frame since the last call into the target, if one came; called once a frame.</summary>
    bool TryLatch(CameraFrameTarget target);
}
