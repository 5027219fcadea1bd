namespace Korvane.Engine.Media;

/// <summary>An RGBA32 picture, row 0 at the top. <see cref="Version"/> grows with every <see cref="Apply"/>, so a renderer knows to upload it again.</summary>
public sealed class Texture2D : ISharedAsset
{
    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width × height × 4 bytes, R, G, B, A per pixel.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public string Name { get; set; } = "";

    /// <summary>Copies a whole picture's RGBA bytes; the length must be width × height × 4.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != Pixels.Length)
        {
            throw new ArgumentException($"Expected {Pixels.Length} bytes for {Width}x{Height} RGBA, got {rgba.Length}.", nameof(rgba));
        }
        rgba.CopyTo(Pixels);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return Color.Clear;
        }
        var i = (y * Width + x) * 4;
        return Color.FromRgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    /// <summary>Encodes the picture as an 8-bit RGBA PNG.</summary>
    public byte[] EncodeToPng() => PngCodec.Encode(Width, Height, Pixels);

    /// <summary>Decodes a PNG (any standard colour type and bit depth, interlaced or not).</summary>
    /// <exception cref="InvalidDataException">The bytes are not a readable PNG.</exception>
    public static Texture2D DecodePng(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        var (width, height, rgba) = PngCodec.Decode(png);
        var texture = new Texture2D(width, height);
        rgba.CopyTo(texture.Pixels, 0);
        texture.Apply();
        return texture;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
