namespace Korvane.Engine.Platform.Fakes;

/// <summary>Data folders under a given root (by default a fresh folder in the temp directory, created on first use).</summary>
public sealed class FakeAppPaths(string? root = null) : IAppPaths
{
    private readonly Lazy<string> _root = new(() =>
    {
        var path = root ?? Path.Combine(Path.GetTempPath(), "korvane-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    });

    public string PersistentDataPath => _root.Value;

    public string InternalFilesPath
    {
        get
        {
            var path = Path.Combine(_root.Value, "files");
            Directory.CreateDirectory(path);
            return path;
        }
    }
}
