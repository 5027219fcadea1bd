namespace Korvane.Engine.UI;

/// <summary>A filled rectangle in canvas units, with rounded corners when <paramref name="CornerRadius"/> is above 0.</summary>
public sealed record DrawRect(Rect Rect, Color Color, float CornerRadius) : DrawCommand;
