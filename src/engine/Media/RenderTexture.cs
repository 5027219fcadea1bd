namespace Korvane.Engine.Media;

/// <summary>
/// An off-screen picture that drawing code writes into (through <see cref="ColorBuffer"/>) and that
/// <see cref="Texture2D.ReadPixels"/> reads back while it is <see cref="Active"/>.
/// </summary>
public sealed class RenderTexture(int width, int height) : ISharedAsset
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The picture's pixels, RGBA32, row 0 at the top.</summary>
    public Texture2D ColorBuffer { get; } = new(width, height);

    /// <summary>The render target that reads come from; null for the screen.</summary>
    public static RenderTexture? Active { get; set; }
}
