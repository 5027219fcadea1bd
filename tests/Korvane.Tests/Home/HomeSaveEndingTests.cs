using Korvane.Data;
using Korvane.Home;
using Korvane.Shell;
using Korvane.Engine;

namespace Korvane.Tests.Home;

public sealed class HomeSaveEndingTests : IDisposable
{
    private const int Work1Lv = 4;

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-ending-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private HomeWorld Boot() => HomeWorld.Boot(configure: options => options.DataFolder = _folder);

    public enum EEnding
    {
        Killed,
        Quit,
    }

    // Before the autosave stamped the moment, a kill after 150 s of play offered those 150 s as time away.
    [Theory]
    [InlineData(EEnding.Killed, 5, 0.0)]
    [InlineData(EEnding.Quit, 5, 0.0)]
    [InlineData(EEnding.Killed, 180, 180.0)]
    [InlineData(EEnding.Quit, 180, 180.0)]
    public void Time_away_counts_from_the_last_save_never_from_time_played(EEnding ending, int secondsAway, double offeredSec)
    {
        DateTime stopped;
        using (var first = Boot())
        {
            first.SaveData.ToHomeCount = 5;
            first.SetIncome(Work1Lv);
            first.SaveData.LastOpenPresentTime = SaveDataTime.Format(first.Game.FakeClock.Now);
            first.OpenHome();
            first.ClosePopups();
            for (var second = 0; second < 150; second++)
            {
                first.Game.FakeClock.Advance(TimeSpan.FromSeconds(1));
                first.Game.Step(1.0);
            }
            if (ending == EEnding.Quit)
            {
                first.Game.Pause();
                GameExit.SaveForExit();
            }
            else
            {
                // What a kill leaves: the last save the writer completed, and nothing of the ending.
                SaveDataManager.WaitForWrites();
            }
            stopped = first.Game.FakeClock.Now;
        }

        // The clock must be past the saved moment from the load on, or the load takes it for a clock set ahead.
        using var next = HomeWorld.Boot(configure: options =>
        {
            options.DataFolder = _folder;
            options.Clock = stopped.AddSeconds(secondsAway);
        });
        var scene = next.OpenHome();
        next.Game.Step(HomeWorld.PopupSeconds);

        // The last autosave lies up to a save interval before the kill, on a clock that moves a second at a time.
        Assert.InRange(scene.OpenRewordPopup?.GetMoneySec ?? 0.0, offeredSec, offeredSec + 2.0);
    }

    [Fact]
    public void A_failing_disk_is_told_once_keeps_the_old_save_and_the_notice_goes_when_saving_works()
    {
        using var world = Boot();
        world.SaveData.ToHomeCount = 5;
        world.OpenHome();
        world.ClosePopups();
        world.Game.Step(1.5);
        Assert.True(SaveDataManager.WaitForWrites());
        var old = File.ReadAllBytes(world.SavePath);
        // A file where the save's folder belongs fails every write, as a disk that refuses would.
        var files = Path.GetDirectoryName(world.SavePath)!;
        Directory.Move(files, files + ".away");
        File.WriteAllText(files, "in the way");
        using var capture = Log.Capture();

        world.Game.Step(3.5);
        SaveDataManager.WaitForWrites();
        world.Game.Step();

        var notices = world.Game.Texts.Where(text => text.StartsWith(SaveFailureNotice.Prefix, StringComparison.Ordinal)).ToList();
        var notice = Assert.Single(notices);
        Assert.True(notice.Length > SaveFailureNotice.Prefix.Length, "the reason is missing");
        Assert.Single(capture.Errors, error => error.Message.StartsWith("savedata file write failed.", StringComparison.Ordinal));
        File.Delete(files);
        Directory.Move(files + ".away", files);
        Assert.Equal(old, File.ReadAllBytes(world.SavePath));

        world.Game.Step(1.5);
        SaveDataManager.WaitForWrites();
        world.Game.Step();

        Assert.DoesNotContain(world.Game.Texts, text => text.StartsWith(SaveFailureNotice.Prefix, StringComparison.Ordinal));
        Assert.NotEqual(old, File.ReadAllBytes(world.SavePath));
        Assert.Null(SaveDataManager.WriteFailure);
    }
}
