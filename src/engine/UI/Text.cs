namespace Korvane.Engine.UI;

/// <summary>
/// A label drawn inside its object's rectangle. Font sizes are in canvas units and follow the
/// object's scale. Unlike images, texts do not catch the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;
    private DrawText? _drawn;

    /// <summary>A text that does not catch the pointer.</summary>
    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown; null reads back as empty. "\n" starts a new line.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? string.Empty;
    }

    /// <summary>Line height in canvas units. 40 by default.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Where the text sits in the rectangle. Top-left by default.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.TopLeft;

    /// <summary>Whether long lines wrap at the rectangle's width. True by default.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Drawn with the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Colour of the outline; black by default.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 (the default) draws no outline.</summary>
    public float OutlineWidth { get; set; }

    internal override void Draw(DrawListBuilder builder, Rect rect, float alpha, float scale)
    {
        if (_value.Length == 0)
        {
            return;
        }

        var color = DrawColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var outline = new Color(OutlineColor.R, OutlineColor.G, OutlineColor.B, OutlineColor.A * alpha);
        builder.AddText(ref _drawn, _value, rect, FontSize * scale, color, Alignment, Wrap, Bold, outline, OutlineWidth * scale);
    }
}
