/*
 * Follows HomeScene through what a player can do on Home: autosaving, pausing, quitting, leaving
 * for Scan or a battle, changing options, reviewing and sharing. The tests act through clicks,
 * keys or StartQuest, advance game time by steps, and read the results from the scene's state, the
 * save and the fakes for clock, lifetime, links, share and screenshot. Most of them close the
 * opening popups first, because an open popup takes the back key. Saves are written in the
 * background, so a test waits for them before it looks at the file.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home;
using Korvane.Shell;
using Zel;

namespace Korvane.Tests.Home;

public sealed class HomeSceneFlowTests
{
    [Fact]
    public void The_save_file_is_written_about_once_a_second_of_game_time()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        world.ClosePopups();
        int writes = 0;
        double start = world.SaveData.TotalPlayTime;

        // Time is measured by the play time the save itself counts. Stopping at 3.5 seconds keeps
        // the end half an interval away from both the third and the fourth write.
        while (world.SaveData.TotalPlayTime - start < 3.5)
        {
            // Deleted before each frame, so a file found afterwards was written by that frame. The
            // wait that follows keeps a late write from being counted for the next one.
            File.Delete(world.SavePath);
            world.Game.Step();
            SaveDataManager.WaitForWrites();
            if (File.Exists(world.SavePath))
            {
                writes++;
            }
        }

        Assert.Equal(3, writes);
    }

    [Fact]
    public void The_visit_count_stops_at_its_largest_value_instead_of_turning_negative()
    {
        using var world = HomeWorld.Boot();
        // One more visit would wrap an int to its negative minimum, so the count has to stay at
        // the maximum.
        world.SaveData.ToHomeCount = int.MaxValue;

        world.OpenHome();

        Assert.Equal(int.MaxValue, world.SaveData.ToHomeCount);
    }

    [Fact]
    public void A_pause_writes_the_file_with_the_pause_moment_at_once()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        File.Delete(world.SavePath);
        // Moves the clock well away from the moment Home opened, so a time stamped at opening
        // could not pass for the pause's own.
        world.Game.FakeClock.Advance(TimeSpan.FromMinutes(5));

        world.Game.Pause();

        Assert.True(SaveDataManager.WaitForWrites());
        Assert.True(File.Exists(world.SavePath));
        Assert.True(SaveDataTime.TryParse(world.SaveData.LastOpenPresentTime, out var moment));
        Assert.True((moment - world.Game.FakeClock.Now).Duration() < TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_back_key_asks_whether_to_quit_and_yes_quits(bool agree, int quits)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        world.ClosePopups();

        world.Game.PressKey(Key.Escape);
        world.Game.Step(HomeWorld.PopupSeconds);
        // Recorded before the click, because either answer closes the question and its texts go
        // with it.
        bool asked = world.Game.HasText(HomeScene.QuitTitle) && world.Game.HasText(HomeScene.QuitBody);
        world.Game.Click(agree ? "AgreeButton" : "DisagreeButton");
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.True(asked);
        Assert.Equal(quits, world.Game.FakeLifetime.QuitCount);
    }

    [Fact]
    public void The_back_key_with_a_popup_open_goes_to_the_popup_and_asks_nothing()
    {
        using var world = HomeWorld.Boot();
        // ToHomeCount is left as a new save has it, which makes Home open the how-to-play popup
        // this test needs.
        world.OpenHome();
        world.Game.Step(HomeWorld.PopupSeconds);
        Assert.True(world.Game.HasText("あそびかた"));

        world.Game.PressKey(Key.Escape);
        world.Game.Step(HomeWorld.PopupSeconds);

        // One key press must do one thing: the popup closes, and the same press does not go on to
        // raise the quit question.
        Assert.False(world.HasPopup());
        Assert.False(world.Game.HasText(HomeScene.QuitBody));
    }

    [Fact]
    public void The_scan_button_fades_Home_out_and_opens_Scan_a_quarter_second_later()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        var scene = world.OpenHome();
        world.ClosePopups();

        world.Game.Click("ScanButton");
        world.Game.Step();
        var during = (scene.CurrentStateName, world.Game.CurrentSceneName);
        // One frame plus 0.2 seconds is still short of the quarter second, and the next 0.1 goes
        // past it. The two steps enclose the moment of the change.
        world.Game.Step(0.2);
        string stillHome = world.Game.CurrentSceneName;
        world.Game.Step(0.1);

        Assert.Equal((nameof(HomeScene.ChangeSceneState), "Home"), during);
        Assert.Equal("Home", stillHome);
        Assert.Equal("Scan", world.Game.CurrentSceneName);
    }

    [Fact]
    public void A_quest_leaves_for_its_battle_scene_and_keeps_its_id()
    {
        using var world = HomeWorld.Boot(configure: options => options.Scenes["Battle_7"] = _ => new GameObject("BattleStandIn"));
        world.SaveData.ToHomeCount = 1;
        var scene = world.OpenHome();
        world.ClosePopups();

        scene.StartQuest(7);
        world.Game.Step();
        // Asked again while leaving: nothing changes.
        scene.StartQuest(3);
        world.Game.Step(0.3);

        Assert.Equal("Battle_7", world.Game.CurrentSceneName);
        Assert.Equal(7, HomeScene.t_targetQuestId);
    }

    [Fact]
    public void A_quest_without_its_battle_scene_is_reported_and_Home_stays()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        var scene = world.OpenHome();
        world.ClosePopups();

        // No Battle_99 is registered. Home has to return to its main state with the target id at
        // 0, and the logged error names the scene that was not found.
        scene.StartQuest(99);
        world.Game.Step(0.5);

        Assert.Equal(nameof(HomeScene.MainState), scene.CurrentStateName);
        Assert.Equal("Home", world.Game.CurrentSceneName);
        Assert.Equal(0, HomeScene.t_targetQuestId);
        Assert.Contains(world.Game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Battle_99", StringComparison.Ordinal));
    }

    [Fact]
    public void The_option_switches_show_and_change_the_sound_settings_and_the_links_open_the_games_pages()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        // Starting with sound effects off and music on makes the two switches differ, so toggles
        // wired to each other's setting would be caught.
        world.SaveData.IsEnableSE = false;
        world.OpenHome();
        world.ClosePopups();

        world.Game.Click("OptionButton");
        world.Game.Step(HomeWorld.PopupSeconds);
        var popup = GameObject.FindObjectsOfType<OptionPopup>().Single(p => p.IsAlive() && p.IsMain);
        // Taken before the clicks, since they flip the same two toggles.
        var shown = (popup.BgmToggle!.IsOn, popup.SeToggle!.IsOn);
        world.Game.Click("BgmToggle");
        world.Game.Click("SeToggle");
        world.Game.Click("AppPageButton");
        world.Game.Click("PrivacyButton");
        world.Game.Click("LicenseButton");
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.Equal((true, false), shown);
        Assert.False(world.SaveData.IsEnableBGM);
        Assert.True(world.SaveData.IsEnableSE);
        // The Home music plays on, silenced by the switch.
        var music = Assert.Single(ZelSoundManager.Instance!.BgmPlayParams, p => p.SoundId == (int)SoundDef.EBGMType.Home && p.PlaySource?.IsPlaying == true);
        Assert.Equal(0f, music.PlaySource!.Volume);
        Assert.Equal([NetworkDef.AppURL, NetworkDef.PrivacyPolicyURL], world.Game.FakeUrls.Opened);
        Assert.True(world.Game.HasText("ライセンス"));
    }

    [Fact]
    public void The_review_button_opens_the_app_page_and_stops_the_flasher()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        world.ClosePopups();
        var flasher = world.UIManager.HomeButtonViewPresenter!.View!.ReviewButtonFlasher!;
        // Read before the click. Without it, a flasher that never ran would pass as one that was
        // stopped.
        bool flashing = flasher.ActiveSelf;

        world.Game.Click("ReviewButton");

        Assert.True(flashing);
        Assert.False(flasher.ActiveSelf);
        Assert.True(world.SaveData.IsShowReview.Value);
        Assert.Equal([NetworkDef.AppURL], world.Game.FakeUrls.Opened);
    }

    [Fact]
    public void The_share_covers_Home_while_the_screenshot_is_taken_and_shares_the_home_text()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        var scene = world.OpenHome();
        world.ClosePopups();

        world.Game.Click("ShareButton");
        // Read straight after the click with no step between, so the cover must go up before the
        // screenshot is taken.
        bool covered = scene.RayBlock!.ActiveSelf;
        // The screenshot and the share finish over several frames, so the test runs until a share
        // is recorded, for two seconds at most.
        Assert.True(world.Game.RunUntil(() => world.Game.FakeShare.Shares.Count == 1, maxSeconds: 2));
        world.Game.Step();

        Assert.True(covered);
        Assert.False(scene.RayBlock.ActiveSelf);
        var share = Assert.Single(world.Game.FakeShare.Shares);
        Assert.Equal(NetworkDef.AppURL, share.Link);
    }

    [Fact]
    public void A_share_whose_screenshot_fails_uncovers_Home_and_shares_nothing()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        var scene = world.OpenHome();
        world.ClosePopups();
        world.Game.FakeCapture.Fail = true;

        world.Game.Click("ShareButton");
        Assert.True(scene.RayBlock!.ActiveSelf);
        // A failed screenshot must still lift the cover, or Home would stay blocked. Up to six
        // seconds are allowed, as no share arrives to mark the end.
        Assert.True(world.Game.RunUntil(() => !scene.RayBlock.ActiveSelf, maxSeconds: 6));

        Assert.Empty(world.Game.FakeShare.Shares);
    }
}
