namespace Korvane.Engine.Media;

/// <summary>An RGBA32 picture, row 0 at the top. <see cref="Version"/> grows with every <see cref="Apply"/>, so a renderer knows to upload it again.</summary>
public sealed class Texture2D : ISharedAsset
{
    /// <summary>An RGBA picture of the given size, all pixels transparent black.</summary>
    public Texture2D(int width, int height)
        : this(width, height, hasAlpha: true)
    {
    }

    /// <summary>A picture of the given size; without alpha every pixel is kept opaque and PNGs are written as RGB.</summary>
    public Texture2D(int width, int height, bool hasAlpha)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        HasAlpha = hasAlpha;
        if (!hasAlpha)
        {
            MakeOpaque();
        }
    }

    public bool HasAlpha { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width × height × 4 bytes, R, G, B, A per pixel.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public string Name { get; set; } = "";

    /// <summary>How a renderer samples the picture; <see cref="FilterMode.Automatic"/> by default.</summary>
    public FilterMode FilterMode { get; set; }

    /// <summary>Copies a whole picture's RGBA bytes; the length must be width × height × 4.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != Pixels.Length)
        {
            throw new ArgumentException($"Expected {Pixels.Length} bytes for {Width}x{Height} RGBA, got {rgba.Length}.", nameof(rgba));
        }
        rgba.CopyTo(Pixels);
        if (!HasAlpha)
        {
            MakeOpaque();
        }
    }

    /// <summary>
    /// Copies <paramref name="source"/> (pixels, from the top-left) of the active render texture to
    /// (<paramref name="destX"/>, <paramref name="destY"/>); parts outside either picture are skipped.
    /// With no active render texture it is an error in the log and nothing changes.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        if (RenderTexture.Active is not { } active)
        {
            Log.Error("ReadPixels: no render texture is active.");
            return;
        }
        var from = active.ColorBuffer;
        var sx = (int)source.X;
        var sy = (int)source.Y;
        for (var y = 0; y < (int)source.Height; y++)
        {
            for (var x = 0; x < (int)source.Width; x++)
            {
                int fx = sx + x, fy = sy + y, tx = destX + x, ty = destY + y;
                if ((uint)fx >= (uint)from.Width || (uint)fy >= (uint)from.Height || (uint)tx >= (uint)Width || (uint)ty >= (uint)Height)
                {
                    continue;
                }
                Array.Copy(from.Pixels, (fy * from.Width + fx) * 4, Pixels, (ty * Width + tx) * 4, 4);
            }
        }
        if (!HasAlpha)
        {
            MakeOpaque();
        }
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

    /// <summary>Encodes the picture as an 8-bit PNG, RGBA or (without alpha) RGB.</summary>
    public byte[] EncodeToPng() => ImageCodec.EncodePng(Width, Height, Pixels, HasAlpha);

    /// <summary>Decodes a PNG (any standard colour type and bit depth, interlaced or not), a JPEG or a BMP, within <see cref="PictureHeader"/>'s bounds.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a readable, whole picture, or it is too large.</exception>
    public static Texture2D Decode(byte[] picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var (width, height, rgba) = ImageCodec.Decode(picture);
        var texture = new Texture2D(width, height);
        rgba.CopyTo(texture.Pixels, 0);
        texture.Apply();
        return texture;
    }

    private void MakeOpaque()
    {
        for (var i = 3; i < Pixels.Length; i += 4)
        {
            Pixels[i] = 255;
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
