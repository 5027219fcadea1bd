/*
 * Checks how Home turns time away into an offer of money, both on a cold start and on a resume.
 * The tests set LastOpenPresentTime back or let the fake clock run on during a pause, open or
 * resume Home, and step long enough for popups to settle. They then compare the offer held in
 * OpenRewordPopup, the money in the save and the stored moment. That moment is the record of what
 * is still owed, so most of the rules here concern when it may move and when it must stay.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home;
using Korvane.Shell;
using Korvane.Tests.Data.Save;

namespace Korvane.Tests.Home;

public sealed class HomeSceneTimeAwayTests
{
    // Job 1 at level 4 earns 6 G a second.
    private const int Work1Lv = 4;
    /// <summary>
    /// Has to match Work1Lv at 1.5 G a level (4 × 1.5 = 6); it sets how far the saved money may lag
    /// behind the money in memory.
    /// </summary>
    private const double Income = 6.0;

    /// <summary>
    /// The ways an offer can end. It is public because a public test method takes it as a
    /// parameter. BackKey is handled by the default branch of the switch, so a new value without
    /// its own case would press Escape too.
    /// </summary>
    public enum ETake
    {
        AdButton,
        CloseButton,
        BackKey,
    }

    /// <summary>
    /// Three hours are 10,800 s, cut to 5,400 s; at 6 G a second that is 32,400 G. The ad button
    /// pays it twice, the close button once, and the back key nothing.
    /// </summary>
    [Theory]
    [InlineData(ETake.AdButton, 64_800.0, "64,800 Gを\n獲得しました！")]   // 90 minutes at most, doubled
    [InlineData(ETake.CloseButton, 32_400.0, "32,400 Gを\n獲得しました！")]
    [InlineData(ETake.BackKey, 0.0, null)]
    public void A_cold_start_three_hours_later_offers_ninety_minutes_and_pays_by_the_button(ETake take, double paid, string? received)
    {
        using var world = HomeWorld.Boot();
        // Any count but 0 lets the opening check the time away, and 5 also keeps clear of the
        // openings that bring a review or follow prompt.
        world.SaveData.ToHomeCount = 5;
        world.SetIncome(Work1Lv);
        var now = world.Game.FakeClock.Now;
        world.SaveData.LastOpenPresentTime = SaveDataTime.Format(now.AddHours(-3));

        var scene = world.OpenHome();
        world.Game.Step(HomeWorld.PopupSeconds);
        var offer = scene.OpenRewordPopup ?? throw new InvalidOperationException("no offer");

        Assert.Equal(5_400.0, offer.GetMoneySec);   // ninety minutes
        Assert.True(world.Game.HasText("32,400 G"));
        // Until it is taken, the file keeps the offer's ninety minutes owed (and the rest of the three hours is given up).
        Assert.True(SaveDataTime.TryParse(SaveFixtures.ReadFile().LastOpenPresentTime, out var owed));
        // The stored text drops fractions of a second, so the moment may lie slightly further back
        // than 5,400 s.
        Assert.InRange((now - owed).TotalSeconds, 5_400.0, 5_402.0);

        var (gained, _) = Gain(world, () =>
        {
            switch (take)
            {
                case ETake.AdButton:
                    world.Game.Click("AdButton");
                    break;
                case ETake.CloseButton:
                    world.Game.Click("CloseButton");
                    break;
                default:
                    world.Game.PressKey(Key.Escape);
                    break;
            }

            // The steps belong inside the measured action, so that the payment made while the
            // popup closes is counted and the income of these frames is taken off.
            world.Game.Step(HomeWorld.PopupSeconds);
        });

        Assert.Equal(paid, gained, 3);
        Assert.False(offer.IsAlive());
        Assert.Null(scene.OpenRewordPopup);
        // Taken or turned down, the offer's time is used up in the file within a second.
        world.Game.Step(AutoSave.Interval + 0.1);
        var file = SaveFixtures.ReadFile();
        Assert.True(SaveDataTime.TryParse(file.LastOpenPresentTime, out var stamped));
        Assert.True((stamped - world.Game.FakeClock.Now).Duration() < TimeSpan.FromSeconds(2));
        // The file was written up to one save interval ago, so it may lack that much income but
        // can never hold more than memory does.
        Assert.InRange(file.Money.Value, world.SaveData.Money.Value - (Income * AutoSave.Interval), world.SaveData.Money.Value);
        if (received is null)
        {
            Assert.False(world.HasPopup());
        }
        else
        {
            Assert.True(world.Game.HasText(received));
        }
    }

    [Theory]
    [InlineData(119, Work1Lv, false)]   // 1 minute 59 seconds: nothing, and the moment stays
    [InlineData(120, Work1Lv, true)]    // exactly 2 minutes: an offer for 120 s
    [InlineData(3_600, 0, false)]       // no job started: no offer at any time away
    public void A_resume_offers_only_after_two_minutes_with_an_income(int secondsAway, int work1Lv, bool offered)
    {
        using var world = HomeWorld.Boot();
        // One earlier opening avoids the how-to-play popup and every numbered prompt, so the offer
        // is the only popup at stake.
        world.SaveData.ToHomeCount = 1;
        world.SetIncome(work1Lv);
        world.OpenHome();
        world.Game.Step(0.1);
        world.Game.Pause();
        // Read after the pause, since the time away counts from this moment: 120 s on the clock
        // must give an offer of 120 s.
        string pauseMoment = world.SaveData.LastOpenPresentTime;
        world.Game.FakeClock.Advance(TimeSpan.FromSeconds(secondsAway));

        world.Game.Resume();
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.Equal(offered, world.Scene.OpenRewordPopup is not null);
        // Offered or not, the moment stays until the next save: the offer's time is still owed.
        Assert.Equal(pauseMoment, world.SaveData.LastOpenPresentTime);
        if (offered)
        {
            // Zero decimals round both sides to whole seconds, which absorbs the fractions lost in
            // the stored text.
            Assert.Equal(secondsAway, world.Scene.OpenRewordPopup!.GetMoneySec, 0);
        }
    }

    [Fact]
    public void A_second_resume_while_the_offer_is_open_makes_no_second_offer()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 5;
        world.SetIncome(Work1Lv);
        world.SaveData.LastOpenPresentTime = SaveDataTime.Format(world.Game.FakeClock.Now.AddHours(-1));
        var scene = world.OpenHome();
        world.Game.Step(HomeWorld.PopupSeconds);
        var first = scene.OpenRewordPopup!;
        world.Game.Pause();
        // Ten minutes is well past the two-minute limit, so only the offer already open can hold
        // back a second one.
        world.Game.FakeClock.Advance(TimeSpan.FromMinutes(10));
        string pauseMoment = world.SaveData.LastOpenPresentTime;

        world.Game.Resume();
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.Same(first, scene.OpenRewordPopup);
        // A second popup could exist without replacing the one the scene holds, so the live ones
        // under MainLayer are counted as well.
        Assert.Single(GameObject.FindObjectsOfType<OpenRewordPopup>(), p => p.IsAlive() && p.Transform.Parent?.GameObject.Name == "MainLayer");
        Assert.Equal(pauseMoment, world.SaveData.LastOpenPresentTime);
    }

    [Theory]
    [InlineData(false)]     // no form reads it
    [InlineData(true)]      // a year ahead of the clock
    public void A_moment_that_cannot_count_is_no_time_away_and_is_written_afresh(bool yearAhead)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 5;
        world.SetIncome(Work1Lv);
        // Neither text can yield a time away, so each must be replaced by the present moment; kept
        // as it is, it would block later offers too.
        world.SaveData.LastOpenPresentTime = yearAhead ? SaveDataTime.Format(world.Game.FakeClock.Now.AddYears(1)) : "not a moment";

        var scene = world.OpenHome();
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.Null(scene.OpenRewordPopup);
        Assert.True(SaveDataTime.TryParse(world.SaveData.LastOpenPresentTime, out var rewritten));
        Assert.True((rewritten - world.Game.FakeClock.Now).Duration() < TimeSpan.FromSeconds(2));
        // An unreadable moment is an expected input and must not be logged as an error.
        Assert.DoesNotContain(world.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Without_the_offer_popup_the_time_away_is_kept_for_the_next_check()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 5;
        world.SetIncome(Work1Lv);
        string moment = SaveDataTime.Format(world.Game.FakeClock.Now.AddHours(-1));
        world.SaveData.LastOpenPresentTime = moment;
        // A destroyed object is still a non-null reference, so the template is set and yet no
        // popup can be made from it.
        var gone = new GameObject("RemovedTemplate");
        EngineObject.Destroy(gone);
        PopupManager.Instance!.SetPopupTemplate(PopupManager.EPopupType.OpenReword, gone);

        var scene = world.OpenHome();
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.Null(scene.OpenRewordPopup);
        // The same text must remain, because moving the moment without having shown an offer would
        // lose the player the hour.
        Assert.Equal(moment, world.SaveData.LastOpenPresentTime);
    }

    // The money gained while running the action, less the income the frames paid meanwhile.
    private static (double Gained, double Accrued) Gain(HomeWorld world, Action action)
    {
        double before = world.SaveData.Money.Value;
        double playBefore = world.SaveData.TotalPlayTime;
        action();
        // Income is play time × rate: 0.4 s at 6 G gives 2.4 G. The rate is read after the action,
        // so the result holds only for actions that leave the jobs unchanged.
        double accrued = (world.SaveData.TotalPlayTime - playBefore) * WorkManager.GetAllWorkMoneyPerSec();
        return (world.SaveData.Money.Value - before - accrued, accrued);
    }
}
