using System.Numerics;

namespace Korvane.Desktop;

/// <summary>One step of a scripted run, with the line it came from for the failure message.</summary>
public abstract record ScriptStep(int Line, string Source)
{
    public sealed record WaitFrames(int Line, string Source, int Frames) : ScriptStep(Line, Source);

    public sealed record WaitSeconds(int Line, string Source, double Seconds) : ScriptStep(Line, Source);

    public sealed record Click(int Line, string Source, string ObjectName) : ScriptStep(Line, Source);

    /// <summary>Presses and releases at a point of the 1080 × 1920 canvas, for a place no single object's centre reaches (the backdrop around a list).</summary>
    public sealed record Tap(int Line, string Source, Vector2 Point) : ScriptStep(Line, Source);

    /// <summary>Turns the mouse wheel over an object: negative steps scroll toward a list's end, as the wheel does when rolled down.</summary>
    public sealed record Scroll(int Line, string Source, string ObjectName, float Steps) : ScriptStep(Line, Source);

    public sealed record PressKey(int Line, string Source, string KeyName) : ScriptStep(Line, Source);

    public sealed record TypeText(int Line, string Source, string Text) : ScriptStep(Line, Source);

    public sealed record Screenshot(int Line, string Source, string Path) : ScriptStep(Line, Source);

    public sealed record ExpectText(int Line, string Source, string Text) : ScriptStep(Line, Source);

    /// <summary>Goes to a scene by name as the game's own buttons do, for screens no button reaches yet.</summary>
    public sealed record LoadScene(int Line, string Source, string SceneName) : ScriptStep(Line, Source);

    /// <summary>Acts as the window's close button: the app's pause runs, then the program quits.</summary>
    public sealed record Close(int Line, string Source) : ScriptStep(Line, Source);

    public string Describe() => $"line {Line}: {Source}";
}
