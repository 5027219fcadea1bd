using Korvane.Engine.Platform;

namespace Korvane.Engine;

/// <summary>App-wide settings and state.</summary>
public static class Application
{
    public static bool IsPaused { get; private set; }

    /// <summary>The frame rate the host aims for; the window host reads it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Keep the screen awake.</summary>
    public static bool NeverSleep { get; set; }

    public static string Version { get; private set; } = "";

    public static string PersistentDataPath => Platform.Platform.Paths.PersistentDataPath;

    /// <summary>The address through which the app was launched; empty when it was started without one.</summary>
    public static string AbsoluteUrl { get; private set; } = "";

    /// <summary>Raised with the address through which the running app was activated.</summary>
    public static event Action<string>? DeepLinkActivated;

    /// <summary>Raised after the components have heard of a pause (true) or resume (false).</summary>
    public static event Action<bool>? Paused;

    /// <summary>Asks the platform to end the app.</summary>
    public static void Quit() => Platform.Platform.Lifetime.Quit();

    internal static void SetPaused(bool paused)
    {
        IsPaused = paused;
        Raise(Paused, paused);
    }

    internal static void ActivateDeepLink(string url)
    {
        AbsoluteUrl = url;
        Raise(DeepLinkActivated, url);
    }

    // A listener's fault is logged, never thrown into the platform's call.
    private static void Raise<T>(Action<T>? listeners, T value)
    {
        try
        {
            listeners?.Invoke(value);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void Reset(string version, string launchUrl)
    {
        AbsoluteUrl = launchUrl;
        DeepLinkActivated = null;
        IsPaused = false;
        TargetFrameRate = 60;
        MultiTouchEnabled = true;
        NeverSleep = false;
        Version = version;
        Paused = null;
    }
}
