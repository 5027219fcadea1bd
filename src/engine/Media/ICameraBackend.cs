namespace Korvane.Engine.Media;

/// <summary>What reaches the cameras: the device list, the permission and opening a device.</summary>
public interface ICameraBackend
{
    IReadOnlyList<WebCamDevice> Devices { get; }

    bool HasPermission { get; }

    /// <summary>Asks for camera access; the answer comes on the main thread, possibly at once.</summary>
    void RequestPermission(Action<bool> onAnswer);

    /// <summary>Opens a device; null when it does not exist or cannot be opened.</summary>
    ICameraStream? Open(string deviceName, int requestedWidth, int requestedHeight, int requestedFps);
}
