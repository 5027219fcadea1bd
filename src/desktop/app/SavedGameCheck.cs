using Korvane.Data;

namespace Korvane.Desktop;

/// <summary>
/// Looks at the save before the window opens: one that cannot be read is moved aside, and one
/// that can be neither read nor moved aside stops the start, since the new game's first save
/// would overwrite it.
/// </summary>
public static class SavedGameCheck
{
    /// <summary>Why the start must stop, or null; <paramref name="report"/> hears of a save moved aside.</summary>
    public static string? Run(DesktopOptions options, DateTime now, Action<string> report)
    {
        var store = new SaveFileStore(SaveDataManager.SavePathIn(options.FilesDirectory));
        var check = new SaveFile(store, new SaveFileCodec(SaveDataManager.EncryptKey)).Check(now);
        switch (check.State)
        {
            case SaveFileCheck.EState.MovedAside:
                report($"the save file {store.Path} could not be used ({check.Problem}); it was moved to {check.Detail} and a new game starts");
                return null;
            case SaveFileCheck.EState.Stuck:
                return $"the save file {store.Path} can be neither read ({check.Problem}) nor moved aside ({check.Detail}); nothing was started and the file is untouched";
            default:
                return null;
        }
    }
}
