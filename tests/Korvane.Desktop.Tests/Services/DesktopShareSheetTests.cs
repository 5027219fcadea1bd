using System.Globalization;
using Korvane.Desktop.Services;
using Korvane.Engine;

namespace Korvane.Desktop.Tests.Services;

public sealed class DesktopShareSheetTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "korvane-share-tests", Guid.NewGuid().ToString("N"));
    private readonly TestClock _clock = new();
    private readonly List<string> _clipboard = [];
    private readonly LogCapture _log = Log.Capture();
    private readonly ScreenNotice _notice = new();
    private readonly DesktopShareSheet _sheet;

    public DesktopShareSheetTests()
    {
        Directory.CreateDirectory(_dataFolder);
        _sheet = new DesktopShareSheet(_dataFolder, _clipboard.Add, _notice);
    }

    private string SharedFolder => Path.Combine(_dataFolder, "shared");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
        _clock.Dispose();
    }

    [Fact]
    public void The_picture_and_the_text_land_side_by_side_and_the_text_goes_to_the_clipboard()
    {
        string picture = WritePicture([1, 2, 3]);

        _sheet.Share("遊んでるよ！\n", "https://example.com/app.html", picture);

        var png = Assert.Single(Directory.GetFiles(SharedFolder, "*.png"));
        var txt = Assert.Single(Directory.GetFiles(SharedFolder, "*.txt"));
        Assert.Equal("share-" + _clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".png", Path.GetFileName(png));
        Assert.Equal(Path.ChangeExtension(png, ".txt"), txt);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(png));
        Assert.Equal("遊んでるよ！\nhttps://example.com/app.html\n", File.ReadAllText(txt));
        Assert.Equal(["遊んでるよ！\nhttps://example.com/app.html"], _clipboard);
        Assert.Contains(_log.Entries, e => e.Message.Contains(png, StringComparison.Ordinal) && e.Message.Contains(txt, StringComparison.Ordinal));
        Assert.Equal(ScreenNotice.SharedTitle + ScreenNotice.ClipboardNote + "\n" + png, Notice());
    }

    [Fact]
    public void Shares_in_quick_succession_keep_every_pair()
    {
        string picture = WritePicture([9]);

        _sheet.Share("a", "l", picture);
        _sheet.Share("b", "l", picture);
        _sheet.Share("c", "l", picture);

        // The clock stands still, so the three shares have one moment and only their numbers tell them apart.
        Assert.Equal(3, Directory.GetFiles(SharedFolder, "*.png").Length);
        var texts = Directory.GetFiles(SharedFolder, "*.txt").Select(File.ReadAllText).Order();
        Assert.Equal(["al\n", "bl\n", "cl\n"], texts);
    }

    [Fact]
    public void A_missing_picture_still_shares_the_text_with_a_warning()
    {
        _sheet.Share("text", "link", Path.Combine(_dataFolder, "none.png"));

        Assert.Single(Directory.GetFiles(SharedFolder, "*.txt"));
        Assert.Empty(Directory.GetFiles(SharedFolder, "*.png"));
        Assert.Single(_log.Warnings);
        Assert.Equal(["textlink"], _clipboard);
        Assert.Equal(ScreenNotice.SharedTextOnlyTitle + ScreenNotice.ClipboardNote + "\n" + Directory.GetFiles(SharedFolder, "*.txt")[0], Notice());
    }

    [Fact]
    public void A_pipe_in_place_of_the_picture_is_not_read_and_the_text_is_still_shared()
    {
        string pipe = Path.Combine(_dataFolder, "scr.png");
        Fixtures.MakePipe(pipe);

        // Reading the pipe would wait for a writer for ever.
        Fixtures.WithinSeconds(10, () =>
        {
            _sheet.Share("text", "link", pipe);
            return true;
        });

        Assert.Single(Directory.GetFiles(SharedFolder, "*.txt"));
        Assert.Empty(Directory.GetFiles(SharedFolder, "*.png"));
        Assert.Contains("it is not a regular file", Assert.Single(_log.Warnings).Message);
    }

    [Fact]
    public void An_unwritable_data_folder_is_an_error_not_a_crash()
    {
        string blocker = Path.Combine(_dataFolder, "file");
        File.WriteAllText(blocker, "");
        var sheet = new DesktopShareSheet(blocker, _clipboard.Add, _notice);

        sheet.Share("text", "link", WritePicture([1]));

        Assert.Single(_log.Errors);
        Assert.Equal(["textlink"], _clipboard);
        Assert.Equal(ScreenNotice.ShareFailedTitle + ScreenNotice.ClipboardNote + "\n" + Path.Combine(blocker, "shared"), Notice());
    }

    [Fact]
    public void A_clipboard_that_fails_is_a_warning()
    {
        var sheet = new DesktopShareSheet(_dataFolder, _ => throw new InvalidOperationException("no clipboard"), _notice);

        sheet.Share("text", "link", WritePicture([1]));

        Assert.Contains(_log.Warnings, w => w.Message.Contains("no clipboard", StringComparison.Ordinal));
        var png = Assert.Single(Directory.GetFiles(SharedFolder, "*.png"));
        Assert.Single(Directory.GetFiles(SharedFolder, "*.txt"));
        Assert.Equal(ScreenNotice.SharedTitle + "\n" + png, Notice());
    }

    private string Notice() => _notice.TryTakeNewest(out var message) ? message : "(no notice)";

    private string WritePicture(byte[] bytes)
    {
        string path = Path.Combine(_dataFolder, "scr.png");
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
