using Raylib_cs;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// Writes the frame just drawn to a PNG file. Runs after drawing and before the buffers are
/// swapped; raylib's own screenshot call drops any folder from the name, so this reads the
/// screen and exports the picture itself.
/// </summary>
public static class ScreenshotWriter
{
    /// <summary>Why the screen could not be written to the file, or null once it is there.</summary>
    public static string? Write(string path)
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
    /// The file is written beside its place under a new name and then renamed, so a pipe or a device
    /// at the path is never opened (it would hold the frame for ever) and a reader never sees half a picture.
    /// </summary>
    /// <returns>Why the picture was not written, or null once it is at the path.</returns>
    public static unsafe string? Export(ref Image image, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return e.Message;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        if (png is null || size <= 0)
        {
            return "the picture could not be encoded";
        }
        try
        {
            return WriteFile(full, new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    /// <summary>Puts the bytes at the path, written aside and renamed; why not, or null once they are there.</summary>
    internal static string? WriteFile(string path, ReadOnlySpan<byte> bytes)
    {
        if (BoundedFile.Refusal(FileKind.Of(path, out var error), error) is { } refusal)
        {
            return refusal;
        }
        var folder = Path.GetDirectoryName(path) ?? "";
        var aside = Path.Combine(folder, $".{Path.GetFileName(path)}.{Path.GetRandomFileName()}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            // A new file, never one already there: a pipe or link planted under the name fails the write.
            using (var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
            }
            File.Move(aside, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(aside);
            return e.Message;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind under its hidden name; nothing reads it.
        }
    }
}
