/*
 * Holds a grid of colours that drawing code fills shape by shape and then copies into a texture.
 * The shape methods store pixels through the indexer, which drops writes off the canvas, so a
 * shape may hang over the edge. A stored colour replaces the old one without blending, so the
 * order of calls decides what lies on top. Outline rings only what is already drawn, and ToTexture
 * copies the pixels as they stand when it is called.
 */
using System.Numerics;
using Korvane.Engine;
using Korvane.Engine.Media;

namespace Korvane.Content;

/// <summary>A small drawing surface for the generated pixel art; row 0 is the top.</summary>
internal sealed class PixelCanvas
{
    private readonly Color[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Reads off the canvas give Color.Clear, so Outline can look past the edge without bounds
    /// checks of its own.
    /// </summary>
    public Color this[int x, int y]
    {
        get => Contains(x, y) ? _pixels[(y * Width) + x] : Color.Clear;
        set
        {
            if (Contains(x, y))
            {
                _pixels[(y * Width) + x] = value;
            }
        }
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public bool IsFilled(int x, int y) => this[x, y].A > 0f;

    public void Rect(int x, int y, int width, int height, Color color)
    {
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                this[i, j] = color;
            }
        }
    }

    /// <summary>
    /// Pixels are tested at their centres, so a whole-number centre lies between two columns: cx 16
    /// with rx 7 fills columns 9 to 22, an even 14 pixels.
    /// </summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                if ((dx * dx) + (dy * dy) <= 1f)
                {
                    this[x, y] = color;
                }
            }
        }
    }

    /// <summary>A segment of the given half-width; pixels left of its direction take <paramref name="light"/>, so round things read as lit from the top-left.</summary>
    public void Stroke(Vector2 from, Vector2 to, float halfWidth, Color color, Color? light = null)
    {
        var along = to - from;
        // The floor keeps a zero-length segment from dividing 0 by 0. The NaN would make the
        // distance test below false everywhere and fill the whole canvas; with the floor, t is 0
        // and a round dot is drawn.
        var lengthSquared = MathF.Max(along.LengthSquared(), 1e-6f);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var t = Math.Clamp(Vector2.Dot(p - from, along) / lengthSquared, 0f, 1f);
                var nearest = from + (along * t);
                if (Vector2.Distance(p, nearest) > halfWidth)
                {
                    continue;
                }
                // The sign of this cross product tells the side. For a stroke going up and to the
                // right, pixels above and left of it give a negative value and take the light
                // colour; swapping the ends lights the other side.
                var side = (along.X * (p.Y - from.Y)) - (along.Y * (p.X - from.X));
                this[x, y] = light is { } lit && side < 0f ? lit : color;
            }
        }
    }

    /// <summary>A filled convex or concave polygon, by the even-odd rule at pixel centres.</summary>
    public void Polygon(Color color, params Vector2[] points)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (Inside(points, new Vector2(x + 0.5f, y + 0.5f)))
                {
                    this[x, y] = color;
                }
            }
        }
    }

    /// <summary>Rings every drawn shape with one pixel of <paramref name="color"/>, on the empty pixels beside it.</summary>
    public void Outline(Color color)
    {
        // Collected first and painted afterwards: painting during the scan would make ring pixels
        // count as filled, and the ring would spread across the canvas.
        var ring = new List<(int X, int Y)>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!IsFilled(x, y) && (IsFilled(x - 1, y) || IsFilled(x + 1, y) || IsFilled(x, y - 1) || IsFilled(x, y + 1)))
                {
                    ring.Add((x, y));
                }
            }
        }
        foreach (var (x, y) in ring)
        {
            this[x, y] = color;
        }
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height) { Name = name };
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                texture.SetPixel(x, y, _pixels[(y * Width) + x]);
            }
        }
        texture.Apply();
        return texture;
    }

    private static bool Inside(Vector2[] points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // An edge counts only when its ends lie on different sides of the row, so a horizontal
            // edge is skipped and the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
