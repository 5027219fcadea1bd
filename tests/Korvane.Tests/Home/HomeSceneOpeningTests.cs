using Korvane.Data;
using Korvane.Home;
using Korvane.Shell;

namespace Korvane.Tests.Home;

public sealed class HomeSceneOpeningTests
{
    [Theory]
    [InlineData(0, false, "あそびかた", null, false)]          // the very first opening: how to play, and no check of time away
    [InlineData(1, false, null, null, false)]
    [InlineData(19, false, HomeScene.ReviewTitle, null, true)]  // the 20th opening asks for a review once
    [InlineData(20, true, null, null, true)]                    // asked before: no second request
    [InlineData(29, true, HomeScene.FollowTitle, null, true)]
    [InlineData(29, false, HomeScene.ReviewTitle, HomeScene.FollowTitle, true)] // both: the review stands over the follow prompt
    public void Each_opening_counts_and_shows_the_prompt_of_its_number(int earlierOpenings, bool reviewShown, string? topTitle, string? belowTitle, bool reviewAfter)
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = earlierOpenings;
        world.SaveData.IsShowReview.Value = reviewShown;
        // Time away that would be paid for, had the opening been a check.
        world.SetIncome(4);
        world.SaveData.LastOpenPresentTime = SaveDataTime.Format(world.Game.FakeClock.Now.AddHours(-3));

        world.OpenHome();
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.Equal(earlierOpenings + 1, world.SaveData.ToHomeCount);
        Assert.Equal(reviewAfter, world.SaveData.IsShowReview.Value);
        var titles = Popups().Select(TitleOf).ToList();
        var expected = new[] { belowTitle, topTitle }.OfType<string>();
        if (earlierOpenings != 0)
        {
            // A first Home of the run with earlier openings checks the time away, and that offer comes last.
            expected = expected.Append("おかえりなさい！");
        }

        Assert.Equal(expected, titles);
    }

    [Fact]
    public void Coming_back_from_another_scene_in_the_same_run_checks_no_time_away()
    {
        using var world = HomeWorld.Boot();
        world.SaveData.ToHomeCount = 5;
        world.SetIncome(4);
        world.OpenHome();
        world.Game.Step(HomeWorld.PopupSeconds);
        world.ClosePopups();
        world.SaveData.LastOpenPresentTime = SaveDataTime.Format(world.Game.FakeClock.Now.AddHours(-1));

        world.OpenHome();
        world.Game.Step(HomeWorld.PopupSeconds);

        Assert.Equal(7, world.SaveData.ToHomeCount);
        Assert.False(world.HasPopup());
    }

    private static IEnumerable<Popup> Popups()
        => Korvane.Engine.GameObject.FindObjectsOfType<Popup>().Where(p => p.IsAlive() && p.Transform.Parent?.GameObject.Name == "MainLayer").OrderBy(p => p.Transform.GetSiblingIndex());

    private static string TitleOf(Popup popup)
        => popup.Transform.Find("Window")?.Find("Title")?.GameObject.GetComponent<Korvane.Engine.UI.Text>()?.Value ?? string.Empty;
}
