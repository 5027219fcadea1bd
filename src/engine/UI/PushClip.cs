namespace Korvane.Engine.UI;

/// <summary>
/// Starts clipping to <paramref name="Rect"/> (canvas units) until the matching
/// <see cref="PopClip"/>. The rectangle is already intersected with any enclosing clip.
/// </summary>
public sealed record PushClip(Rect Rect) : DrawCommand;
