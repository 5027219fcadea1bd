/*
 * Checks the path from a screenshot to the share sheet. ExecScreenShot removes the old picture,
 * asks for a new one and watches for the file over the following frames, then reports true or
 * false through its callback; the share calls hand text, link and picture to the sheet. Only one
 * capture may run at a time, and one whose file does not appear ends after five seconds. Each test
 * gets its own game with one PostManager, and the fakes record what was captured and shared.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.Platform.Fakes;
using Korvane.Services;

namespace Korvane.Tests.Services;

public sealed class PostManagerTests : IDisposable
{
    private readonly HeadlessGame _game = TestClock.Boot();
    private readonly string _picture;

    public PostManagerTests()
    {
        new GameObject("GameSystem").AddComponent<PostManager>();
        _game.Step();
        // Must be the same path that PostManager writes to, because the tests plant, look for and
        // block the picture here.
        _picture = Path.Combine(Application.PersistentDataPath, "scr.png");
    }

    public void Dispose() => _game.Dispose();

    private FakeScreenCapture Capture => _game.FakeCapture;

    private FakeShareSheet Share => _game.FakeShare;

    [Fact]
    public void A_screenshot_then_a_quest_share_hands_over_text_link_and_picture()
    {
        bool captured = false;
        // The share is made from inside the callback, when the file already exists, so the picture
        // path can be handed on.
        PostManager.ExecScreenShot(ok =>
        {
            captured = ok;
            PostManager.PostTwieetScreenShotQuest(0, 7);
        });

        Assert.True(_game.RunUntil(() => captured, maxSeconds: 1));
        Assert.True(File.Exists(_picture));
        var share = Assert.Single(Share.Shares);
        Assert.Equal(PostTexts.Quest(0, 7), share.Text);
        Assert.Contains("クエスト1を7ターンでクリア！", share.Text);
        Assert.Equal(NetworkDef.AppURL, share.Link);
        Assert.Equal(_picture, share.PicturePath);
    }

    [Theory]
    [InlineData("scan")]
    [InlineData("home")]
    public void The_other_shares_carry_their_own_text(string kind)
    {
        if (kind == "scan")
        {
            PostManager.PostTwieetScreenShotScan("竜の剣", "4901234567894");
        }
        else
        {
            PostManager.PostTwieetScreenShotHome();
        }

        var share = Assert.Single(Share.Shares);
        Assert.Equal(kind == "scan" ? PostTexts.Scan("竜の剣") : PostTexts.Home, share.Text);
        // The scan call also takes the barcode, but the code must not appear in the shared text.
        Assert.DoesNotContain("4901234567894", share.Text);
        Assert.Equal(NetworkDef.AppURL, share.Link);
    }

    [Fact]
    public void A_fresh_installation_asks_for_the_capture_in_the_first_frame()
    {
        Assert.False(File.Exists(_picture));
        bool captured = false;

        PostManager.ExecScreenShot(ok => captured = ok);
        // The request is not made inside the call itself; it takes one frame to reach the capture
        // service and another for the file to be noticed.
        Assert.Empty(Capture.Captures);
        _game.Step();

        Assert.Equal(_picture, Assert.Single(Capture.Captures));
        Assert.False(captured); // the file is looked for again in the next frame
        _game.Step();
        Assert.True(captured);
    }

    [Fact]
    public void An_old_screenshot_is_replaced_not_reported()
    {
        // A leftover file would satisfy the check for existence at once. It therefore has to be
        // gone before ExecScreenShot returns, or the old picture would be reported as the new one.
        File.WriteAllText(_picture, "old");
        bool captured = false;

        PostManager.ExecScreenShot(ok => captured = ok);

        Assert.False(File.Exists(_picture));
        Assert.True(_game.RunUntil(() => captured, maxSeconds: 1));
        Assert.NotEqual("old", File.ReadAllText(_picture));
    }

    /// <summary>
    /// The limit is the same at both time scales, so the wait has to be measured in unscaled time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // a paused game clock does not hold the capture open
    public void A_capture_that_never_arrives_gives_up_after_five_seconds_and_says_so(float timeScale)
    {
        Capture.Fail = true;
        Time.TimeScale = timeScale;
        var results = new List<bool>();

        PostManager.ExecScreenShot(results.Add);
        // Just under the limit there is neither a result nor an error; the next step brings the
        // total to 4.9 + 0.2 = 5.1 seconds, which is past it.
        _game.Step(4.9);
        Assert.Empty(results);
        Assert.Empty(_game.Log.Errors);
        _game.Step(0.2);
        // TimeScale is static, so it is set back before the assertions, where a failure would
        // leave the method early.
        Time.TimeScale = 1f;

        Assert.Equal([false], results);
        Assert.Contains(_game.Log.Errors, e => e.Message.Contains("was not written; nothing is shared.", StringComparison.Ordinal));
        Assert.Empty(Share.Shares);

        // A capture that timed out must also release the one-at-a-time guard, so the next request
        // can succeed.
        Capture.Fail = false;
        PostManager.ExecScreenShot(results.Add);
        Assert.True(_game.RunUntil(() => results.Count == 2, maxSeconds: 1));
        Assert.Equal([false, true], results);
    }

    [Fact]
    public void A_second_capture_while_one_runs_is_refused_at_once_with_a_warning()
    {
        var done = new List<string>();

        PostManager.ExecScreenShot(ok => done.Add($"first {ok}"));
        PostManager.ExecScreenShot(ok => done.Add($"second {ok}"));
        // The refused call runs its callback with False before it returns, while the first capture
        // is still waiting and goes on undisturbed.
        Assert.Equal(["second False"], done);
        _game.Step(5);

        Assert.Equal(["second False", "first True"], done);
        Assert.Single(Capture.Captures);
        Assert.Contains(_game.Log.Warnings, w => w.Message.StartsWith("[PostManager]", StringComparison.Ordinal));
    }

    [Fact]
    public void An_old_screenshot_that_cannot_be_removed_ends_the_capture_as_failed()
    {
        // A folder at the picture's path cannot be deleted as a file.
        Directory.CreateDirectory(_picture);
        var results = new List<bool>();

        PostManager.ExecScreenShot(results.Add);
        _game.Step();

        Assert.Equal([false], results);
        // When the old picture cannot be removed, the run stops before a new one is requested, and
        // the caller still gets its one false result.
        Assert.Empty(Capture.Captures);
        Directory.Delete(_picture);
    }
}
