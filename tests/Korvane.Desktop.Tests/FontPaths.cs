/*
 * Points tests at the font copied beside their own binaries.
 */
namespace Korvane.Desktop.Tests;

internal static class FontPaths
{
    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "MTLc3m.ttf");
}
