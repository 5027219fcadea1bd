using Korvane.Engine;
using Korvane.Engine.Platform;
using Zel;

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
            // New files only: a pipe planted under the name would hold the game for ever.
            using (var stream = new FileStream(textPath, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(message + "\n"));
            }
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
        var kind = FileKind.Of(picturePath, out var error);
        if (kind != PathKind.RegularFile)
        {
            var why = BoundedFile.Refusal(kind, error) is { } refusal ? $"The picture {picturePath} is not taken ({refusal})" : $"No picture at {picturePath}";
            Log.Warning($"[DesktopShareSheet]{why}; only the text is shared.");
            return null;
        }
        File.Copy(picturePath, target, overwrite: false);
        return target;
    }

    // One pair of files per share, named by the game's moment, so an earlier share (or anything
    // else under either name) is never replaced.
    private static string NewStem(string folder)
    {
        string stem = "share-" + Platform.Clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 2; Path.Exists(Path.Combine(folder, candidate + ".txt")) || Path.Exists(Path.Combine(folder, candidate + ".png")); n++)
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
