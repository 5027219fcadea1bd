namespace Korvane.Engine.UI;

/// <summary>
/// A label drawn inside its object's rectangle. Font sizes are in canvas units and follow the
/// object's scale. Unlike images, texts do not catch the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;
    private DrawText? _drawn;
    private FittedSize _fitted;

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

    /// <summary>
    /// When set, a line wider than the rectangle is drawn at the size at which it fits, as the
    /// current <see cref="TextMeasurement"/> measures it; the size is never raised above
    /// <see cref="FontSize"/>. Off by default.
    /// </summary>
    public bool ShrinkToFit { get; set; }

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
        var size = FontSize * scale;
        if (ShrinkToFit)
        {
            size = _fitted.For(_value, rect.Width, size);
        }

        builder.AddText(ref _drawn, _value, rect, size, color, Alignment, Wrap, Bold, outline, OutlineWidth * scale);
    }

    // Measured again only when the text, the width, the size or the measurer changes, so an
    // unchanged label measures nothing from frame to frame.
    private struct FittedSize
    {
        private const int Tries = 4;

        private string? _text;
        private float _width;
        private float _size;
        private ITextMeasurer? _measurer;
        private float _fitted;

        public float For(string text, float width, float size)
        {
            var measurer = TextMeasurement.Current;
            if (ReferenceEquals(text, _text) && width == _width && size == _size && ReferenceEquals(measurer, _measurer))
            {
                return _fitted;
            }

            (_text, _width, _size, _measurer) = (text, width, size, measurer);
            _fitted = Fit(measurer, text, width, size);
            return _fitted;
        }

        private static float Fit(ITextMeasurer measurer, string text, float width, float size)
        {
            var fitted = size;
            // A font's advances are near but not exactly proportional to the size, so the ratio
            // is applied again until the widest line fits.
            for (var i = 0; i < Tries && width > 0f; i++)
            {
                var widest = WidestLine(measurer, text, fitted);
                if (widest <= width)
                {
                    break;
                }

                fitted *= width / widest;
            }

            return fitted;
        }

        private static float WidestLine(ITextMeasurer measurer, string text, float size)
        {
            var widest = 0f;
            foreach (var line in text.Split('\n'))
            {
                widest = MathF.Max(widest, measurer.Measure(line, size).X);
            }

            return widest;
        }
    }
}
