namespace Korvane.Engine.Media;

/// <summary>How a texture is sampled when drawn larger or smaller than its pixels.</summary>
public enum FilterMode
{
    /// <summary>Smoothed, except that a texture magnified twice or more keeps hard edges (pixel art).</summary>
    Automatic,

    /// <summary>The nearest pixel: hard edges at any size.</summary>
    Point,

    /// <summary>Smoothed at any size.</summary>
    Bilinear,
}
