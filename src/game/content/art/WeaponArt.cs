/*
 * Turns a weapon row into a picture: ShapeOf picks a shape from the name, Draw runs the method for
 * that shape on an empty canvas, and Finish and ToTexture complete it. The shape methods place
 * strokes, polygons and ellipses at fixed pixel positions, with y growing downwards, and some
 * shift the tip by a random reach. Later parts cover earlier ones, so hafts are drawn before the
 * heads fixed to them. One ArtRandom serves the whole picture, which makes the order of its draws
 * matter.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using static Korvane.Content.ArtStyle;

namespace Korvane.Content;

/// <summary>Draws a weapon row: the shape follows the kind of weapon its name tells, the colours its rarity.</summary>
internal static class WeaponArt
{
    private enum EShape
    {
        Sword,
        GreatSword,
        Katana,
        Rapier,
        Dagger,
        Axe,
        Spear,
        Bow,
        Staff,
        Hammer,
        Scythe,
        Club,
    }

    /// <summary>
    /// The first entry found in the name wins, so longer words must stand before the shorter ones
    /// they contain. 大剣 and 短剣 both contain 剣; if 剣 came first, those names would be drawn as plain
    /// swords.
    /// </summary>
    private static readonly (string Word, EShape Shape)[] t_words =
    [
        ("大剣", EShape.GreatSword), ("短剣", EShape.Dagger), ("ナイフ", EShape.Dagger), ("レイピア", EShape.Rapier),
        ("太刀", EShape.Katana), ("刀", EShape.Katana), ("刃", EShape.Katana), ("斧", EShape.Axe), ("槍", EShape.Spear),
        ("弓", EShape.Bow), ("杖", EShape.Staff), ("鎚", EShape.Hammer), ("ハンマー", EShape.Hammer), ("鎌", EShape.Scythe),
        ("棒", EShape.Club), ("ぼう", EShape.Club), ("剣", EShape.Sword), ("ソード", EShape.Sword), ("牙", EShape.Sword),
    ];

    public static Texture2D Draw(WeaponContext.Param row)
    {
        var random = new ArtRandom("weapon", row.Id, row.Name);
        var palette = RarityPalette.For(row.Rare);
        var canvas = new PixelCanvas(Size, Size);
        // Gem, reach and grip are drawn for every weapon, even for shapes that ignore them, so
        // these three draws stay the same whichever shape follows. A new draw belongs after them
        // if existing pictures are to keep their values.
        var gem = ArtColor.Hsv(random.NextFloat(), 0.65f, 1f);
        var reach = random.Range(-1.5f, 1.5f);
        var grip = ArtColor.Hsv(random.NextFloat(), 0.5f, 0.45f);
        switch (ShapeOf(row.Name, row.Id))
        {
            case EShape.Sword:
                Blade(canvas, palette, gem, grip, row.Rare, 2.1f, 26f + reach);
                break;
            case EShape.GreatSword:
                Blade(canvas, palette, gem, grip, row.Rare, 3.0f, 27f + reach);
                break;
            case EShape.Katana:
                Katana(canvas, palette, grip, reach);
                break;
            case EShape.Rapier:
                Blade(canvas, palette, gem, grip, row.Rare, 1.1f, 27f + reach);
                break;
            case EShape.Dagger:
                Blade(canvas, palette, gem, grip, row.Rare, 1.8f, 19f + reach);
                break;
            case EShape.Axe:
                Axe(canvas, palette);
                break;
            case EShape.Spear:
                Spear(canvas, palette, reach);
                break;
            case EShape.Bow:
                Bow(canvas, palette);
                break;
            case EShape.Staff:
                // Class 0 takes a random orb colour and the other classes the gem of their
                // palette. This extra draw happens only for class 0, so Finish then gets the
                // random source one step further on.
                Staff(canvas, palette, row.Rare == 0 ? ArtColor.Hsv(random.NextFloat(), 0.5f, 0.9f) : palette.Gem);
                break;
            case EShape.Hammer:
                Hammer(canvas, palette);
                break;
            case EShape.Scythe:
                Scythe(canvas, palette);
                break;
            default:
                Club(canvas, random);
                break;
        }
        Finish(canvas, palette, row.Rare, random);
        return canvas.ToTexture($"weapon_{row.Id}");
    }

    private static EShape ShapeOf(string name, int id)
    {
        foreach (var (word, shape) in t_words)
        {
            if (name.Contains(word, StringComparison.Ordinal))
            {
                return shape;
            }
        }
        // Names without a known word alternate by id, 4 giving a sword and 7 a spear. No random
        // draw is spent, so the colours are not affected.
        return id % 2 == 0 ? EShape.Sword : EShape.Spear;
    }

    // Handle at the bottom left, tip at the top right, as item icons are read.
    private static void Blade(PixelCanvas canvas, RarityPalette palette, Color gem, Color grip, int rare, float halfWidth, float tip)
    {
        // One number sets both coordinates of the tip and keeps it on the diagonal. A sword with
        // reach 1 has tip 27 and so ends at (27, 4); a dagger with reach 0 ends at (19, 12).
        var end = 31f - tip;
        canvas.Stroke(V(12f, 20f), V(tip, end), halfWidth, palette.Metal, palette.MetalLight);
        canvas.Stroke(V(13f, 19f), V(tip - 1f, end + 1f), 0.45f, palette.MetalShade);
        canvas.Stroke(V(6.5f, 25.5f), V(10.5f, 21.5f), 1.3f, grip);
        // The guard crosses the blade at a right angle. Running down to the right, it has its lit
        // side towards the tip.
        canvas.Stroke(V(7.5f, 17.5f), V(14.5f, 24.5f), 1.4f, palette.Trim, ArtColor.Tint(palette.Trim, 0.4f));
        canvas.Ellipse(5.5f, 26.5f, 1.8f, 1.8f, palette.Trim);
        // Class 0 shows no gem, though its colour has been drawn by then.
        if (rare > 0)
        {
            canvas.Ellipse(11.2f, 21f, 1.2f, 1.2f, gem);
        }
    }

    private static void Katana(PixelCanvas canvas, RarityPalette palette, Color grip, float reach)
    {
        canvas.Stroke(V(11f, 21f), V(19f, 11f), 1.5f, palette.Metal, palette.MetalLight);
        // The second half starts where the first ends but rises less steeply, and this bend makes
        // the curve. With reach 1 the tip is at (28, 3).
        canvas.Stroke(V(19f, 11f), V(27f + reach, 3.5f - (reach / 2f)), 1.3f, palette.Metal, palette.MetalLight);
        canvas.Stroke(V(5f, 27f), V(10f, 22f), 1.3f, grip);
        canvas.Ellipse(10.5f, 21.5f, 2.2f, 2.2f, palette.Trim);
    }

    /// <summary>
    /// Depends on the palette alone, so axes of the same class are identical until Finish.
    /// </summary>
    private static void Axe(PixelCanvas canvas, RarityPalette palette)
    {
        canvas.Stroke(V(7f, 28f), V(22f, 6f), 1.3f, Wood, WoodLight);
        canvas.Polygon(palette.Metal, V(17f, 6f), V(27f, 4f), V(29f, 13f), V(22f, 14f), V(20f, 10f));
        canvas.Stroke(V(27.5f, 4.5f), V(28.8f, 12.5f), 0.8f, palette.MetalLight);
        canvas.Ellipse(20.5f, 9.5f, 1.4f, 1.4f, palette.Trim);
    }

    private static void Spear(PixelCanvas canvas, RarityPalette palette, float reach)
    {
        canvas.Stroke(V(4f, 28f), V(21f, 11f), 1.1f, Wood, WoodLight);
        // The reach counts half here, which keeps the tip between 27.75 and 29.25. With reach 1 it
        // is at (29, 2).
        var tip = 28.5f + (reach / 2f);
        canvas.Polygon(palette.Metal, V(19f, 10f), V(tip, 31f - tip), V(22f, 13f));
        canvas.Stroke(V(20.5f, 11.5f), V(tip - 1f, 32f - tip), 0.5f, palette.MetalLight);
        canvas.Stroke(V(17f, 12f), V(21f, 16f), 1.1f, palette.Trim);
    }

    private static void Bow(PixelCanvas canvas, RarityPalette palette)
    {
        // A quadratic curve from tip to tip, bulging towards the top right.
        var a = V(5f, 12f);
        var b = V(20f, 27f);
        // The curve is pulled towards this point but does not reach it: halfway, at t = 0.5, it
        // passes through (22, 10).
        var control = V(31.5f, 0.5f);
        // Records compare by value, so this is true for class 0 and for lower numbers, which
        // RarityPalette.For clamps to 0; those bows have wooden limbs.
        var limb = palette.Equals(RarityPalette.For(0)) ? Wood : palette.Metal;
        var previous = a;
        for (var i = 1; i <= 16; i++)
        {
            var t = i / 16f;
            var point = ((1f - t) * (1f - t) * a) + (2f * (1f - t) * t * control) + (t * t * b);
            // Drawing from a to b keeps the outer side of the bulge on the lit side of every
            // segment; the other direction would light the inside.
            canvas.Stroke(previous, point, 1.3f, limb, palette.MetalLight);
            previous = point;
        }
        canvas.Stroke(a, b, 0.45f, Color.FromRgba(236, 232, 220));
        canvas.Stroke(V(19f, 11f), V(22f, 14f), 1.4f, palette.Trim);
    }

    private static void Staff(PixelCanvas canvas, RarityPalette palette, Color orb)
    {
        canvas.Stroke(V(6f, 29f), V(21f, 10f), 1.2f, Wood, WoodLight);
        canvas.Stroke(V(19f, 11f), V(25f, 10f), 0.9f, palette.Trim);
        canvas.Stroke(V(21f, 13f), V(22f, 6f), 0.9f, palette.Trim);
        // The orb is painted over the prongs, so that only their ends show around it.
        canvas.Ellipse(23.5f, 7.5f, 4f, 4f, orb);
        canvas.Ellipse(22.5f, 6.5f, 1.5f, 1.5f, ArtColor.Tint(orb, 0.7f));
    }

    private static void Hammer(PixelCanvas canvas, RarityPalette palette)
    {
        canvas.Stroke(V(6f, 28f), V(19f, 13f), 1.3f, Wood, WoodLight);
        // A short stroke with half-width 4 makes the head: a block 8 pixels thick with rounded
        // ends, at nearly a right angle to the haft.
        canvas.Stroke(V(15f, 6f), V(26f, 17f), 4f, palette.Metal, palette.MetalLight);
        canvas.Stroke(V(15f, 11f), V(21f, 17f), 0.6f, palette.MetalShade);
        canvas.Stroke(V(17f, 13f), V(20f, 16f), 1.3f, palette.Trim);
    }

    private static void Scythe(PixelCanvas canvas, RarityPalette palette)
    {
        canvas.Stroke(V(9f, 29f), V(20f, 4f), 1.2f, Wood, WoodLight);
        var previous = V(20f, 5f);
        for (var i = 1; i <= 8; i++)
        {
            var t = i / 8f;
            // The blade runs left from (20, 5) to (3, 12). The sine term lifts its middle, so at t
            // = 0.5 it is at (11.5, 3.75) rather than on a plain parabola.
            var point = V(20f - (17f * t), 5f + (7f * t * t) - (3f * MathF.Sin(t * MathF.PI)));
            // The half-width shrinks with t, from about 2.0 on the first segment to 0.66 on the
            // last, which gives the point.
            canvas.Stroke(previous, point, 2.2f * (1f - (t * 0.7f)), palette.Metal, palette.MetalLight);
            previous = point;
        }
        canvas.Ellipse(19.5f, 6f, 1.5f, 1.5f, palette.Trim);
    }

    private static void Club(PixelCanvas canvas, ArtRandom random)
    {
        canvas.Stroke(V(7f, 27f), V(24f, 8f), 2f, Wood, WoodLight);
        canvas.Ellipse(24f, 7.5f, 3f, 3f, Wood);
        for (var i = 0; i < 3; i++)
        {
            // The marks lie on the line of the shaft, from 0.3 of its length upwards. A draw of
            // 0.4 gives t = 0.5 and the pixel (15, 17); two marks may fall on the same pixel.
            var t = 0.3f + (random.NextFloat() * 0.5f);
            canvas[(int)(7f + (17f * t)), (int)(27f - (19f * t))] = Leather;
        }
    }
}
