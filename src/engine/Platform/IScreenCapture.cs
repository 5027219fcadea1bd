namespace Korvane.Engine.Platform;

/// <summary>Writes a picture of the whole screen as PNG; called at the end of a frame.</summary>
public interface IScreenCapture
{
    /// <summary>True when the file was written.</summary>
    bool CaptureToFile(string path);
}
