using Korvane.Data;
using Korvane.Home;
using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>
/// The save of every way out of the game, made once the scene's pause has run. Home pays the
/// time-away offer on screen as its close button does; a battle's reward and a drawn item are in
/// the record from the moment they show, so every scene then saves the record as it stands. It
/// returns once the writer is done, or once the wait has run out, so the process may end.
/// </summary>
public static class GameExit
{
    /// <summary>The longest the ending waits for its save, in all: a disk that hangs must not keep the game from quitting.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    /// <inheritdoc cref="SaveForExit(TimeSpan)"/>
    public static string? SaveForExit() => SaveForExit(Wait);

    /// <summary>Saves for the ending and waits at most <paramref name="wait"/>; returns why the file does not hold the last save, or none when it does.</summary>
    public static string? SaveForExit(TimeSpan wait)
    {
        if (GameObject.FindFirstObjectOfType<HomeScene>() is { } home)
        {
            home.SaveForExit();
        }
        else if (SaveDataManager.SaveData is not null)
        {
            SaveDataManager.Save();
        }
        return SaveDataManager.WaitForExit(wait);
    }
}
