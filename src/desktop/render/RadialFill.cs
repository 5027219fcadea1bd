using System.Numerics;
using Raylib_cs;
using EngineRect = Korvane.Engine.Rect;

namespace Korvane.Desktop;

/// <summary>
/// A texture shown clockwise from the top through a fraction of a turn: the rectangle cut by a
/// wedge from its centre, drawn as triangles. The corners are split points, so the edges stay
/// straight.
/// </summary>
public static class RadialFill
{
    private const int Segments = 64;

    /// <summary>The angles (radians clockwise from the top) that bound the triangles of the sweep.</summary>
    public static List<float> SweepAngles(float width, float height, float amount)
    {
        var sweep = Math.Clamp(amount, 0f, 1f) * MathF.Tau;
        var angles = new List<float> { 0f };
        for (var i = 1; i < Segments; i++)
        {
            angles.Add(MathF.Tau * i / Segments);
        }
        var corner = MathF.Atan2(width, height);
        angles.AddRange([corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner]);
        var within = angles.Where(a => a < sweep).Distinct().Order().ToList();
        within.Add(sweep);
        return within;
    }

    /// <summary>Where a ray from the rectangle's centre at <paramref name="angle"/> leaves it, from 0,0 to 1,1.</summary>
    public static Vector2 EdgePoint(float width, float height, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var halfWidth = width / 2f;
        var halfHeight = height / 2f;
        var reach = MathF.Min(
            MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : halfWidth / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : halfHeight / MathF.Abs(direction.Y));
        var point = direction * reach;
        return new Vector2((point.X + halfWidth) / width, (point.Y + halfHeight) / height);
    }

    public static void Draw(Texture2D texture, Rectangle target, EngineRect uv, float amount, Color tint)
    {
        if (amount <= 0f || target.Width <= 0f || target.Height <= 0f)
        {
            return;
        }
        var angles = SweepAngles(target.Width, target.Height, amount);
        // Quads, each with its last corner doubled: starting a triangle batch would drop the texture.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < angles.Count; i++)
        {
            // Counter-clockwise on screen, as raylib's batch culls the other winding.
            Vertex(new Vector2(0.5f, 0.5f), target, uv);
            Vertex(EdgePoint(target.Width, target.Height, angles[i + 1]), target, uv);
            Vertex(EdgePoint(target.Width, target.Height, angles[i]), target, uv);
            Vertex(EdgePoint(target.Width, target.Height, angles[i]), target, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 unit, Rectangle target, EngineRect uv)
    {
        Rlgl.TexCoord2f(uv.X + (unit.X * uv.Width), uv.Y + (unit.Y * uv.Height));
        Rlgl.Vertex2f(target.X + (unit.X * target.Width), target.Y + (unit.Y * target.Height));
    }
}
