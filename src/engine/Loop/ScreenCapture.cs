namespace Korvane.Engine;

/// <summary>Screenshots, taken at the end of the frame in which they are asked for.</summary>
public static class ScreenCapture
{
    private static readonly List<string> t_pending = [];

    /// <summary>Writes the screen as PNG to <paramref name="fileName"/> in the persistent data folder at the end of this frame.</summary>
    public static void CaptureScreenshot(string fileName) => t_pending.Add(fileName);

    internal static void TakePending()
    {
        if (t_pending.Count == 0)
        {
            return;
        }
        var names = t_pending.ToArray();
        t_pending.Clear();
        foreach (var name in names)
        {
            var path = Path.Combine(Application.PersistentDataPath, name);
            try
            {
                if (!Platform.Platform.Capture.CaptureToFile(path))
                {
                    Log.Warning($"Screenshot '{path}' was not written.");
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void Reset() => t_pending.Clear();
}
