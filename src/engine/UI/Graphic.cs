namespace Korvane.Engine.UI;

/// <summary>
/// Something the UI draws over its object's rectangle. A graphic is drawn while its object is
/// active in the hierarchy and the component is enabled; its colour's alpha is multiplied by the
/// alpha of every enclosing <see cref="CanvasGroup"/>.
/// </summary>
public abstract class Graphic : Component
{
    private const float PressedShade = 0.8f;

    /// <summary>The colour (or tint, for a texture). White by default.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether this graphic catches the pointer over its rectangle, also when fully transparent.
    /// A caught press goes to the nearest pointer control on the object or above it, or is
    /// swallowed when there is none.
    /// </summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a button while it is held down, to show the press.</summary>
    internal bool Pressed { get; set; }

    internal Color DrawColor(float alpha)
    {
        var shade = Pressed ? PressedShade : 1f;
        return new Color(Color.R * shade, Color.G * shade, Color.B * shade, Color.A * alpha);
    }

    internal abstract void Draw(DrawListBuilder builder, Rect rect, float alpha, float scale);
}
