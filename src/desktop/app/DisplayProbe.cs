using System.Text.RegularExpressions;

namespace Korvane.Desktop;

/// <summary>
/// Checks the display named by DISPLAY and its OpenGL before raylib is touched: raylib crashes
/// when its window or GL context cannot be made instead of reporting it.
/// </summary>
internal static class DisplayProbe
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    // Long enough for a server that is still starting, or resetting after its last client left.
    private static readonly TimeSpan t_patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The open, checked connection, which the caller holds until the window has its own, and the
    /// largest window its screen and its GL take; or null with the one line that says which
    /// display failed and how.
    /// </summary>
    public static DisplayConnection? Check(out string failure, out WindowSize largestWindow)
    {
        largestWindow = default;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            failure = NoDisplayMessage;
            return null;
        }
        DisplayLoss.Watch(name);
        var patience = HasServerSocket(name) ? t_patience : TimeSpan.Zero;
        var connection = DisplayConnection.Open(name, patience);
        if (connection is null)
        {
            failure = patience > TimeSpan.Zero
                ? $"no display: {name} cannot be opened (tried for {patience.TotalSeconds:0} s)"
                : $"no display: {name} cannot be opened";
            return null;
        }
        if (GlProbe.Check(connection.Handle, out var glSide) is { } glProblem)
        {
            connection.Dispose();
            failure = $"no display: {name} {glProblem}";
            return null;
        }
        var screen = connection.ScreenSize;
        largestWindow = new WindowSize(Math.Min(screen.Width, glSide), Math.Min(screen.Height, glSide));
        failure = "";
        return connection;
    }

    // Only a local server that is there (its socket exists) is worth waiting for; a name that
    // points nowhere fails at once.
    private static bool HasServerSocket(string name)
    {
        var match = Regex.Match(name, @"^(?:unix)?:(\d+)(?:\.\d+)?$");
        return !match.Success || File.Exists($"/tmp/.X11-unix/X{match.Groups[1].Value}");
    }
}
