/*
 * Pairs the PNG files of a folder with the .txt files of the same name, reading them one by one as
 * the caller enumerates.
 */
using Korvane.Engine.Media;

namespace Korvane.Tests.Scan;

/// <summary>The barcode photographs of <see cref="Fixtures.BarcodeFolder"/>, each decoded with its text.</summary>
internal static class FixturePhotographs
{
    public static IEnumerable<(string Name, Texture2D Picture, string Text)> Load(string folder)
    {
        // Ordinal order does not depend on the culture.
        foreach (string png in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal))
        {
            string text = File.ReadAllText(Path.ChangeExtension(png, ".txt"));
            yield return (Path.GetFileNameWithoutExtension(png), Texture2D.Decode(File.ReadAllBytes(png)), text);
        }
    }
}
