using System.Numerics;
using Korvane.Engine;

namespace Korvane.Content;

/// <summary>What every generated picture shares: its size, the ink outline and the rarity glow.</summary>
internal static class ArtStyle
{
    public const int Size = 32;

    public static readonly Color Wood = Color.FromRgba(140, 90, 50);
    public static readonly Color WoodLight = Color.FromRgba(188, 132, 78);
    public static readonly Color Leather = Color.FromRgba(96, 58, 40);

    /// <summary>The ink ring, then for the rarer classes a glow ring and a few sparkles.</summary>
    public static void Finish(PixelCanvas canvas, RarityPalette palette, int rare, ArtRandom random)
    {
        canvas.Outline(ArtColor.Ink);
        if (palette.Glow.A <= 0f)
        {
            return;
        }
        canvas.Outline(palette.Glow);
        for (var i = 0; i < rare; i++)
        {
            Sparkle(canvas, random.Next(canvas.Width - 4) + 2, random.Next(canvas.Height - 4) + 2, palette.MetalLight);
        }
    }

    public static Vector2 V(float x, float y) => new(x, y);

    // Only on empty pixels, so a sparkle never scratches the item.
    private static void Sparkle(PixelCanvas canvas, int x, int y, Color color)
    {
        foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            if (!canvas.IsFilled(x + dx, y + dy))
            {
                canvas[x + dx, y + dy] = dx == 0 && dy == 0 ? Color.White : color;
            }
        }
    }
}
