using Korvane.Data;
using Korvane.Home;
using Korvane.Scan;
using Korvane.Shell;
using Korvane.Engine;

namespace Korvane.Tests.Home;

public sealed class HomeSaveEndingTests : IDisposable
{
    // Job 1 at level 4 earns 6 G a second.
    private const int Work1Lv = 4;
    private const double Income = 6.0;

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-ending-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private HomeWorld Boot() => HomeWorld.Boot(configure: options =>
    {
        options.DataFolder = _folder;
        options.Scenes["Scan"] = context => ScanSceneLayout.Build(context);
    });

    public enum EEnding
    {
        Killed,
        Quit,
    }

    public enum EScene
    {
        Home,
        Scan,
    }

    // Before every save stamped the moment, a kill after 150 s of play offered those 150 s as time
    // away, and so did a quit after 150 s in Scan, whose income had been paid as it ran. Scan
    // saves no more than its draws, so a kill there leaves its time unsaved, and offered instead.
    [Theory]
    [InlineData(EEnding.Killed, EScene.Home, 5, 0.0)]
    [InlineData(EEnding.Quit, EScene.Home, 5, 0.0)]
    [InlineData(EEnding.Killed, EScene.Home, 180, 180.0)]
    [InlineData(EEnding.Quit, EScene.Home, 180, 180.0)]
    [InlineData(EEnding.Killed, EScene.Scan, 5, 305.0)]     // the clock's 300 s in Scan, and the 5 away
    [InlineData(EEnding.Quit, EScene.Scan, 5, 0.0)]
    [InlineData(EEnding.Killed, EScene.Scan, 180, 480.0)]
    [InlineData(EEnding.Quit, EScene.Scan, 180, 180.0)]
    public void Time_away_counts_from_the_last_save_never_from_time_played(EEnding ending, EScene playedIn, int secondsAway, double offeredSec)
    {
        DateTime stopped;
        using (var first = Boot())
        {
            first.SaveData.ToHomeCount = 5;
            first.SetIncome(Work1Lv);
            first.SaveData.LastOpenPresentTime = SaveDataTime.Format(first.Game.FakeClock.Now);
            first.OpenHome();
            first.ClosePopups();
            if (playedIn == EScene.Scan)
            {
                // Home's autosave first, so the file holds the record that went to Scan.
                first.Game.Step(AutoSave.Interval + 0.1);
                first.Game.Click("ScanButton");
                Assert.True(first.Game.RunUntilScene("Scan", maxSeconds: 1));
            }

            // Each turn moves the clock two seconds: the advance, and the second the step runs.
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

    // The offer's moment used to be stamped and saved as it was made: a kill with it on screen lost it.
    [Theory]
    [InlineData(EEnding.Killed)]
    [InlineData(EEnding.Quit)]
    public void An_offer_on_screen_at_an_ending_is_paid_as_closing_it_pays_or_made_again(EEnding ending)
    {
        const double awaySec = 3_600.0;
        double shown;
        double offeredSec;
        DateTime stopped;
        using (var first = Boot())
        {
            first.SaveData.ToHomeCount = 5;
            first.SetIncome(Work1Lv);
            first.SaveData.LastOpenPresentTime = SaveDataTime.Format(first.Game.FakeClock.Now.AddSeconds(-awaySec));
            var home = first.OpenHome();
            first.Game.Step(HomeWorld.PopupSeconds);
            offeredSec = home.OpenRewordPopup?.GetMoneySec ?? 0.0;
            Assert.Equal(awaySec, offeredSec, 0);
            // The autosaves go on under the offer.
            for (var second = 0; second < 3; second++)
            {
                first.Game.FakeClock.Advance(TimeSpan.FromSeconds(1));
                first.Game.Step(1.0);
            }

            shown = first.SaveData.Money.Value;
            if (ending == EEnding.Quit)
            {
                first.Game.Pause();
                GameExit.SaveForExit();
            }
            else
            {
                SaveDataManager.WaitForWrites();
            }

            stopped = first.Game.FakeClock.Now;
        }

        using var next = HomeWorld.Boot(configure: options =>
        {
            options.DataFolder = _folder;
            options.Clock = stopped.AddSeconds(10);
        });
        double loaded = next.SaveData.Money.Value;
        var scene = next.OpenHome();
        next.Game.Step(HomeWorld.PopupSeconds);

        if (ending == EEnding.Quit)
        {
            Assert.Equal(shown + (offeredSec * Income), loaded, 3);
            Assert.Null(scene.OpenRewordPopup);
        }
        else
        {
            // Its hour is offered again with the ten seconds away, and none of the time it was on screen.
            Assert.InRange(loaded, shown - (Income * 2.0), shown);
            Assert.InRange(scene.OpenRewordPopup?.GetMoneySec ?? 0.0, awaySec + 10.0, awaySec + 12.0);
        }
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
