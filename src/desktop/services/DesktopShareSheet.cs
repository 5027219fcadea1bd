using Korvane.Engine;
using Korvane.Engine.Platform;

namespace Korvane.Desktop.Services;

/// <summary>
/// The desktop's share sheet: the picture and a text file holding the text and the link are written
/// side by side into "shared" in the data folder, and the text with the link goes to the clipboard.
/// A notice on screen tells where the picture went, as a phone's sheet shows what it does.
/// </summary>
public sealed class DesktopShareSheet(string dataFolder, Action<string> setClipboard, ScreenNotice notice) : IShareSheet
{
    public const string FolderName = "shared";

    public void Share(string text, string link, string picturePath)
    {
        string message = text + link;
        string clipboard = CopyToClipboard(message) ? ScreenNotice.ClipboardNote : string.Empty;
        string folder = Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            string stem = NewStem(folder);
            string textPath = Path.Combine(folder, stem + ".txt");
            File.WriteAllText(textPath, message + "\n");
            string? picture = CopyPicture(picturePath, Path.Combine(folder, stem + ".png"));
            Log.Info($"[DesktopShareSheet]Shared {picture ?? "no picture"} and {textPath}");
            if (picture is null)
            {
                notice.Show(ScreenNotice.SharedTextOnlyTitle + clipboard, textPath);
            }
            else
            {
                notice.Show(ScreenNotice.SharedTitle + clipboard, picture);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[DesktopShareSheet]Could not write the share into {folder}: {e.Message}");
            notice.Show(ScreenNotice.ShareFailedTitle + clipboard, folder);
        }
    }

    private static string? CopyPicture(string picturePath, string target)
    {
        if (!File.Exists(picturePath))
        {
            Log.Warning($"[DesktopShareSheet]No picture at {picturePath}; only the text is shared.");
            return null;
        }
        File.Copy(picturePath, target, overwrite: true);
        return target;
    }

    // One pair of files per share, named by the game's moment, so an earlier share is never replaced.
    private static string NewStem(string folder)
    {
        string stem = "share-" + Platform.Clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 2; File.Exists(Path.Combine(folder, candidate + ".txt")); n++)
        {
            candidate = $"{stem}-{n}";
        }
        return candidate;
    }

    private bool CopyToClipboard(string message)
    {
        try
        {
            setClipboard(message);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"[DesktopShareSheet]The clipboard is not available: {e.Message}");
            return false;
        }
    }
}
