using System.Collections.Concurrent;

namespace Korvane.Desktop;

/// <summary>
/// The short notices the desktop stand-ins give where a phone shows its own sheet: where a share
/// went, or that no browser opened. Any thread may post; <see cref="ScreenNoticeView"/> shows the
/// newest at its next frame.
/// </summary>
public sealed class ScreenNotice
{
    public const string SharedTitle = "シェアの画像を保存しました";
    public const string SharedTextOnlyTitle = "シェアの文を保存しました（画像なし）";
    public const string ShareFailedTitle = "シェアを保存できませんでした";
    public const string ClipboardNote = "　文はクリップボードへ";
    public const string NoBrowserTitle = "ブラウザを開けませんでした";

    private readonly ConcurrentQueue<string> _posted = new();

    public void Show(string title, string detail) => _posted.Enqueue(title + "\n" + detail);

    /// <summary>The newest notice posted since the last call, dropping older ones; false when there is none.</summary>
    public bool TryTakeNewest(out string message)
    {
        message = string.Empty;
        var any = false;
        while (_posted.TryDequeue(out var next))
        {
            message = next;
            any = true;
        }
        return any;
    }
}
