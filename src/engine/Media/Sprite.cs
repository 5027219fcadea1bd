namespace Korvane.Engine.Media;

/// <summary>A region of a texture, in pixels (the whole texture by default).</summary>
public sealed class Sprite(Texture2D texture, Rect? region = null) : ISharedAsset
{
    public Texture2D Texture { get; } = texture;

    public Rect Region { get; } = region ?? new Rect(0f, 0f, texture.Width, texture.Height);

    public string Name { get; set; } = texture.Name;

    /// <summary>The region as fractions of the texture, for drawing.</summary>
    public Rect Uv => Texture.Width == 0 || Texture.Height == 0
        ? new Rect(0f, 0f, 1f, 1f)
        : new Rect(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);
}
