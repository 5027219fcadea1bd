using System.Text;

namespace Korvane.Desktop;

/// <summary>
/// Finds command-line arguments that were not valid UTF-8. The runtime turns such bytes into
/// U+FFFD before the program sees them, so a data folder named that way would quietly become
/// another folder; only the bytes the process was started with tell the two apart.
/// </summary>
public static class RawArguments
{
    private static readonly UTF8Encoding t_strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The one line that refuses the first argument that was not UTF-8, or null when all were.</summary>
    public static string? Problem(IReadOnlyList<string> args)
    {
        byte[] commandLine;
        try
        {
            commandLine = File.ReadAllBytes("/proc/self/cmdline");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            commandLine = [];
        }
        return Problem(args, commandLine);
    }

    /// <summary>
    /// As <see cref="Problem(IReadOnlyList{string})"/>, from the process's NUL-separated command
    /// line, whose last entries are the arguments. Without it, a U+FFFD is taken as the mark of a
    /// byte that was not UTF-8.
    /// </summary>
    public static string? Problem(IReadOnlyList<string> args, ReadOnlySpan<byte> commandLine)
    {
        var raw = Split(commandLine);
        for (var i = 0; i < args.Count; i++)
        {
            if (!args[i].Contains('\uFFFD'))
            {
                continue;
            }
            var index = raw.Count - args.Count + i;
            if (raw.Count < args.Count || !IsUtf8(commandLine[raw[index]]))
            {
                var what = i > 0 && args[i - 1].StartsWith("--", StringComparison.Ordinal) ? $"the value of {args[i - 1]}" : $"argument {i + 1}";
                return $"{what} is not valid UTF-8 text, so the file or folder it names cannot be found; nothing was started";
            }
        }
        return null;
    }

    private static List<Range> Split(ReadOnlySpan<byte> commandLine)
    {
        var entries = new List<Range>();
        var start = 0;
        for (var at = 0; at < commandLine.Length; at++)
        {
            if (commandLine[at] == 0)
            {
                entries.Add(start..at);
                start = at + 1;
            }
        }
        if (start < commandLine.Length)
        {
            entries.Add(start..commandLine.Length);
        }
        return entries;
    }

    private static bool IsUtf8(ReadOnlySpan<byte> bytes)
    {
        try
        {
            _ = t_strict.GetCharCount(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
