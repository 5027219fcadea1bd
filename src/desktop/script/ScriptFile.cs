using System.Text;
using Zel;

namespace Korvane.Desktop;

/// <summary>Reads a script file: only a regular file of at most <see cref="MaxBytes"/>, so a pipe or a device cannot hold the start.</summary>
public static class ScriptFile
{
    /// <summary>The largest script read; the longest CI script is a few KB.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Why the script cannot be read, or null with its text.</summary>
    public static string? Read(string path, out string text)
    {
        var read = BoundedFile.Read(path, MaxBytes);
        text = string.Empty;
        switch (read.Status)
        {
            case BoundedReadStatus.Missing:
                return "there is no such file";
            case BoundedReadStatus.Refused:
                return PrintableText.Clean(read.Problem);
        }
        using var reader = new StreamReader(new MemoryStream(read.Bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return null;
    }
}
