using Korvane.Engine.Media;

namespace Korvane.Tests.Scan;

/// <summary>The barcode photographs shared beside the repository: each NAME.png with its text in NAME.txt.</summary>
internal static class FixturePhotographs
{
    /// <summary>The folder, or null when it is absent: the folder holding Korvane.slnx, then ../shared/fixtures/barcodes.</summary>
    public static string? Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Korvane.slnx")))
            {
                string folder = Path.GetFullPath(Path.Combine(dir.FullName, "..", "shared", "fixtures", "barcodes"));
                return Directory.Exists(folder) ? folder : null;
            }
        }

        return null;
    }

    public static IEnumerable<(string Name, Texture2D Picture, string Text)> Load(string folder)
    {
        foreach (string png in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal))
        {
            string text = File.ReadAllText(Path.ChangeExtension(png, ".txt"));
            yield return (Path.GetFileNameWithoutExtension(png), Texture2D.DecodePng(File.ReadAllBytes(png)), text);
        }
    }
}
