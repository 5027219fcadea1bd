namespace Korvane.Engine;

/// <summary>
/// Scenes are built in code by builders registered under a name. A load takes effect at the end of the
/// frame: every object of the old scene is destroyed, kept objects stay, then the builder runs.
/// </summary>
public static class Scenes
{
    /// <summary>The scene name of objects kept across loads.</summary>
    public const string KeptSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, Action<SceneBuildContext>> t_builders = [];
    private static string? t_pendingLoad;
    private static SceneLoadOperation? t_pendingAsync;
    private static string? t_buildingScene;

    /// <summary>The scene loaded last; empty before the first load.</summary>
    public static string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised with the scene's name after a load has built it.</summary>
    public static event Action<string>? SceneLoaded;

    internal static string SceneForNewObjects => t_buildingScene ?? ActiveSceneName;

    public static void Register(string name, Action<SceneBuildContext> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        t_builders[name] = build;
    }

    public static bool IsRegistered(string name) => t_builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame; an unknown name is logged as an error and changes nothing.</summary>
    public static void Load(string name)
    {
        if (!CheckRegistered(name))
        {
            return;
        }
        t_pendingLoad = name;
        t_pendingAsync = null;
    }

    /// <summary>
    /// Starts a background load. For an unknown name the error is logged and the operation returned
    /// never progresses.
    /// </summary>
    public static SceneLoadOperation LoadAsync(string name)
    {
        if (!CheckRegistered(name))
        {
            return new SceneLoadOperation(name);
        }
        t_pendingAsync = new SceneLoadOperation(name);
        t_pendingLoad = null;
        return t_pendingAsync;
    }

    /// <summary>The end-of-frame step: advances a background load and applies a requested scene change.</summary>
    internal static void ApplyPending()
    {
        if (t_pendingAsync is { } operation && operation.Advance())
        {
            t_pendingAsync = null;
            Switch(operation.SceneName);
            operation.Complete();
        }
        if (t_pendingLoad is { } name)
        {
            t_pendingLoad = null;
            Switch(name);
        }
    }

    internal static void Reset()
    {
        t_builders.Clear();
        t_pendingLoad = null;
        t_pendingAsync = null;
        t_buildingScene = null;
        ActiveSceneName = "";
        SceneLoaded = null;
    }

    private static bool CheckRegistered(string name)
    {
        if (t_builders.ContainsKey(name))
        {
            return true;
        }
        Log.Error($"Scene '{name}' is not registered.");
        return false;
    }

    private static void Switch(string name)
    {
        foreach (var root in World.Roots.ToArray())
        {
            if (root.SceneName != KeptSceneName)
            {
                root.DestroyNow();
            }
        }
        GameLoop.FlushDestroys();
        ActiveSceneName = name;
        t_buildingScene = name;
        World.BeginDefer();
        try
        {
            t_builders[name](new SceneBuildContext(name));
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            t_buildingScene = null;
            World.EndDefer();
        }
        try
        {
            SceneLoaded?.Invoke(name);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
