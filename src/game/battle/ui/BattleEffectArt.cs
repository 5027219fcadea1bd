/*
 * Draws the battle's effect sprites in code and hands them out as lists of textures. Frames looks
 * an effect up in a shared dictionary under a lock; on a miss Draw makes its frames and the result
 * is stored for later calls. For each frame DrawFrame picks the shape helpers that paint the
 * effect, and their order matters because later shapes cover earlier ones. Motion comes from two
 * inputs: t, the progress that sets sizes and reach, and the frame number, which turns or shifts a
 * pattern.
 */
using System.Numerics;
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.Media;

namespace Korvane.Battle.UI;

/// <summary>
/// The frames of the battle's effect sprites, drawn as small pixel art and shown magnified; each
/// effect's frames are made on first use and kept for the run.
/// </summary>
internal static class BattleEffectArt
{
    /// <summary>
    /// The helpers use fixed coordinates for this size, such as the centre at 16 and the flames'
    /// feet at 30, so changing it alone would leave the drawings off centre.
    /// </summary>
    public const int Size = 32;

    private static readonly Color t_white = Color.White;
    private static readonly Color t_yellow = Color.FromRgba(255, 226, 92);
    private static readonly Color t_orange = Color.FromRgba(255, 150, 40);
    private static readonly Color t_red = Color.FromRgba(232, 56, 48);
    private static readonly Color t_cyan = Color.FromRgba(110, 220, 255);
    private static readonly Color t_blue = Color.FromRgba(70, 130, 255);
    private static readonly Color t_green = Color.FromRgba(100, 230, 120);
    private static readonly Color t_purple = Color.FromRgba(170, 80, 230);
    private static readonly Color t_darkPurple = Color.FromRgba(70, 20, 100);
    private static readonly Color t_pink = Color.FromRgba(255, 110, 180);

    private static readonly Dictionary<EffectViewPresenter.EEffect, IReadOnlyList<Texture2D>> t_frames = [];
    private static readonly Lock t_lock = new();

    /// <summary>The frames of <paramref name="effect"/> in playing order; none for the text effects and <c>None</c>.</summary>
    public static IReadOnlyList<Texture2D> Frames(EffectViewPresenter.EEffect effect)
    {
        // Held while drawing as well, so two callers asking for the same new effect cannot draw it
        // twice. Empty lists are stored too.
        lock (t_lock)
        {
            if (!t_frames.TryGetValue(effect, out var frames))
            {
                frames = Draw(effect);
                t_frames[effect] = frames;
            }

            return frames;
        }
    }

    private static IReadOnlyList<Texture2D> Draw(EffectViewPresenter.EEffect effect)
    {
        var frames = new List<Texture2D>();
        // Text effects get an empty list, and with 0 the loop and its division never run. Any
        // other value gets four frames, so a new effect also needs a case in DrawFrame, or its
        // four textures stay blank.
        var count = effect switch
        {
            EffectViewPresenter.EEffect.DamageNum or EffectViewPresenter.EEffect.HealNum or EffectViewPresenter.EEffect.None => 0,
            _ => 4,
        };
        for (var i = 0; i < count; i++)
        {
            var canvas = new PixelCanvas(Size, Size);
            // Counting from i + 1 gives 0.25, 0.5, 0.75 and 1, so the first frame already shows
            // something and the last is complete.
            var t = (i + 1) / (float)count;
            DrawFrame(canvas, effect, t, i);
            frames.Add(canvas.ToTexture($"Effect_{effect}_{i}"));
        }

        return frames;
    }

    // t runs from a quarter to 1 over the frames: most effects grow with it.
    private static void DrawFrame(PixelCanvas canvas, EffectViewPresenter.EEffect effect, float t, int frame)
    {
        switch (effect)
        {
            case EffectViewPresenter.EEffect.Hit:
                Burst(canvas, t_white, t_yellow, 4f + (10f * t), rays: 8, frame);
                break;
            case EffectViewPresenter.EEffect.NormalAttack:
                Cut(canvas, new Vector2(4f, 4f), new Vector2(28f, 28f), t, t_white, t_cyan);
                break;
            case EffectViewPresenter.EEffect.Slash:
                // The two cuts follow each other: over the four frames the first reaches 0.5, 1,
                // 1, 1 and the second 0, 0, 0.5, 1.
                Cut(canvas, new Vector2(3f, 5f), new Vector2(29f, 27f), Math.Min(1f, t * 2f), t_white, t_blue);
                Cut(canvas, new Vector2(29f, 5f), new Vector2(3f, 27f), Math.Max(0f, (t * 2f) - 1f), t_white, t_blue);
                break;
            case EffectViewPresenter.EEffect.Stream:
                Waves(canvas, t_cyan, t_blue, frame);
                break;
            case EffectViewPresenter.EEffect.Block:
                Shield(canvas, t);
                break;
            case EffectViewPresenter.EEffect.Heal:
                // Sparkles go first so that the outline at the end of Cross takes them in as well;
                // DrainKiss draws its sparkles after the heart's outline instead.
                Sparkles(canvas, t_green, t_white, frame);
                Cross(canvas, t_green, 6f + (4f * t));
                break;
            case EffectViewPresenter.EEffect.PowerCharge:
                // Runs inward, unlike the other growing shapes: the radius falls from 11.75 to 5,
                // as if power were being gathered.
                Ring(canvas, t_orange, t_yellow, 14f - (9f * t));
                break;
            case EffectViewPresenter.EEffect.HighTension:
                Flames(canvas, t_red, t_orange, frame);
                break;
            case EffectViewPresenter.EEffect.Senko:
                Cut(canvas, new Vector2(0f, 30f), new Vector2(32f, 2f), t, t_white, t_yellow);
                break;
            case EffectViewPresenter.EEffect.KaminoIkari:
                Bolts(canvas, frame);
                break;
            case EffectViewPresenter.EEffect.Shuuen:
                // The ring must come first, because Ring clears its own middle and would wipe out
                // the burst. The ring grows from 6.75 to 15 around a burst of 4 to 7.
                Ring(canvas, t_darkPurple, t_purple, 4f + (11f * t));
                Burst(canvas, t_purple, t_darkPurple, 3f + (4f * t), rays: 6, frame);
                break;
            case EffectViewPresenter.EEffect.EnemySkill:
                Burst(canvas, t_purple, t_pink, 4f + (10f * t), rays: 6, frame);
                break;
            case EffectViewPresenter.EEffect.DrainKiss:
                Heart(canvas, 4f + (6f * t));
                Sparkles(canvas, t_pink, t_white, frame);
                break;
        }
    }

    private static void Burst(PixelCanvas canvas, Color core, Color edge, float radius, int rays, int frame)
    {
        var center = new Vector2(16f, 16f);
        for (var i = 0; i < rays; i++)
        {
            // Spreads the rays evenly over a full turn and rotates them by 0.3 radians, about 17
            // degrees, with each frame, so the burst spins as it grows.
            var angle = (MathF.Tau * i / rays) + (frame * 0.3f);
            var tip = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 1.3f);
            canvas.Stroke(center, tip, 1.2f, edge);
        }

        // Painted after the rays to cover the point where they meet.
        canvas.Ellipse(16f, 16f, radius * 0.5f, radius * 0.5f, core);
        canvas.Outline(edge with { A = 0.6f });
    }

    private static void Cut(PixelCanvas canvas, Vector2 from, Vector2 to, float reach, Color core, Color glow)
    {
        // Without reach nothing may be drawn; the second cut of Slash relies on this in its first
        // two frames.
        if (reach <= 0f)
        {
            return;
        }

        var end = from + ((to - from) * reach);
        // The wide glow goes under the thin core; the other way round it would hide the core.
        canvas.Stroke(from, end, 2.2f, glow);
        canvas.Stroke(from, end, 0.9f, core);
    }

    private static void Waves(PixelCanvas canvas, Color light, Color deep, int frame)
    {
        for (var band = 0; band < 4; band++)
        {
            // Bands start at 4, 11, 18 and 25 and swing by 2.5 either way. With a thickness of 3
            // they cover rows 1 to 29 at the widest, so they stay on the canvas.
            var y0 = 4f + (band * 7f);
            for (var x = 0; x < Size; x++)
            {
                var y = y0 + (2.5f * MathF.Sin((x * 0.45f) + (frame * 1.2f) + band));
                canvas.Rect(x, (int)y, 1, 3, band % 2 == 0 ? light : deep);
                // Overwrites the top pixel of the three just drawn, giving the wave a white crest.
                canvas[x, (int)y] = t_white;
            }
        }
    }

    private static void Shield(PixelCanvas canvas, float t)
    {
        // Half the width, 7.5 to 12 over the frames. The top edge stays at 8 while the tip sinks
        // from 25 to 30.4, so the shield grows sideways and downward.
        var half = 6f + (6f * t);
        canvas.Polygon(t_blue with { A = 0.8f }, new Vector2(16f - half, 8f), new Vector2(16f + half, 8f), new Vector2(16f + half, 16f), new Vector2(16f, 16f + (half * 1.2f)), new Vector2(16f - half, 16f));
        canvas.Stroke(new Vector2(16f, 9f), new Vector2(16f, 14f + half), 0.8f, t_cyan);
        canvas.Outline(t_white);
    }

    private static void Cross(PixelCanvas canvas, Color color, float arm)
    {
        // Upright bar, then crossbar, with the same numbers swapped. For an arm of 8 the casts
        // give 5 by 16 at (13, 8) and 16 by 5 at (8, 13).
        canvas.Rect((int)(16f - (arm * 0.35f)), (int)(16f - arm), (int)(arm * 0.7f), (int)(arm * 2f), color);
        canvas.Rect((int)(16f - arm), (int)(16f - (arm * 0.35f)), (int)(arm * 2f), (int)(arm * 0.7f), color);
        canvas.Outline(t_white);
    }

    private static void Ring(PixelCanvas canvas, Color outer, Color inner, float radius)
    {
        // Three filled discs, largest first; the last clears the middle and leaves two thin rims,
        // together with a hole in whatever was drawn there before.
        canvas.Ellipse(16f, 16f, radius + 2f, radius + 2f, outer);
        canvas.Ellipse(16f, 16f, radius + 1f, radius + 1f, inner);
        canvas.Ellipse(16f, 16f, radius, radius, Color.Clear);
    }

    private static void Sparkles(PixelCanvas canvas, Color color, Color light, int frame)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 4 + ((i * 11) % 24);
            // Each sparkle rises 6 pixels a frame and wraps to the bottom: the fourth goes from
            // row 7 to row 27. The remainders keep x within 4 to 27 and y within 3 to 28, so the
            // neighbours set below stay on the canvas.
            var y = 28 - (((i * 7) + (frame * 6)) % 26);
            canvas[x, y] = light;
            canvas[x - 1, y] = color;
            canvas[x + 1, y] = color;
            canvas[x, y - 1] = color;
            canvas[x, y + 1] = color;
        }
    }

    private static void Flames(PixelCanvas canvas, Color outer, Color inner, int frame)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = 5f + (i * 5.5f);
            // The remainder makes uneven heights from 10 to 21 that change with each frame without
            // random numbers: 10, 15, 20, 13, 18 first, then 17, 10, 15, 20, 13.
            var height = 10f + (((i * 5) + (frame * 7)) % 12);
            canvas.Polygon(outer, new Vector2(x - 3f, 30f), new Vector2(x + 3f, 30f), new Vector2(x, 30f - height));
            canvas.Polygon(inner, new Vector2(x - 1.5f, 30f), new Vector2(x + 1.5f, 30f), new Vector2(x, 30f - (height * 0.6f)));
        }
    }

    private static void Bolts(PixelCanvas canvas, int frame)
    {
        for (var bolt = 0; bolt < 3; bolt++)
        {
            // Odd frames shift the bolts right by 2, so the four frames alternate between two
            // pictures and flicker.
            var x = 6f + (bolt * 10f) + ((frame % 2) * 2f);
            var from = new Vector2(x, 0f);
            for (var step = 1; step <= 4; step++)
            {
                // Steps swing 3 to the right and left of x itself, not of the previous point, so
                // the zigzag does not drift; four steps of 8 reach the lower edge at 32.
                var to = new Vector2(x + ((step % 2 == 0 ? -1f : 1f) * 3f), step * 8f);
                canvas.Stroke(from, to, 1.4f, t_yellow);
                canvas.Stroke(from, to, 0.6f, t_white);
                from = to;
            }
        }
    }

    private static void Heart(PixelCanvas canvas, float size)
    {
        // Two discs form the lobes and the triangle below closes them to a point. At size 10 the
        // lobes span 5 to 27, the triangle's top edge 5.5 to 26.5, and its tip lies at 27.
        canvas.Ellipse(16f - (size * 0.5f), 14f, size * 0.6f, size * 0.6f, t_pink);
        canvas.Ellipse(16f + (size * 0.5f), 14f, size * 0.6f, size * 0.6f, t_pink);
        canvas.Polygon(t_pink, new Vector2(16f - (size * 1.05f), 15f), new Vector2(16f + (size * 1.05f), 15f), new Vector2(16f, 15f + (size * 1.2f)));
        canvas.Outline(t_white);
    }
}
