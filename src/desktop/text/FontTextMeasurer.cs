using System.Numerics;
using Korvane.Engine.UI;

namespace Korvane.Desktop;

/// <summary>The engine's text measure, from the shipped font's own advances.</summary>
public sealed class FontTextMeasurer(TextLayout layout) : ITextMeasurer
{
    public Vector2 Measure(string text, float size)
    {
        var result = layout.Layout(text ?? "", size);
        return new Vector2(result.Width, result.Height);
    }
}
