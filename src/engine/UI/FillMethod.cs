namespace Korvane.Engine.UI;

/// <summary>How an <see cref="Image"/> shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge, fill amount × width.</summary>
    Horizontal,

    /// <summary>From the bottom edge, fill amount × height.</summary>
    Vertical,

    /// <summary>Clockwise from the top, fill amount × 360°.</summary>
    Radial360,
}
