/*
 * Tests how ScreenNoticeView displays what is passed to ScreenNotice.Show: for how long, which
 * notice wins, and whether it survives a scene load without blocking touches. Each test boots a
 * game on a test clock, creates the view, shows a notice and steps the game before looking for its
 * text.
 */
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Desktop.Tests;

public sealed class ScreenNoticeViewTests
{
    private const string Shared = ScreenNotice.SharedTitle + "\n/home/me/.local/share/korvane/shared/share-20270101-090000.png";

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]   // the battle's double speed
    public void A_notice_shows_its_lines_over_the_scene_for_four_seconds_of_real_time(float timeScale)
    {
        using var game = TestClock.Boot();
        var notice = new ScreenNotice();
        ScreenNoticeView.Create(notice);
        Time.TimeScale = timeScale;

        notice.Show(ScreenNotice.SharedTitle, "/home/me/.local/share/korvane/shared/share-20270101-090000.png");
        game.Step();
        var shown = game.HasText(Shared);
        // At double speed, scaled time would already be well past ShowSeconds here, so the notice
        // stays only if real time is counted. The next step goes 0.1 s beyond the limit.
        game.Step(seconds: ScreenNoticeView.ShowSeconds - 0.1);
        var stillShown = game.HasText(Shared);
        game.Step(seconds: 0.2);

        Assert.True(shown);
        Assert.True(stillShown);
        Assert.False(game.HasText(Shared));
    }

    [Fact]
    public void The_newest_notice_replaces_the_last_and_starts_its_time_again()
    {
        using var game = TestClock.Boot();
        var notice = new ScreenNotice();
        ScreenNoticeView.Create(notice);
        notice.Show(ScreenNotice.SharedTitle, "a.png");
        game.Step(seconds: 3.0);

        notice.Show(ScreenNotice.NoBrowserTitle, "https://games.example/app.html");
        notice.Show(ScreenNotice.NoBrowserTitle, "https://games.example/privacy.html");
        // 6 s after the first notice but 3 s after the newest, so the text is still there only if
        // its time began again.
        game.Step(seconds: 3.0);

        Assert.False(game.HasText("a.png"));
        Assert.False(game.HasText("app.html"));
        Assert.True(game.HasText(ScreenNotice.NoBrowserTitle + "\nhttps://games.example/privacy.html"));
    }

    [Fact]
    public void A_notice_is_kept_across_scene_loads_and_lets_touches_through_to_the_scene()
    {
        using var game = TestClock.Boot(options => options.Scenes["Next"] = _ =>
        {
            var canvas = UiBuilder.Root("Scene");
            UiBuilder.TextButton(canvas.Transform, "Behind", "うしろ", Placement.Fill, Color.White);
        });
        var notice = new ScreenNotice();
        // Created before the load, so the view has to outlive the scene it was made in.
        ScreenNoticeView.Create(notice);
        game.LoadScene("Next");
        game.Step();

        notice.Show(ScreenNotice.NoBrowserTitle, "https://games.example/app.html");
        game.Step();
        var band = GameObject.Find(ScreenNoticeView.BandName)!.RectTransform!.WorldRect;

        Assert.True(game.HasText(ScreenNotice.NoBrowserTitle));
        // The button fills the scene, so it also lies under the band's centre; a band that took
        // touches would be hit instead.
        Assert.Equal("Behind", UiSystem.HitTest(band.Center)?.Name);
    }
}
