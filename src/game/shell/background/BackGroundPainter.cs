/*
 * Draws one small picture for each background type and keeps it for reuse. Paint looks the type up
 * and, on a miss, has Draw create the canvas and the random generator, choose the scene method and
 * return the pixels for conversion to a texture. The scene methods paint from back to front with
 * shared helpers, so a later call covers an earlier one and their order is part of the picture.
 * One generator runs through a whole scene, which makes the order of its draws matter as well.
 */
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.Media;

namespace Korvane.Shell;

/// <summary>
/// Paints the scenery of each background kind as low-resolution pixel art for the portrait canvas
/// (an eighth of its size, shown magnified). The same kind always gets the same picture; each is
/// painted once per run.
/// </summary>
internal static class BackGroundPainter
{
    /// <summary>
    /// Portrait size in pixels; magnified eight times it covers 1080 by 1920. Many positions in the
    /// scene methods are written for this size and would not follow a change here.
    /// </summary>
    public const int Width = 135;
    public const int Height = 240;

    /// <summary>
    /// Callers receive the cached texture itself, so changing or destroying one would affect
    /// everyone who asks for that type later.
    /// </summary>
    private static readonly Dictionary<BackGroundManager.EType, Texture2D> t_cache = [];

    public static Texture2D Paint(BackGroundManager.EType type)
    {
        // Held while drawing too, so a second caller waits and then finds the finished texture
        // instead of painting it again.
        lock (t_cache)
        {
            if (!t_cache.TryGetValue(type, out var texture))
            {
                texture = Draw(type).ToTexture($"background_{type}");
                t_cache[type] = texture;
            }
            return texture;
        }
    }

    private static PixelCanvas Draw(BackGroundManager.EType type)
    {
        var canvas = new PixelCanvas(Width, Height);
        // Seeded by the type's number and name, which makes the picture repeatable. An extra draw
        // in the middle of a scene shifts every random value after it.
        var random = new ArtRandom("background", (int)type, type.ToString());
        switch (type)
        {
            case BackGroundManager.EType.Home:
                Home(canvas, random);
                break;
            case BackGroundManager.EType.Scan:
                Scan(canvas);
                break;
            case BackGroundManager.EType.Battle_Sougen:
            case BackGroundManager.EType.Battle_SougenBoss:
                Grassland(canvas, random, type == BackGroundManager.EType.Battle_SougenBoss);
                break;
            case BackGroundManager.EType.Battle_Mori:
            case BackGroundManager.EType.Battle_MoriBoss:
                Forest(canvas, random, type == BackGroundManager.EType.Battle_MoriBoss);
                break;
            case BackGroundManager.EType.Battle_Desert:
            case BackGroundManager.EType.Battle_DesertBoss:
                Desert(canvas, random, type == BackGroundManager.EType.Battle_DesertBoss);
                break;
            // Takes both dungeon types and any value without a case of its own.
            default:
                Dungeon(canvas, random, type == BackGroundManager.EType.Battle_DungeonBoss);
                break;
        }
        return canvas;
    }

    private static void Home(PixelCanvas canvas, ArtRandom random)
    {
        Gradient(canvas, 0, 150, Color.FromRgba(86, 160, 236), Color.FromRgba(196, 230, 250));
        canvas.Ellipse(104f, 34f, 12f, 12f, Color.FromRgba(255, 240, 170));
        Clouds(canvas, random, 5, 10, 80, Color.FromRgba(250, 252, 255));
        Hills(canvas, random, 118, 10f, 0.05f, Color.FromRgba(150, 170, 210));
        Hills(canvas, random, 140, 8f, 0.08f, Color.FromRgba(110, 180, 96));
        // House starts are 30 pixels apart with a shift of at most 6, so at least 24 remain
        // between them and the 18-pixel roofs cannot overlap.
        for (var i = 0; i < 4; i++)
        {
            House(canvas, 14 + (i * 30) + random.Next(6), 134 + random.Next(6), random);
        }
        Hills(canvas, random, 160, 4f, 0.1f, Color.FromRgba(84, 156, 72));
        // The path widens from 18 pixels at row 160 to 66 at the bottom edge, which makes it seem
        // to run towards the viewer.
        canvas.Polygon(Color.FromRgba(214, 190, 140), ArtStyle.V(58f, 160f), ArtStyle.V(76f, 160f), ArtStyle.V(100f, 240f), ArtStyle.V(34f, 240f));
        Tufts(canvas, random, 170, 240, 60, Color.FromRgba(60, 130, 56));
    }

    private static void Scan(PixelCanvas canvas)
    {
        Gradient(canvas, 0, Height, Color.FromRgba(10, 18, 40), Color.FromRgba(20, 44, 78));
        var line = Color.FromRgba(40, 110, 150);
        for (var x = 4; x < Width; x += 12)
        {
            canvas.Rect(x, 0, 1, Height, line);
        }
        for (var y = 6; y < Height; y += 12)
        {
            canvas.Rect(0, y, Width, 1, line);
        }
        // The bright crossings get a pass of their own after both sets of lines, so that no line
        // is drawn over them. The start values and the step of 12 must match the two loops above.
        for (var y = 6; y < Height; y += 12)
        {
            for (var x = 4; x < Width; x += 12)
            {
                canvas[x, y] = Color.FromRgba(110, 220, 255);
            }
        }
        for (var y = 100; y < 140; y++)
        {
            // Strongest at row 120 and fading to both sides: row 120 gives 1, row 110 gives 0.5
            // and row 100 gives 0. Multiplied by 0.35, it tints the grid without hiding it.
            var glow = 1f - (MathF.Abs(y - 120f) / 20f);
            for (var x = 0; x < Width; x++)
            {
                canvas[x, y] = Color.Lerp(canvas[x, y], Color.FromRgba(80, 230, 255), glow * 0.35f);
            }
        }
    }

    private static void Grassland(PixelCanvas canvas, ArtRandom random, bool isBoss)
    {
        if (isBoss)
        {
            Gradient(canvas, 0, 150, Color.FromRgba(70, 30, 80), Color.FromRgba(236, 120, 70));
            // Drawn before the hills so that they cover its lower part, like a sun going down.
            canvas.Ellipse(96f, 120f, 20f, 20f, Color.FromRgba(255, 90, 60));
            Clouds(canvas, random, 4, 20, 90, Color.FromRgba(150, 70, 100));
        }
        else
        {
            Gradient(canvas, 0, 150, Color.FromRgba(80, 156, 240), Color.FromRgba(200, 236, 252));
            Clouds(canvas, random, 6, 14, 100, Color.White);
        }
        Hills(canvas, random, 120, 12f, 0.04f, isBoss ? Color.FromRgba(90, 60, 90) : Color.FromRgba(140, 196, 150));
        Hills(canvas, random, 140, 8f, 0.07f, isBoss ? Color.FromRgba(70, 80, 60) : Color.FromRgba(104, 178, 84));
        Hills(canvas, random, 158, 4f, 0.12f, isBoss ? Color.FromRgba(54, 70, 44) : Color.FromRgba(84, 160, 64));
        Tufts(canvas, random, 165, 240, 90, isBoss ? Color.FromRgba(40, 52, 34) : Color.FromRgba(58, 128, 50));
        for (var i = 0; i < 24; i++)
        {
            var color = isBoss ? Color.FromRgba(170, 50, 50) : ArtColor.Hsv(random.NextFloat(), 0.5f, 1f);
            canvas[random.Next(Width), 170 + random.Next(70)] = color;
        }
    }

    private static void Forest(PixelCanvas canvas, ArtRandom random, bool isBoss)
    {
        Gradient(canvas, 0, 170, isBoss ? Color.FromRgba(20, 12, 40) : Color.FromRgba(120, 190, 170), isBoss ? Color.FromRgba(70, 40, 90) : Color.FromRgba(200, 236, 200));
        var layers = isBoss
            ? new[] { Color.FromRgba(50, 36, 74), Color.FromRgba(36, 26, 56), Color.FromRgba(22, 16, 36) }
            : new[] { Color.FromRgba(96, 160, 120), Color.FromRgba(56, 122, 80), Color.FromRgba(34, 88, 56) };
        // The far layer comes first; each nearer one stands 20 rows lower, with taller trees in a
        // darker colour, which gives the depth.
        for (var layer = 0; layer < layers.Length; layer++)
        {
            var baseY = 112 + (layer * 20);
            // The step is drawn anew after each tree, so gaps vary and the number of trees is not
            // fixed. Starting left of the picture and ending past its right edge lets trees be cut
            // off at both sides.
            for (var x = -8 + random.Next(8); x < Width + 8; x += 14 + random.Next(6))
            {
                Pine(canvas, x, baseY + random.Next(8), 22 + (layer * 8) + random.Next(10), layers[layer]);
            }
        }
        // Comes after the trees so that the ground hides the trunk ends reaching below row 158,
        // and it also covers the last rows of the sky.
        canvas.Rect(0, 158, Width, Height - 158, isBoss ? Color.FromRgba(26, 22, 34) : Color.FromRgba(70, 120, 60));
        Tufts(canvas, random, 170, 240, 70, isBoss ? Color.FromRgba(44, 34, 60) : Color.FromRgba(50, 98, 46));
        if (isBoss)
        {
            for (var i = 0; i < 18; i++)
            {
                canvas[random.Next(Width), 60 + random.Next(170)] = Color.FromRgba(200, 255, 140);
            }
        }
        else
        {
            for (var x = 20; x < Width; x += 38)
            {
                for (var y = 0; y < 160; y++)
                {
                    // The shaft leans one pixel to the right every four rows: the one starting at
                    // 20 covers columns 45 to 49 at row 100. The last shaft runs past the right
                    // edge, so PixelCanvas has to accept such coordinates.
                    var sx = x + (y / 4);
                    for (var w = 0; w < 5; w++)
                    {
                        canvas[sx + w, y] = Color.Lerp(canvas[sx + w, y], Color.White, 0.12f);
                    }
                }
            }
        }
    }

    private static void Desert(PixelCanvas canvas, ArtRandom random, bool isBoss)
    {
        Gradient(canvas, 0, 150, isBoss ? Color.FromRgba(90, 20, 30) : Color.FromRgba(120, 190, 240), isBoss ? Color.FromRgba(240, 120, 60) : Color.FromRgba(250, 226, 170));
        canvas.Ellipse(38f, 50f, 14f, 14f, isBoss ? Color.FromRgba(255, 200, 90) : Color.FromRgba(255, 250, 220));
        canvas.Polygon(isBoss ? Color.FromRgba(120, 50, 40) : Color.FromRgba(210, 170, 110), ArtStyle.V(84f, 130f), ArtStyle.V(104f, 104f), ArtStyle.V(124f, 130f));
        // A darker face over the right part of the pyramid, sharing its peak at (104, 104), which
        // makes it look solid.
        canvas.Polygon(isBoss ? Color.FromRgba(90, 36, 30) : Color.FromRgba(180, 140, 90), ArtStyle.V(104f, 104f), ArtStyle.V(124f, 130f), ArtStyle.V(110f, 130f));
        Hills(canvas, random, 130, 10f, 0.05f, isBoss ? Color.FromRgba(160, 80, 50) : Color.FromRgba(232, 196, 126));
        Hills(canvas, random, 150, 8f, 0.06f, isBoss ? Color.FromRgba(130, 60, 40) : Color.FromRgba(222, 180, 106));
        Hills(canvas, random, 172, 5f, 0.09f, isBoss ? Color.FromRgba(100, 44, 34) : Color.FromRgba(206, 160, 90));
        for (var i = 0; i < 3; i++)
        {
            // Slots are 45 pixels apart with a shift of at most 20, so at least 25 remain between
            // plants that are 12 wide.
            Cactus(canvas, 12 + (i * 45) + random.Next(20), 150 + random.Next(30), isBoss ? Color.FromRgba(60, 50, 40) : Color.FromRgba(70, 140, 80));
        }
        if (isBoss)
        {
            for (var i = 0; i < 40; i++)
            {
                var y = random.Next(Height);
                var x = random.Next(Width);
                // The colour is mixed once from the pixel at the streak's left end, so the whole
                // streak has one tone even where the ground below it changes.
                canvas.Rect(x, y, 6 + random.Next(10), 1, Color.Lerp(canvas[x, y], Color.FromRgba(255, 190, 120), 0.5f));
            }
        }
    }

    private static void Dungeon(PixelCanvas canvas, ArtRandom random, bool isBoss)
    {
        var stone = isBoss ? Color.FromRgba(70, 34, 40) : Color.FromRgba(60, 62, 82);
        var mortar = isBoss ? Color.FromRgba(40, 16, 22) : Color.FromRgba(34, 34, 48);
        // The wall is filled with mortar first; the 18 by 8 stones laid in cells of 20 by 10 then
        // leave joints 2 pixels wide.
        canvas.Rect(0, 0, Width, 170, mortar);
        for (var row = 0; row * 10 < 170; row++)
        {
            // Odd rows start 10 pixels further left, half a cell, so the upright joints do not
            // line up from row to row.
            var offset = row % 2 == 0 ? 0 : 10;
            for (var x = -offset; x < Width; x += 20)
            {
                var shade = random.Range(0.85f, 1.1f);
                canvas.Rect(x + 1, (row * 10) + 1, 18, 8, ArtColor.Shade(stone, shade));
            }
        }
        Gradient(canvas, 170, Height, isBoss ? Color.FromRgba(50, 20, 24) : Color.FromRgba(44, 44, 60), isBoss ? Color.FromRgba(100, 40, 30) : Color.FromRgba(76, 74, 92));
        for (var i = -4; i <= 4; i++)
        {
            var x0 = 67f + (i * 12f);
            var x1 = 67f + (i * 40f);
            for (var y = 170; y < Height; y++)
            {
                var t = (y - 170f) / (Height - 170f);
                canvas[(int)(x0 + ((x1 - x0) * t)), y] = mortar;
            }
        }
        foreach (var x in new[] { 22, 112 })
        {
            Torch(canvas, x, 96, isBoss);
        }
        // Follows the torches, so their glow is darkened with the wall; the boss's embers below
        // come later and keep their full colour.
        Vignette(canvas, isBoss ? 0.55f : 0.45f);
        if (isBoss)
        {
            for (var i = 0; i < 6; i++)
            {
                var x = random.Next(Width);
                var y = 176 + random.Next(60);
                canvas.Rect(x, y, 8 + random.Next(12), 1, Color.FromRgba(255, 110, 40));
            }
        }
    }

    /// <summary>
    /// Fills the rows from top up to but not including bottom. The integer division gives four rows
    /// one colour: offsets 4 to 7 all count as 4, which over 150 rows is a blend of 4/150.
    /// </summary>
    private static void Gradient(PixelCanvas canvas, int top, int bottom, Color from, Color to)
    {
        for (var y = top; y < bottom; y++)
        {
            // Banded in steps of 4 pixels: a pixel-art sky, not a smooth one.
            var t = (float)((y - top) / 4 * 4) / Math.Max(1, bottom - top);
            canvas.Rect(0, y, canvas.Width, 1, Color.Lerp(from, to, t));
        }
    }

    private static void Hills(PixelCanvas canvas, ArtRandom random, int baseline, float amplitude, float frequency, Color color)
    {
        var phase = random.Range(0f, 6.28f);
        var phase2 = random.Range(0f, 6.28f);
        for (var x = 0; x < canvas.Width; x++)
        {
            // The two waves make the bracket run from -0.1 to 1.3. With baseline 140 and amplitude
            // 8 the crest lies between rows 129.6 and 140.8, so it can dip slightly below the
            // baseline.
            var top = baseline - (amplitude * (0.6f + (0.4f * MathF.Sin((x * frequency) + phase)) + (0.3f * MathF.Sin((x * frequency * 2.7f) + phase2))));
            // Fills down to the bottom edge, so a nearer range has to be drawn after a farther
            // one.
            canvas.Rect(x, (int)top, 1, canvas.Height - (int)top, color);
        }
    }

    /// <summary>
    /// Each cloud is a wide, flat ellipse with two smaller ones set slightly higher to its left and
    /// right, all scaled by one random size.
    /// </summary>
    private static void Clouds(PixelCanvas canvas, ArtRandom random, int count, int top, int bottom, Color color)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(0f, canvas.Width);
            var y = random.Range(top, bottom);
            var size = random.Range(5f, 9f);
            canvas.Ellipse(x, y, size * 1.8f, size * 0.7f, color);
            canvas.Ellipse(x - (size * 0.8f), y - 1f, size, size * 0.8f, color);
            canvas.Ellipse(x + (size * 0.6f), y - 2f, size * 0.9f, size, color);
        }
    }

    private static void Tufts(PixelCanvas canvas, ArtRandom random, int top, int bottom, int count, Color color)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.Next(canvas.Width);
            var y = top + random.Next(bottom - top);
            // One pixel with two below it at the sides, like a small blade pair. At column 0 or
            // the last row this writes just outside the picture, which PixelCanvas has to accept.
            canvas[x, y] = color;
            canvas[x - 1, y + 1] = color;
            canvas[x + 1, y + 1] = color;
        }
    }

    /// <summary>
    /// The position is the top left corner of the 14 by 10 wall; the roof overhangs it by 2 pixels
    /// on each side and peaks above its middle.
    /// </summary>
    private static void House(PixelCanvas canvas, int x, int y, ArtRandom random)
    {
        var roof = ArtColor.Hsv(random.Range(-0.04f, 0.08f), 0.6f, 0.8f);
        canvas.Rect(x, y, 14, 10, Color.FromRgba(240, 226, 200));
        canvas.Polygon(roof, ArtStyle.V(x - 2f, y + 1f), ArtStyle.V(x + 7f, y - 7f), ArtStyle.V(x + 16f, y + 1f));
        canvas.Rect(x + 5, y + 4, 4, 6, Color.FromRgba(120, 80, 50));
        canvas.Rect(x + 1, y + 3, 3, 3, Color.FromRgba(120, 180, 230));
        canvas.Rect(x + 10, y + 3, 3, 3, Color.FromRgba(120, 180, 230));
    }

    private static void Pine(PixelCanvas canvas, int x, int baseY, int height, Color color)
    {
        canvas.Rect(x - 1, baseY - 4, 3, 8, ArtColor.Shade(color, 0.6f));
        for (var tier = 0; tier < 3; tier++)
        {
            // Tier tops are a quarter of the height apart while each tier is height / 2.2 tall, so
            // they overlap. A pine of height 40 on row 152 has tops at 112, 122 and 132, and its
            // last tier ends near 150, over the trunk that starts at 148.
            var top = baseY - height + (tier * height / 4f);
            var width = 5f + (tier * 3f);
            canvas.Polygon(color, ArtStyle.V(x + 0.5f, top), ArtStyle.V(x + 0.5f + width, top + (height / 2.2f)), ArtStyle.V(x + 0.5f - width, top + (height / 2.2f)));
        }
    }

    /// <summary>
    /// The stem runs from 16 rows above y to 2 below it; each arm is a short bar with an upright
    /// piece at its outer end, the right one set 2 rows lower.
    /// </summary>
    private static void Cactus(PixelCanvas canvas, int x, int y, Color color)
    {
        canvas.Rect(x, y - 16, 4, 18, color);
        canvas.Rect(x - 4, y - 10, 4, 2, color);
        canvas.Rect(x - 4, y - 14, 2, 4, color);
        canvas.Rect(x + 4, y - 8, 4, 2, color);
        canvas.Rect(x + 6, y - 12, 2, 4, color);
    }

    private static void Torch(PixelCanvas canvas, int x, int y, bool isBoss)
    {
        var flame = isBoss ? Color.FromRgba(255, 80, 40) : Color.FromRgba(255, 190, 80);
        for (var j = -24; j <= 24; j++)
        {
            for (var i = -24; i <= 24; i++)
            {
                // Distance from the torch as a share of 24 pixels. The flame colour is blended at
                // 0.35 in the centre and 0.175 at 12 pixels, so the stones stay visible through
                // the glow.
                var d = MathF.Sqrt((i * i) + (j * j)) / 24f;
                if (d < 1f)
                {
                    canvas[x + i, y + j] = Color.Lerp(canvas[x + i, y + j], flame, (1f - d) * 0.35f);
                }
            }
        }
        // The handle, the flame and its pale core follow the glow, so it does not tint them.
        canvas.Rect(x - 1, y, 3, 10, Color.FromRgba(90, 60, 40));
        canvas.Ellipse(x + 0.5f, y - 2f, 3f, 4.5f, flame);
        canvas.Ellipse(x + 0.5f, y - 1f, 1.5f, 2.5f, Color.FromRgba(255, 250, 200));
    }

    private static void Vignette(PixelCanvas canvas, float strength)
    {
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var dx = (x - (canvas.Width / 2f)) / (canvas.Width / 2f);
                var dy = (y - (canvas.Height / 2f)) / (canvas.Height / 2f);
                // Averages the squared distances from the centre: 0 in the middle, 0.5 halfway
                // along an edge and 1 in a corner. With strength 0.45 the corner is shaded by a
                // factor of 0.55.
                var d = Math.Clamp(((dx * dx) + (dy * dy)) / 2f, 0f, 1f);
                canvas[x, y] = ArtColor.Shade(canvas[x, y], 1f - (d * strength));
            }
        }
    }
}
