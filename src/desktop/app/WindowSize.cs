using System.Globalization;

namespace Korvane.Desktop;

/// <summary>A window size in pixels, written "WxH" on the command line and in the settings.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinSide = 120;
    public const int MaxSide = 16384;

    public static WindowSize Default => new(540, 960);

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = Default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < MinSide || height < MinSide || width > MaxSide || height > MaxSide)
        {
            return false;
        }
        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>This size, or one of the same shape made smaller to fit within <paramref name="largest"/>.</summary>
    public WindowSize Within(WindowSize largest)
    {
        var scale = Math.Min(1.0, Math.Min((double)largest.Width / Width, (double)largest.Height / Height));
        return scale >= 1.0 ? this : new WindowSize(Math.Max(1, (int)(Width * scale)), Math.Max(1, (int)(Height * scale)));
    }

    public override string ToString() => $"{Width}x{Height}";
}
