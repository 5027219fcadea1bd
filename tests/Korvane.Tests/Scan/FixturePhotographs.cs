using Korvane.Engine.Media;

namespace Korvane.Tests.Scan;

/// <summary>The barcode photographs shared beside the repository: each NAME.png with its text in NAME.txt.</summary>
internal static class FixturePhotographs
{
    /// <summary>The folder, or null when it is absent: shared/fixtures/barcodes in the test's folder or any folder above it.</summary>
    /// <remarks>A worktree sits deeper than the main checkout, so the search does not stop at the repository.</remarks>
    public static string? Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string folder = Path.Combine(dir.FullName, "shared", "fixtures", "barcodes");
            if (Directory.Exists(folder))
            {
                return folder;
            }
        }

        return null;
    }

    public static IEnumerable<(string Name, Texture2D Picture, string Text)> Load(string folder)
    {
        foreach (string png in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal))
        {
            string text = File.ReadAllText(Path.ChangeExtension(png, ".txt"));
            yield return (Path.GetFileNameWithoutExtension(png), Texture2D.Decode(File.ReadAllBytes(png)), text);
        }
    }
}
