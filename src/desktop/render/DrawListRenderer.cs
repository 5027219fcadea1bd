/*
 * Turns a draw list into raylib calls in list order, so later commands cover earlier ones, with
 * canvas coordinates mapped to target pixels by the viewport. Render hands the texts to the
 * painter first, then draws under a scissor that follows a stack of clip rectangles, and last
 * tells the texture cache that a frame is over. The caller must already have a raylib drawing
 * target open, since none is begun here. The screen capture also calls Render, and that counts as
 * a frame for the cache.
 */
using System.Numerics;
using Korvane.Engine.UI;
using Raylib_cs;
using EngineColor = Korvane.Engine.Color;
using EngineRect = Korvane.Engine.Rect;

namespace Korvane.Desktop;

/// <summary>
/// Draws the engine's draw list, and nothing else, into the letterboxed canvas of the window.
/// Everything is drawn at the window's own pixel size, so text is rasterised for the size it
/// appears at rather than scaled from a canvas-sized picture.
/// </summary>
public sealed class DrawListRenderer(FontBook fonts, TextureCache textures)
{
    private readonly TextPainter _text = new(fonts);
    /// <summary>
    /// Innermost clip on top, in target pixels. Each entry is already cut to the one below it, so
    /// the top alone decides what shows.
    /// </summary>
    private readonly Stack<Rectangle> _clips = new();

    public void Render(DrawList list, CanvasViewport viewport)
    {
        foreach (var command in list.Commands)
        {
            if (command is DrawText text)
            {
                // The size has to match the one Style passes when drawing: at scale 0.5 a text of
                // 56 is prepared and drawn at 28.
                _text.Prepare(text.Text, text.Size * viewport.Scale);
            }
        }
        // A list that pushed more clips than it popped leaves entries behind, which must not cut
        // the next one.
        _clips.Clear();
        var canvas = ToScreen(new EngineRect(0f, 0f, CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight), viewport);
        _clips.Push(canvas);
        Scissor(canvas);
        foreach (var command in list.Commands)
        {
            switch (command)
            {
                case DrawRect rect:
                    DrawRectangle(ToScreen(rect.Rect, viewport), rect.CornerRadius * viewport.Scale, ToRaylib(rect.Color));
                    break;
                case DrawTexture texture:
                    DrawTextureCommand(texture, viewport);
                    break;
                case DrawText text:
                    _text.Draw(Style(text, viewport), text.Text, ToScreen(text.Rect, viewport));
                    break;
                case PushClip push:
                    // A new raylib scissor replaces the current one instead of nesting in it, so
                    // the overlap is computed here.
                    var clip = Intersect(_clips.Peek(), ToScreen(push.Rect, viewport));
                    _clips.Push(clip);
                    Scissor(clip);
                    break;
                // The canvas at the bottom is never popped: a surplus PopClip matches no case and
                // is ignored, and Peek always finds an entry.
                case PopClip when _clips.Count > 1:
                    _clips.Pop();
                    Scissor(_clips.Peek());
                    break;
            }
        }
        Raylib.EndScissorMode();
        // Comes after the last draw, because the cache may unload textures here.
        textures.EndFrame();
    }

    /// <summary>
    /// Clamped before the cast, so a channel outside 0 to 1 cannot wrap: 1.2 gives 306, then 255.
    /// </summary>
    public static Color ToRaylib(EngineColor color) => new(
        (byte)Math.Clamp(MathF.Round(color.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.A * 255f), 0f, 255f));

    public static Rectangle ToScreen(EngineRect rect, CanvasViewport viewport)
    {
        var min = viewport.ToScreen(new Vector2(rect.X, rect.Y));
        return new Rectangle(min.X, min.Y, rect.Width * viewport.Scale, rect.Height * viewport.Scale);
    }

    private static TextStyle Style(DrawText text, CanvasViewport viewport)
    {
        var (alignX, alignY) = text.Align switch
        {
            TextAlign.TopLeft => (0f, 0f),
            TextAlign.Top => (0.5f, 0f),
            TextAlign.TopRight => (1f, 0f),
            TextAlign.Left => (0f, 0.5f),
            TextAlign.Center => (0.5f, 0.5f),
            TextAlign.Right => (1f, 0.5f),
            TextAlign.BottomLeft => (0f, 1f),
            TextAlign.Bottom => (0.5f, 1f),
            _ => (1f, 1f),
        };
        return new TextStyle(text.Size * viewport.Scale, ToRaylib(text.Color), alignX, alignY, text.Wrap, text.Bold, ToRaylib(text.Outline), text.OutlineWidth * viewport.Scale);
    }

    private static void DrawRectangle(Rectangle rect, float radius, Color color)
    {
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        // Raylib takes roundness as a share of half the short side: radius 20 on 200 × 100 gives
        // 0.4. The cap of 1 stands for a radius of half the short side.
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (radius > 0.5f)
        {
            Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * radius / shortSide), 12, color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
    }

    private void DrawTextureCommand(DrawTexture command, CanvasViewport viewport)
    {
        var tint = ToRaylib(command.Tint);
        if (tint.A == 0 || command.Rect.Width <= 0f || command.Rect.Height <= 0f || command.Texture.Width <= 0 || command.Texture.Height <= 0)
        {
            return;
        }
        var target = ToScreen(command.Rect, viewport);
        // The cache is told how large the whole texture would appear, not the part shown: a
        // quarter of its width drawn 100 pixels wide counts as 400. The lower bound keeps an empty
        // Uv from dividing by zero.
        var texture = textures.Get(command.Texture, target.Width / MathF.Max(command.Uv.Width, 1e-6f), target.Height / MathF.Max(command.Uv.Height, 1e-6f));
        if (command.Fill == FillMethod.Radial360)
        {
            RadialFill.Draw(texture, target, command.Uv, command.FillAmount, tint);
            return;
        }
        var source = new Rectangle(
            command.Uv.X * texture.Width,
            command.Uv.Y * texture.Height,
            command.Uv.Width * texture.Width,
            command.Uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// Rectangles that do not meet give a size of zero, never a negative one: 0 to 100 against 150
    /// to 200 gives x 150, width 0.
    /// </summary>
    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    private static void Scissor(Rectangle rect)
    {
        // Grown outward to whole pixels so no partly covered edge is cut: x 10.9 and width 20.2
        // end at 31.1, so the scissor runs from 10 to 32.
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(rect.X + rect.Width) - x, (int)MathF.Ceiling(rect.Y + rect.Height) - y);
    }
}
