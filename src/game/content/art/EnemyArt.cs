/*
 * Turns an enemy table row into a texture of Size by Size pixels. Draw seeds an ArtRandom from the
 * row's id and name, takes a body colour from it, and lets FormOf choose the creature from words
 * in the name. The method for that form paints back to front on the canvas, with later shapes
 * covering earlier ones. Strong rows then get a crown, and the outlines come last because they
 * follow the finished silhouette. No state is kept between calls.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using static Korvane.Content.ArtStyle;

namespace Korvane.Content;

/// <summary>
/// Draws an enemy row: the body follows the creature its name tells, the colour follows the row,
/// and the strong ones (three times the base hit points or more) wear a crown in the top rarity's gold.
/// </summary>
internal static class EnemyArt
{
    public const double CrownHpRate = 3.0;

    private enum EForm
    {
        Slime,
        Beast,
        Humanoid,
        Flyer,
        Ghost,
        Plant,
        Worm,
        Dragon,
        Chest,
    }

    /// <summary>
    /// The first word found in the name decides, so order matters when a name holds two: one with
    /// both "ゴースト" and "ドラゴン" is drawn as a ghost. Matching is ordinal and finds a word anywhere in
    /// the name.
    /// </summary>
    private static readonly (string Word, EForm Form)[] t_words =
    [
        ("スライム", EForm.Slime), ("ネズミ", EForm.Beast), ("オオカミ", EForm.Beast), ("ウルフ", EForm.Beast),
        ("ボア", EForm.Beast), ("リザード", EForm.Beast), ("スフィンクス", EForm.Beast), ("ビー", EForm.Flyer),
        ("ピクシー", EForm.Flyer), ("ガーゴイル", EForm.Flyer), ("ゴースト", EForm.Ghost), ("トレント", EForm.Plant),
        ("エント", EForm.Plant), ("マッシュ", EForm.Plant), ("ワーム", EForm.Worm), ("ドラゴン", EForm.Dragon),
        ("ミミック", EForm.Chest),
    ];

    public static Texture2D Draw(EnemyIndividuallyContext.Param row)
    {
        // Id and name both feed the seed, so renaming a row changes its colour even if its form
        // stays the same.
        var random = new ArtRandom("enemy", row.Id, row.Name);
        var canvas = new PixelCanvas(Size, Size);
        // Takes three draws in the order hue, saturation, value. The ranges keep the body from
        // turning grey or very dark, which leaves room for the shades and tints derived from it.
        var body = ArtColor.Hsv(random.NextFloat(), random.Range(0.45f, 0.75f), random.Range(0.6f, 0.9f));
        var form = FormOf(row.Name);
        var isStrong = row.HPRate >= CrownHpRate;
        switch (form)
        {
            case EForm.Slime:
                Slime(canvas, body);
                break;
            case EForm.Beast:
                Beast(canvas, body);
                break;
            case EForm.Flyer:
                Flyer(canvas, body);
                break;
            case EForm.Ghost:
                Ghost(canvas);
                break;
            case EForm.Plant:
                // Mushrooms share the Plant form with the tree creatures, so the name is checked
                // again here to tell the two drawings apart.
                Plant(canvas, body, row.Name.Contains("マッシュ", StringComparison.Ordinal));
                break;
            case EForm.Worm:
                Worm(canvas, body);
                break;
            case EForm.Dragon:
                Dragon(canvas, body);
                break;
            case EForm.Chest:
                Chest(canvas);
                break;
            // Reached by Humanoid, which is also what FormOf returns for a name without a known
            // word.
            default:
                Humanoid(canvas, body, isStrong);
                break;
        }
        if (isStrong)
        {
            // Before the outlines, so that the rings enclose the crown together with the body.
            Crown(canvas, form);
        }
        canvas.Outline(ArtColor.Ink);
        if (isStrong)
        {
            // A second ring, in the glow of the highest rarity, goes around the ink ring; swapping
            // the two calls would put the glow on the inside.
            canvas.Outline(RarityPalette.For(RarityPalette.Count - 1).Glow);
        }
        return canvas.ToTexture($"enemy_{row.Id}");
    }

    private static EForm FormOf(string name)
    {
        foreach (var (word, form) in t_words)
        {
            if (name.Contains(word, StringComparison.Ordinal))
            {
                return form;
            }
        }
        return EForm.Humanoid;
    }

    /// <summary>
    /// Paints two eyes of 2 by 3 pixels, with left and right as their x positions and y as their
    /// top row. Without a colour they are ink with a white glint in the upper left corner; a given
    /// colour is painted plain, without the glint.
    /// </summary>
    private static void Eyes(PixelCanvas canvas, int y, int left, int right, Color? color = null)
    {
        canvas.Rect(left, y, 2, 3, color ?? ArtColor.Ink);
        canvas.Rect(right, y, 2, 3, color ?? ArtColor.Ink);
        if (color is null)
        {
            canvas[left, y] = Color.White;
            canvas[right, y] = Color.White;
        }
    }

    private static void Slime(PixelCanvas canvas, Color body)
    {
        canvas.Ellipse(16f, 21f, 12f, 9f, body);
        canvas.Polygon(body, V(10f, 16f), V(16f, 6f), V(22f, 16f));
        canvas.Ellipse(11f, 17f, 3f, 2f, ArtColor.Tint(body, 0.5f));
        // Erases rows 29 to 31 to give the slime a flat base, as its ellipse reaches down to 30.
        // The pointed top from the polygon is left alone.
        canvas.Rect(4, 29, 24, 3, Color.Clear);
        Eyes(canvas, 19, 11, 19);
        canvas.Rect(14, 24, 4, 1, ArtColor.Shade(body, 0.5f));
    }

    private static void Beast(PixelCanvas canvas, Color body)
    {
        var shade = ArtColor.Shade(body, 0.7f);
        canvas.Ellipse(17f, 19f, 10f, 6.5f, body);
        canvas.Ellipse(8f, 14f, 6f, 5.5f, body);
        canvas.Polygon(shade, V(4f, 10f), V(5f, 4f), V(8f, 9f));
        canvas.Polygon(shade, V(9f, 9f), V(12f, 4f), V(13f, 10f));
        canvas.Ellipse(3.5f, 16f, 2.5f, 2f, shade);
        canvas.Rect(10, 24, 3, 6, shade);
        canvas.Rect(21, 24, 3, 6, shade);
        canvas.Stroke(V(26f, 17f), V(30f, 11f), 1.2f, shade);
        canvas.Rect(6, 13, 2, 2, Color.FromRgba(250, 230, 90));
        canvas.Rect(2, 18, 4, 1, Color.White);
    }

    private static void Humanoid(PixelCanvas canvas, Color body, bool isStrong)
    {
        var skin = ArtColor.Tint(body, 0.35f);
        var cloth = ArtColor.Shade(body, 0.6f);
        if (isStrong)
        {
            // The cape of a strong humanoid is painted first, so the body covers its middle and it
            // shows at the sides.
            canvas.Polygon(Color.FromRgba(110, 20, 40), V(8f, 12f), V(24f, 12f), V(29f, 31f), V(3f, 31f));
        }
        canvas.Polygon(cloth, V(10f, 14f), V(22f, 14f), V(24f, 26f), V(8f, 26f));
        canvas.Rect(10, 26, 4, 5, ArtColor.Shade(cloth, 0.7f));
        canvas.Rect(18, 26, 4, 5, ArtColor.Shade(cloth, 0.7f));
        canvas.Rect(5, 15, 4, 9, skin);
        canvas.Rect(23, 15, 4, 9, skin);
        canvas.Ellipse(16f, 9f, 6f, 6f, skin);
        canvas.Polygon(skin, V(9f, 7f), V(5f, 3f), V(11f, 5f));
        canvas.Polygon(skin, V(23f, 7f), V(27f, 3f), V(21f, 5f));
        Eyes(canvas, 8, 12, 18, Color.FromRgba(255, 70, 50));
        canvas.Rect(13, 12, 6, 1, ArtColor.Ink);
        canvas.Stroke(V(27f, 24f), V(29f, 8f), 0.8f, Color.FromRgba(200, 200, 210));
    }

    private static void Flyer(PixelCanvas canvas, Color body)
    {
        var wing = Color.FromRgba(220, 236, 255, 210);
        // Both wings come before the body, which then hides their inner edges.
        canvas.Ellipse(8f, 10f, 6f, 4.5f, wing);
        canvas.Ellipse(24f, 10f, 6f, 4.5f, wing);
        canvas.Ellipse(16f, 18f, 6.5f, 8f, body);
        canvas.Rect(10, 17, 13, 2, ArtColor.Shade(body, 0.45f));
        canvas.Rect(10, 21, 13, 2, ArtColor.Shade(body, 0.45f));
        canvas.Polygon(ArtColor.Shade(body, 0.4f), V(14f, 25f), V(18f, 25f), V(16f, 30f));
        Eyes(canvas, 13, 12, 18);
    }

    private static void Ghost(PixelCanvas canvas)
    {
        var sheet = Color.FromRgba(226, 232, 255, 230);
        canvas.Ellipse(16f, 13f, 10f, 10f, sheet);
        canvas.Rect(6, 13, 20, 12, sheet);
        for (var i = 0; i < 4; i++)
        {
            // Four points of 5 pixels each start at x = 6, 11, 16 and 21, so together they span
            // the 20 pixel width of the sheet above and form its ragged hem.
            canvas.Polygon(sheet, V(6f + (i * 5f), 24f), V(11f + (i * 5f), 24f), V(8.5f + (i * 5f), 29f));
        }
        canvas.Ellipse(12f, 13f, 2f, 2.5f, ArtColor.Ink);
        canvas.Ellipse(20f, 13f, 2f, 2.5f, ArtColor.Ink);
        canvas.Ellipse(16f, 19f, 2.5f, 1.5f, ArtColor.Ink);
    }

    private static void Plant(PixelCanvas canvas, Color body, bool isMushroom)
    {
        if (isMushroom)
        {
            canvas.Rect(11, 16, 10, 13, Color.FromRgba(240, 226, 200));
            canvas.Ellipse(16f, 13f, 13f, 8f, body);
            // Removes the lower half of the cap, rows 14 to 21, to leave a dome. This also wipes
            // out the upper part of the stem, which is why the next call paints that stretch
            // again.
            canvas.Rect(2, 14, 28, 8, Color.Clear);
            canvas.Rect(11, 14, 10, 8, Color.FromRgba(240, 226, 200));
            canvas.Ellipse(10f, 9f, 2f, 2f, Color.White);
            canvas.Ellipse(20f, 7f, 2.5f, 2f, Color.White);
            Eyes(canvas, 17, 12, 18);
            return;
        }
        var bark = Color.FromRgba(120, 84, 50);
        canvas.Rect(11, 14, 10, 16, bark);
        canvas.Stroke(V(11f, 20f), V(4f, 14f), 1.3f, bark);
        canvas.Stroke(V(21f, 19f), V(28f, 13f), 1.3f, bark);
        canvas.Ellipse(16f, 9f, 12f, 8f, ArtColor.Hsv(0.3f, 0.6f, 0.6f));
        canvas.Ellipse(12f, 7f, 5f, 3.5f, ArtColor.Hsv(0.3f, 0.5f, 0.75f));
        Eyes(canvas, 18, 12, 18, Color.FromRgba(255, 220, 80));
        canvas.Rect(13, 24, 6, 2, ArtColor.Ink);
        // The tree uses fixed bark and leaf colours, so the row's own colour appears in just this
        // pixel at the foot of the trunk.
        canvas[16, 29] = body;
    }

    private static void Worm(PixelCanvas canvas, Color body)
    {
        for (var i = 0; i < 5; i++)
        {
            // Five overlapping segments climb from (8, 24) at i = 0 to (24, 10) at i = 4,
            // alternating between the body colour and a darker one. Each covers part of the one
            // before, so the head end lies on top, where the mouth is added.
            canvas.Ellipse(8f + (i * 4f), 24f - (i * 3.5f), 5f, 5f, i % 2 == 0 ? body : ArtColor.Shade(body, 0.8f));
        }
        canvas.Ellipse(26f, 8f, 3f, 3f, ArtColor.Ink);
        canvas.Rect(25, 7, 1, 1, Color.FromRgba(255, 120, 120));
    }

    private static void Dragon(PixelCanvas canvas, Color body)
    {
        var wing = ArtColor.Shade(body, 0.6f);
        // The wings are painted before the body and head, which cover the place where they join.
        canvas.Polygon(wing, V(12f, 14f), V(2f, 3f), V(4f, 18f));
        canvas.Polygon(wing, V(20f, 14f), V(30f, 3f), V(28f, 18f));
        canvas.Ellipse(16f, 21f, 8f, 8f, body);
        canvas.Ellipse(16f, 22f, 4.5f, 6f, ArtColor.Tint(body, 0.45f));
        canvas.Ellipse(16f, 9f, 5.5f, 5f, body);
        canvas.Polygon(Color.FromRgba(240, 230, 200), V(12f, 6f), V(10f, 0f), V(14f, 5f));
        canvas.Polygon(Color.FromRgba(240, 230, 200), V(20f, 6f), V(22f, 0f), V(18f, 5f));
        Eyes(canvas, 8, 13, 17, Color.FromRgba(255, 220, 60));
        canvas.Rect(11, 28, 4, 3, wing);
        canvas.Rect(17, 28, 4, 3, wing);
    }

    private static void Chest(PixelCanvas canvas)
    {
        var wood = Color.FromRgba(150, 92, 46);
        canvas.Rect(5, 15, 22, 13, wood);
        canvas.Polygon(ArtColor.Shade(wood, 0.8f), V(5f, 6f), V(27f, 6f), V(29f, 12f), V(3f, 12f));
        canvas.Rect(5, 12, 22, 3, Color.FromRgba(120, 20, 30));
        // Places teeth at x = 7, 11, 15, 19 and 23. Each is 2 pixels wide, so the last ends at 25,
        // inside the chest's right edge, and they hang within the red band of rows 12 to 14.
        for (var x = 7; x < 26; x += 4)
        {
            canvas.Polygon(Color.White, V(x, 12f), V(x + 2f, 12f), V(x + 1f, 14.5f));
        }
        canvas.Rect(5, 19, 22, 2, Color.FromRgba(232, 190, 80));
        canvas.Rect(14, 18, 4, 5, Color.FromRgba(232, 190, 80));
        Eyes(canvas, 8, 11, 19, Color.FromRgba(255, 230, 80));
    }

    private static void Crown(PixelCanvas canvas, EForm form)
    {
        var gold = RarityPalette.For(RarityPalette.Count - 1);
        // The slime's tip sits lower, at about row 6, so its crown starts at row 3; the other
        // forms wear theirs at the top edge of the canvas.
        var y = form is EForm.Slime ? 3 : 0;
        // Three peaks at x = 11, 16 and 21 reach up to y, with notches at y + 3 between them and a
        // base at y + 5.
        canvas.Polygon(gold.Metal, V(11f, y + 5f), V(11f, y), V(13.5f, y + 3f), V(16f, y), V(18.5f, y + 3f), V(21f, y), V(21f, y + 5f));
        canvas[16, y + 3] = gold.Trim;
    }
}
