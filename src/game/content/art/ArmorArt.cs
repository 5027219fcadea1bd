/*
 * Turns an armor table row into a finished texture. Draw seeds an ArtRandom from the row's id and
 * name, takes the metal colours from the rarity, and lets ShapeOf choose one of four shapes from
 * words in the name. The shape's method paints onto the canvas from back to front, later calls
 * covering earlier ones, and Finish then adds the outline and any rarity effects. The order of
 * random draws is part of the result: an added or moved draw changes existing pictures.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using static Korvane.Content.ArtStyle;

namespace Korvane.Content;

/// <summary>Draws an armor row: a shield, a robe, a helmet or a body armor, as its name tells, in its rarity's metal.</summary>
internal static class ArmorArt
{
    private enum EShape
    {
        Shield,
        Robe,
        Helmet,
        BodyArmor,
    }

    /// <summary>
    /// Searched from the top, and the first word found in the name wins. A name holding both "衣"
    /// and "鎧" therefore becomes a robe, because "衣" stands earlier.
    /// </summary>
    private static readonly (string Word, EShape Shape)[] t_words =
    [
        ("盾", EShape.Shield), ("ローブ", EShape.Robe), ("マント", EShape.Robe), ("衣", EShape.Robe), ("ふく", EShape.Robe),
        ("兜", EShape.Helmet), ("鎧", EShape.BodyArmor), ("胸当て", EShape.BodyArmor), ("かたびら", EShape.BodyArmor),
    ];

    public static Texture2D Draw(ArmorContext.Param row)
    {
        var random = new ArtRandom("armor", row.Id, row.Name);
        var palette = RarityPalette.For(row.Rare);
        var canvas = new PixelCanvas(Size, Size);
        // Drawn for every shape, even when a common robe later replaces it, so the random sequence
        // starts the same way in each branch.
        var cloth = ArtColor.Hsv(random.NextFloat(), 0.55f, 0.8f);
        switch (ShapeOf(row.Name))
        {
            case EShape.Shield:
                Shield(canvas, palette, cloth, random.Next(3));
                break;
            case EShape.Robe:
                // Rarity 0 gets a muted hue between 0.08 and 0.14 of a turn, from one further
                // draw; other rarities keep the free cloth colour.
                Robe(canvas, palette, row.Rare == 0 ? ArtColor.Hsv(0.08f + (random.NextFloat() * 0.06f), 0.35f, 0.75f) : cloth);
                break;
            case EShape.Helmet:
                Helmet(canvas, palette, cloth);
                break;
            default:
                BodyArmor(canvas, palette, cloth);
                break;
        }
        // Has to follow the shape, since the outline goes around what is already painted and the
        // sparkles look for empty pixels.
        Finish(canvas, palette, row.Rare, random);
        return canvas.ToTexture($"armor_{row.Id}");
    }

    private static EShape ShapeOf(string name)
    {
        foreach (var (word, shape) in t_words)
        {
            if (name.Contains(word, StringComparison.Ordinal))
            {
                return shape;
            }
        }
        // A name without a known word is drawn as body armor.
        return EShape.BodyArmor;
    }

    private static void Shield(PixelCanvas canvas, RarityPalette palette, Color field, int emblem)
    {
        canvas.Polygon(palette.Trim, V(5f, 4f), V(27f, 4f), V(27f, 16f), V(16f, 29f), V(5f, 16f));
        // Set about two pixels inside the trim polygon, which leaves the trim visible as a rim.
        // The next polygon lightens the half left of x = 16.
        canvas.Polygon(field, V(7f, 6f), V(25f, 6f), V(25f, 15.5f), V(16f, 26.5f), V(7f, 15.5f));
        canvas.Polygon(ArtColor.Tint(field, 0.25f), V(7f, 6f), V(16f, 6f), V(16f, 26.5f), V(7f, 15.5f));
        switch (emblem)
        {
            case 0:
                canvas.Rect(15, 8, 2, 16, palette.Metal);
                canvas.Rect(10, 12, 12, 2, palette.Metal);
                break;
            case 1:
                canvas.Ellipse(16f, 14f, 4.5f, 4.5f, palette.Metal);
                canvas.Ellipse(15f, 13f, 1.8f, 1.8f, palette.MetalLight);
                break;
            default:
                canvas.Polygon(palette.Metal, V(16f, 8f), V(21f, 14f), V(16f, 21f), V(11f, 14f));
                canvas.Ellipse(16f, 14f, 1.6f, 1.6f, palette.Gem);
                break;
        }
    }

    private static void Robe(PixelCanvas canvas, RarityPalette palette, Color cloth)
    {
        var shade = ArtColor.Shade(cloth, 0.72f);
        canvas.Polygon(cloth, V(11f, 4f), V(21f, 4f), V(26f, 12f), V(28f, 28f), V(4f, 28f), V(6f, 12f));
        canvas.Polygon(shade, V(16f, 8f), V(21f, 4f), V(26f, 12f), V(28f, 28f), V(16f, 28f));
        canvas.Polygon(ArtColor.Shade(cloth, 0.5f), V(13f, 4f), V(19f, 4f), V(16f, 9f));
        canvas.Rect(6, 18, 20, 2, palette.Trim);
        canvas.Rect(4, 26, 24, 2, palette.Trim);
        canvas.Ellipse(16f, 10f, 1.5f, 1.5f, palette.Gem);
    }

    private static void Helmet(PixelCanvas canvas, RarityPalette palette, Color plume)
    {
        canvas.Ellipse(16f, 17f, 11f, 11f, palette.Metal);
        canvas.Ellipse(13f, 13f, 6f, 6f, palette.MetalLight);
        // Cuts the dome flat by erasing rows 24 to 31, as the large ellipse reaches down to about
        // 28. It must come after both ellipses; the trim band and nose guard end at row 23 and are
        // not touched.
        canvas.Rect(0, 24, Size, Size - 24, Color.Clear);
        canvas.Rect(5, 21, 22, 3, palette.Trim);
        canvas.Rect(10, 15, 12, 3, ArtColor.Ink);
        canvas.Rect(15, 18, 2, 6, palette.MetalShade);
        canvas.Ellipse(16f, 5f, 3f, 3.5f, plume);
    }

    private static void BodyArmor(PixelCanvas canvas, RarityPalette palette, Color cloth)
    {
        canvas.Ellipse(7f, 9f, 4.5f, 4f, palette.MetalShade);
        canvas.Ellipse(25f, 9f, 4.5f, 4f, palette.MetalShade);
        canvas.Polygon(palette.Metal, V(8f, 6f), V(24f, 6f), V(25f, 20f), V(16f, 28f), V(7f, 20f));
        canvas.Polygon(palette.MetalLight, V(8f, 6f), V(16f, 6f), V(16f, 27f), V(7f, 20f));
        canvas.Polygon(ArtColor.Ink, V(12f, 6f), V(20f, 6f), V(16f, 10f));
        canvas.Rect(9, 18, 14, 2, palette.Trim);
        canvas.Rect(15, 11, 2, 13, palette.MetalShade);
        canvas.Ellipse(16f, 14f, 1.6f, 1.6f, cloth);
    }
}
