namespace Korvane.Engine;

/// <summary>
/// A background scene load. <see cref="Progress"/> rises over frames and holds at 0.9 until
/// <see cref="AllowSceneActivation"/> is set; the scene then replaces the old one at the end of that frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float HoldProgress = 0.9f;
    private const float StepPerFrame = 0.1f;

    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float Progress { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>Advances one frame; true when the scene should be activated now.</summary>
    internal bool Advance()
    {
        if (Progress < HoldProgress)
        {
            Progress = MathF.Min(HoldProgress, MathF.Round((Progress + StepPerFrame) * 100f) / 100f);
            return false;
        }
        return AllowSceneActivation;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
