namespace Korvane.Engine;

/// <summary>Handed to a scene builder; every object created while the builder runs belongs to the scene.</summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }
}
