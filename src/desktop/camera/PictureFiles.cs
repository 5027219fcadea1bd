using Zel;

namespace Korvane.Desktop;

/// <summary>
/// Which files a picture camera may open: only regular files of at most <see cref="MaxBytes"/>.
/// A pipe named a.png would hold the start for ever, and a link to a device would be read without end.
/// </summary>
public static class PictureFiles
{
    /// <summary>The largest picture file taken; a 12-megapixel PNG is about 35 MB.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>Whether the file may be opened; anything else is reported once, by name.</summary>
    public static bool MayOpen(string file, Action<string> warn)
    {
        if (Problem(file) is not { } problem)
        {
            return true;
        }
        warn(Skipped(file, problem));
        return false;
    }

    /// <summary>Why the file may not be opened, or null when it may.</summary>
    public static string? Problem(string file)
    {
        var kind = FileKind.Of(file, out var error);
        return kind switch
        {
            PathKind.RegularFile => TooLarge(file),
            PathKind.Missing => "it is gone",
            _ => BoundedFile.Refusal(kind, error),
        };
    }

    /// <summary>The one line that reports a skipped picture; a file name can hold control characters.</summary>
    public static string Skipped(string file, string problem) => $"camera picture {PrintableText.Clean(file)} skipped: {PrintableText.Clean(problem)}";

    private static string? TooLarge(string file)
    {
        try
        {
            return new FileInfo(file).Length > MaxBytes ? "it is larger than " + BoundedFile.Describe(MaxBytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be read: " + e.Message;
        }
    }
}
