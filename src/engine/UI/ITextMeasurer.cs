using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// Measures a single line of text in canvas units. The desktop supplies one backed by its font;
/// tests use <see cref="HeadlessTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The width and height of <paramref name="text"/> on one line at <paramref name="size"/> canvas units.</summary>
    Vector2 Measure(string text, float size);
}
