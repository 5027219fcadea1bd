using System.Numerics;
using Korvane.Engine;

namespace Korvane.Desktop;

/// <summary>What a scripted run drives: the window in a real run, a stand-in in tests.</summary>
public interface IScriptHost
{
    /// <summary>Runs one frame with the input injected since the last.</summary>
    void Frame();

    /// <summary>False once the window was closed by other means.</summary>
    bool IsOpen { get; }

    void HoldPointer(Vector2 canvasPoint, bool held);

    /// <summary>Turns the wheel by <paramref name="steps"/> with the pointer at a canvas point, for the next frame.</summary>
    void Scroll(Vector2 canvasPoint, float steps);

    void HoldKey(Key key);

    void Type(string text);

    /// <summary>The centre of the active UI object of that name, if the pointer would reach it there.</summary>
    bool TryFindClickPoint(string objectName, out Vector2 point, out string reason);

    bool ShowsText(string text);

    /// <summary>Asks for the scene as the game's own buttons do; false when no scene has that name.</summary>
    bool LoadScene(string sceneName);

    /// <summary>Asks for a screenshot at the end of the next frame.</summary>
    void RequestScreenshot(string path);

    /// <summary>Whether the last screenshot asked for was written.</summary>
    bool? ScreenshotWritten { get; }

    /// <summary>Acts as the window's close button: the pause runs, then the run ends.</summary>
    void Close();

    int LoggedErrors { get; }
}
