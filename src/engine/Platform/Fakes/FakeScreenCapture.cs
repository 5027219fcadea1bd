using Korvane.Engine.Media;

namespace Korvane.Engine.Platform.Fakes;

/// <summary>Writes a small blank PNG to each path asked for, unless <see cref="Fail"/> is set, and records the paths.</summary>
public sealed class FakeScreenCapture : IScreenCapture
{
    public List<string> Captures { get; } = [];

    public bool Fail { get; set; }

    public bool CaptureToFile(string path)
    {
        Captures.Add(path);
        if (Fail)
        {
            return false;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, new Texture2D(4, 4).EncodeToPng());
        return true;
    }
}
