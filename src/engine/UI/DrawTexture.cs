using Korvane.Engine.Media;

namespace Korvane.Engine.UI;

/// <summary>
/// A texture region stretched over <paramref name="Rect"/> (canvas units) and tinted.
/// <paramref name="Uv"/> is the source region in 0..1 texture coordinates with row 0 at the top.
/// Horizontal and vertical fills are already cut into <paramref name="Rect"/> and
/// <paramref name="Uv"/>, so <paramref name="Fill"/> is only ever <see cref="FillMethod.None"/> or
/// <see cref="FillMethod.Radial360"/>; a radial fill shows the part swept clockwise from the top
/// through <paramref name="FillAmount"/> × 360°.
/// </summary>
public sealed record DrawTexture(Texture2D Texture, Rect Rect, Rect Uv, Color Tint, FillMethod Fill, float FillAmount)
    : DrawCommand;
