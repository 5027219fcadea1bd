using Korvane.Engine.Media;
using Korvane.Engine.Platform;

namespace Korvane.Engine.Hosting;

/// <summary>How <see cref="HeadlessGame.Boot"/> sets up the engine.</summary>
public sealed class HeadlessOptions
{
    /// <summary>Real seconds per frame. 1/60 s by default.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Scene builders registered at boot, by name.</summary>
    public Dictionary<string, Action<SceneBuildContext>> Scenes { get; } = new();

    /// <summary>A scene to load at boot; it is built by the end of the boot's one frame. None by default.</summary>
    public string? StartScene { get; set; }

    /// <summary>The persistent and internal-files folder; null (the default) makes a temporary folder deleted at dispose.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The camera devices and their pictures; none by default.</summary>
    public FakeCameraBackend Camera { get; set; } = new();

    /// <summary>The network state at boot; reachable over the local network by default.</summary>
    public NetworkReachability Network { get; set; } = NetworkReachability.ViaLocalArea;

    /// <summary>The local time at boot; the clock then moves with every frame's real time.</summary>
    public DateTime Clock { get; set; } = new(2027, 1, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>The seed of the engine's random source, so a run can be repeated.</summary>
    public int RandomSeed { get; set; } = 1;

    /// <summary>The Android bridge; null (the default) answers "not available", as off Android.</summary>
    public IAndroidBridge? Android { get; set; }

    /// <summary>The app version reported by the engine.</summary>
    public string Version { get; set; } = "1.0.0";
}
