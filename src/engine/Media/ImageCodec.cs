using StbImageSharp;
using StbImageWriteSharp;

namespace Korvane.Engine.Media;

/// <summary>Pictures to and from RGBA bytes: PNG, JPEG and BMP in, PNG out.</summary>
internal static class ImageCodec
{
    public static byte[] EncodePng(int width, int height, byte[] rgba, bool withAlpha)
    {
        using var output = new MemoryStream();
        var writer = new ImageWriter();
        if (withAlpha)
        {
            writer.WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
            return output.ToArray();
        }
        var rgb = new byte[width * height * 3];
        for (int from = 0, to = 0; to < rgb.Length; from += 4, to += 3)
        {
            rgb[to] = rgba[from];
            rgb[to + 1] = rgba[from + 1];
            rgb[to + 2] = rgba[from + 2];
        }
        writer.WritePng(rgb, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlue, output);
        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a readable PNG, JPEG or BMP, or the picture is cut short or too large.</exception>
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] bytes)
    {
        PictureHeader.Check(bytes);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            // The decoder reports every fault of the data as one of these, worded tersely.
            throw new InvalidDataException($"Not a readable PNG, JPEG or BMP picture ({e.Message}).", e);
        }
        if (image.Data is null || image.Data.Length != image.Width * image.Height * 4)
        {
            throw new InvalidDataException("Not a readable PNG, JPEG or BMP picture (its pixels are cut short).");
        }
        return (image.Width, image.Height, image.Data);
    }
}
