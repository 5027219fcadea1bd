using Korvane.Engine;

namespace Zel;

/// <summary>
/// The one place the game changes scenes through. It records the scene last asked for, so a
/// request for that same scene is ignored unless forced.
/// </summary>
public sealed class ZelSceneManager : ZelSingleton<ZelSceneManager>
{
    // The engine starts in "Awake", but the first scene the game asks for is "Boot".
    private const string StartSceneName = "Boot";

    private static string _currentSceneName = StartSceneName;

    /// <summary>Loads <paramref name="sceneName"/> in place of every loaded scene at the end of
    /// the frame, unless it is the recorded scene and <paramref name="isForce"/> is false.</summary>
    public static void LoadScene(string sceneName, bool isForce = false)
    {
        if (!isForce && sceneName == _currentSceneName)
        {
            return;
        }

        Record(sceneName);
        Scenes.Load(sceneName);
    }

    /// <summary>Starts a background load of <paramref name="sceneName"/>, also of the recorded
    /// scene, and returns its operation (progress and activation).</summary>
    public static SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        Record(sceneName);
        return Scenes.LoadAsync(sceneName);
    }

    /// <summary>The name of the scene last requested through this class.</summary>
    public static string GetCurrentSceneName() => _currentSceneName;

    // Each test run is a fresh start of the program.
    internal static void ResetForTests() => _currentSceneName = StartSceneName;

    // An unknown name is reported by the engine and not recorded: recording it would make a
    // later request for it look like a request for the current scene and be dropped.
    private static void Record(string sceneName)
    {
        if (Scenes.IsRegistered(sceneName))
        {
            _currentSceneName = sceneName;
        }
    }
}
