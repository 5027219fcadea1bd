using Raylib_cs;

using Korvane.Engine.Media;

namespace Korvane.Desktop;

/// <summary>Decodes PNG, JPEG and BMP pictures to RGBA32; safe to call off the main thread.</summary>
public static class PictureDecoder
{
    public static CameraFrame Decode(byte[] data)
    {
        var extension = Sniff(data) ?? throw new InvalidDataException("not a PNG, JPEG or BMP picture");
        var image = Raylib.LoadImageFromMemory(extension, data);
        unsafe
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                throw new InvalidDataException($"the {extension[1..]} picture cannot be decoded");
            }
            try
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new byte[image.Width * image.Height * 4];
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
                return new CameraFrame(image.Width, image.Height, pixels);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    public static CameraFrame DecodeFile(string path) => Decode(File.ReadAllBytes(path));

    // By content, not by name: a webcam hands over JPEG or BMP bytes, and picture files are
    // not always named after what they hold.
    private static string? Sniff(ReadOnlySpan<byte> data) => data switch
    {
        [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => ".png",
        [0xFF, 0xD8, 0xFF, ..] => ".jpg",
        [(byte)'B', (byte)'M', ..] => ".bmp",
        _ => null,
    };
}
