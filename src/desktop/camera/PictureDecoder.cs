using Raylib_cs;

using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>Decodes PNG, JPEG and BMP pictures to RGBA32; safe to call off the main thread.</summary>
public static class PictureDecoder
{
    // Zero-terminated for raylib.
    private static readonly byte[] t_png = ".png\0"u8.ToArray();
    private static readonly byte[] t_jpeg = ".jpg\0"u8.ToArray();
    private static readonly byte[] t_bmp = ".bmp\0"u8.ToArray();

    public static CameraFrame Decode(byte[] data)
    {
        byte[] pixels = [];
        var (width, height) = Decode(data, (w, h) => pixels = new byte[w * h * 4]);
        return new CameraFrame(width, height, pixels);
    }

    /// <summary>
    /// Decodes into the bytes the target gives for the picture's size, so a caller can reuse its
    /// buffers. A picture too large or not whole is refused by its header, before any pixel memory.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture within the bounds, or the target dropped it.</exception>
    public static (int Width, int Height) Decode(ReadOnlySpan<byte> data, CameraFrameTarget target)
    {
        PictureHeader.Check(data);
        // PNGs go straight into the target: raylib's picture-sized buffers, made afresh for
        // each picture every two seconds, lifted the game's peak memory.
        if (Sniff(data) == t_png && PngStreamDecoder.TryDecode(data, target, out var size))
        {
            return size;
        }
        return DecodeWithRaylib(data, target);
    }

    /// <summary>Decodes through raylib's own decoder, which reads every PNG variant.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture that can be decoded, or the target dropped it.</exception>
    internal static unsafe (int Width, int Height) DecodeWithRaylib(ReadOnlySpan<byte> data, CameraFrameTarget target)
    {
        var extension = Sniff(data) ?? throw new InvalidDataException("not a PNG, JPEG or BMP picture");
        Image image;
        fixed (byte* type = extension)
        fixed (byte* bytes = data)
        {
            image = Raylib.LoadImageFromMemory((sbyte*)type, bytes, data.Length);
        }
        var name = System.Text.Encoding.ASCII.GetString(extension[1..^1]);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            throw new InvalidDataException($"the {name} picture cannot be decoded");
        }
        try
        {
            // Photos mostly decode to RGB: widened here, straight into the target, rather than
            // through a second picture-sized buffer of raylib's.
            if (image.Format != PixelFormat.UncompressedR8G8B8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            var into = target(image.Width, image.Height);
            var pixels = image.Width * image.Height;
            if (into.Length != pixels * 4)
            {
                throw new InvalidDataException($"the {name} picture was not taken");
            }
            if (image.Format == PixelFormat.UncompressedR8G8B8)
            {
                WidenRgb(new ReadOnlySpan<byte>(image.Data, pixels * 3), into);
            }
            else
            {
                new ReadOnlySpan<byte>(image.Data, into.Length).CopyTo(into);
            }
            return (image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void WidenRgb(ReadOnlySpan<byte> rgb, Span<byte> rgba)
    {
        for (int from = 0, to = 0; from < rgb.Length; from += 3, to += 4)
        {
            rgba[to] = rgb[from];
            rgba[to + 1] = rgb[from + 1];
            rgba[to + 2] = rgb[from + 2];
            rgba[to + 3] = 255;
        }
    }

    public static CameraFrame DecodeFile(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>Whether the first bytes are those of a PNG, JPEG or BMP picture.</summary>
    public static bool IsPicture(ReadOnlySpan<byte> head) => Sniff(head) is not null;

    // By content, not by name: a webcam hands over JPEG or BMP bytes, and picture files are
    // not always named after what they hold.
    private static byte[]? Sniff(ReadOnlySpan<byte> data) => data switch
    {
        [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => t_png,
        [0xFF, 0xD8, 0xFF, ..] => t_jpeg,
        [(byte)'B', (byte)'M', ..] => t_bmp,
        _ => null,
    };
}
