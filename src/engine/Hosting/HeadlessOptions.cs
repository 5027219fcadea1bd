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

    /// <summary>The app version reported by the engine.</summary>
    public string Version { get; set; } = "1.0.0";
}
