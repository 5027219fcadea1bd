using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// Writes the frame just drawn to a PNG file. Runs after drawing and before the buffers are
/// swapped; raylib's own screenshot call drops any folder from the name, so this reads the
/// screen and exports the picture itself.
/// </summary>
public static class ScreenshotWriter
{
    public static bool Write(string path)
    {
        var image = ReadScreen();
        try
        {
            return Export(ref image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The frame drawn so far; the pending batch is flushed first, or its shapes would be missing.</summary>
    public static Image ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        return Raylib.LoadImageFromScreen();
    }

    /// <summary>
    /// Writes the picture as an opaque PNG: blending leaves the alpha of anti-aliased edges below 1,
    /// which would show as pale halos wherever the picture is put. The image is converted in place.
    /// </summary>
    public static bool Export(ref Image image, string path)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
        return Raylib.ExportImage(image, path);
    }
}
