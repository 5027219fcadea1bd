/*
 * Checks the bonus button of the home screen and the payment behind it. What the button shows
 * depends on the network, on whether a rewarded ad is there, and on the time since
 * LastPresentTime. Tests set these through the fakes and the save, step the game, and compare the
 * button's text, amount and interactable flag as one tuple. Payment is tested through the popup
 * and by calling the scene directly.
 */
using Korvane.Data;
using Korvane.Engine.Platform;
using Korvane.Home;
using Korvane.Home.UI;

namespace Korvane.Tests.Home;

public sealed class HomeBonusTests
{
    [Fact]
    public void Offline_the_button_says_so_without_an_amount_and_stays_so_for_one_frame_after_reconnecting()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        var view = ButtonView(world);

        world.Game.FakeNetwork.Reachability = NetworkReachability.NotReachable;
        world.Game.Step();
        // Copied into a tuple because the view's texts change in place with later frames.
        var offline = (view.BonusButtonText!.Value, view.BonusButtonMoneyText!.Value, view.BonusButton!.Interactable);
        world.Game.FakeNetwork.Reachability = NetworkReachability.ViaLocalArea;
        // The first frame after reconnecting still shows the offline state; the second brings the
        // button back.
        world.Game.Step();
        var reconnected = (view.BonusButtonText.Value, view.BonusButtonMoneyText.Value, view.BonusButton.Interactable);
        world.Game.Step();

        Assert.Equal((HomeButtonViewPresenter.NoNetworkText, "", false), offline);
        Assert.Equal(offline, reconnected);
        Assert.Equal((HomeButtonViewPresenter.ReadyText, "450 G", true), (view.BonusButtonText.Value, view.BonusButtonMoneyText.Value, view.BonusButton.Interactable));
    }

    /// <summary>
    /// The amount is fifteen minutes of income, 6 x 900 = 5,400, but never under 450.
    /// </summary>
    [Theory]
    [InlineData(0, "450 G")]     // no income: the least bonus
    [InlineData(4, "5,400 G")]   // fifteen minutes of 6 G a second
    public void Thirty_seconds_after_a_bonus_the_button_counts_down_with_the_amount_and_is_ready_at_the_end(int work1Lv, string amount)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.SetIncome(work1Lv);
        // The stored moment keeps whole seconds: 29 of them and a few frames have gone by.
        var now = world.Game.FakeClock.Now;
        // The fraction of a second is cut off before going back 29 seconds, as the stored text
        // cannot hold it. Slightly over 29 seconds of a one-minute wait have then passed, which
        // the button shows as 00:30.
        world.SaveData.LastPresentTime = SaveDataTime.Format(now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond)).AddSeconds(-29));
        world.OpenHome();
        var view = ButtonView(world);

        var counting = (view.BonusButtonText!.Value, view.BonusButtonMoneyText!.Value, view.BonusButton!.Interactable);
        // One second more than the countdown shows, to get past the end for certain.
        world.Game.Step(31.0);

        Assert.Equal(("ボーナス\n00:30", amount, false), counting);
        Assert.Equal((HomeButtonViewPresenter.ReadyText, true), (view.BonusButtonText.Value, view.BonusButton.Interactable));
    }

    /// <summary>
    /// 6,000 seconds divide into 100 full minutes with no hours split off. A negative wait is shown
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "ボーナス\n00:00")]
    [InlineData(59, "ボーナス\n00:59")]
    [InlineData(6_000, "ボーナス\n100:00")]   // the minutes are not capped
    [InlineData(-15, "ボーナス\n00:00")]
    public void The_countdown_shows_minutes_and_seconds(int seconds, string text)
        => Assert.Equal(text, HomeButtonViewPresenter.CountdownText(seconds));

    [Fact]
    public void Without_a_rewarded_ad_the_bonus_is_offered_anyway_after_twelve_seconds()
    {
        using var world = HomeWorld.Boot(withAds: false);
        world.SaveData.ToHomeCount = 1;
        world.OpenHome();
        var view = ButtonView(world);

        var loading = (view.BonusButtonText!.Value, view.BonusButton!.Interactable);
        // 11.5 seconds fall just short of the twelve-second limit; the further second below goes
        // past it.
        world.Game.Step(11.5);
        var stillLoading = (view.BonusButtonText.Value, view.BonusButton.Interactable);
        world.Game.Step(1.0);

        Assert.Equal((HomeButtonViewPresenter.LoadingText, false), loading);
        Assert.Equal(loading, stillLoading);
        Assert.Equal((HomeButtonViewPresenter.ReadyText, true), (view.BonusButtonText.Value, view.BonusButton.Interactable));
    }

    [Fact]
    public void Accepting_the_offer_pays_the_bonus_stamps_the_moment_saves_and_restarts_the_countdown()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        world.SetIncome(4);
        world.OpenHome();
        var view = ButtonView(world);
        world.Game.Step(HomeWorld.PopupSeconds);

        world.Game.Click("BonusButton");
        world.Game.Step(HomeWorld.PopupSeconds);
        // Read while the offer is on screen, because the next click closes it. The result is
        // asserted further down.
        bool offered = world.Game.HasText("動画を見て\n5,400 G\nを獲得しますか？") && world.Game.HasText(HomeScene.BonusTitle);
        double before = world.SaveData.Money.Value;
        double playBefore = world.SaveData.TotalPlayTime;
        // With the old file gone, finding one later proves that accepting the offer saved the
        // game.
        File.Delete(world.SavePath);
        world.Game.Click("AgreeButton");
        world.Game.Step(HomeWorld.PopupSeconds);
        // Income keeps coming in while the popup steps run, so 6 G for each second of play is
        // taken off to leave the bonus alone.
        double gained = world.SaveData.Money.Value - before - ((world.SaveData.TotalPlayTime - playBefore) * 6.0);

        Assert.True(offered);
        Assert.Equal(5_400.0, gained, 3);
        Assert.True(world.Game.HasText("5,400" + HomeScene.ReceivedBody));
        // The writes must have finished before the file is looked for.
        Assert.True(SaveDataManager.WaitForWrites());
        Assert.True(File.Exists(world.SavePath));
        // The moment was stamped just now, so almost the whole minute is left. The text check
        // below accepts any value from 50 to 59 seconds for the same reason.
        Assert.InRange(HomeScene.GetPresentWaitSec(), 58, 60);
        Assert.StartsWith("ボーナス\n00:5", view.BonusButtonText!.Value);
        Assert.False(view.BonusButton!.Interactable);
    }

    [Fact]
    public void The_bonus_is_not_paid_while_it_is_not_yet_due()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 1;
        var scene = world.OpenHome();
        string collected = SaveDataTime.Format(world.Game.FakeClock.Now.AddSeconds(-10));
        // Ten seconds ago lies well inside the one-minute wait.
        world.SaveData.LastPresentTime = collected;
        double before = world.SaveData.Money.Value;

        // Called directly, past the disabled button, so the scene itself has to refuse. No frame
        // runs between the two money readings, so income cannot blur the result. The stored moment
        // must stay as well, or a refused try would restart the wait.
        scene.ExecBonusButton();

        Assert.Equal(before, world.SaveData.Money.Value);
        Assert.Equal(collected, world.SaveData.LastPresentTime);
    }

    private static HomeButtonView ButtonView(HomeWorld world)
        => world.UIManager.HomeButtonViewPresenter?.View ?? throw new InvalidOperationException("no button view");
}
