/*
 * Drives the scan screen in a headless game, from a camera picture, typed code, random button or
 * back action to the scene that follows. Each test boots a ScanWorld, whose start resets the
 * static seed and count, loads Scan until it reaches MainState, then steps time and looks at the
 * state, sound, texts and scene name. An accepted code moves the scene to ChangeSceneState, and
 * Gacha loads after a delay.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using Korvane.Scan;
using Korvane.Shell;
using ZXing;

namespace Korvane.Tests.Scan;

public sealed class ScanSceneTests
{
    /// <summary>
    /// Drawn once and shared by the tests, which only show it to the camera.
    /// </summary>
    private static readonly CameraFrame t_product = ScanWorld.Frame(BarcodeFormat.EAN_13, "4901234567894");

    [Fact]
    public void A_camera_code_plays_the_scan_sound_and_loads_Gacha_a_quarter_second_later()
    {
        using var world = ScanWorld.Boot(configure: ScanWorld.WithCamera(t_product));
        world.LoadScan();

        Assert.True(world.Game.RunUntil(() => ScanWorld.Find<ScanScene>().CurrentStateName == nameof(ScanScene.ChangeSceneState), maxSeconds: 1));
        Assert.True(ScanWorld.IsPlayingEffect(SoundDef.ESEType.Scan));
        // For 4901234567894 the seed equals the seven digits before the final 4, and the share
        // code is those digits followed by 0.
        Assert.Equal((3456789, 34567890), (ScanScene.t_lastScanSeed, ScanScene.t_lastScanShareCode));

        // The two steps bracket the delay: after 0.2 seconds Scan is still there, and after 0.3
        // seconds in all Gacha has loaded.
        world.Game.Step(0.2);
        Assert.Equal("Scan", world.Game.CurrentSceneName);
        world.Game.Step(0.1);
        Assert.Equal("Gacha", world.Game.CurrentSceneName);
        Assert.Equal(1, ScanScene.t_totalScanCount);
    }

    [Theory]
    [InlineData(0.02f, 1, 3)]   // fast frames: every update decodes, so every phase of the code is seen
    [InlineData(0.05f, 3, 1)]   // slow frames: every third update decodes, so only one phase is seen
    public void Slow_frames_decode_every_third_update(float frameTime, int decodingUpdate, int phasesSeen)
    {
        using (var world = ScanWorld.Boot(frameTime, ScanWorld.WithCamera(t_product)))
        {
            var scene = world.LoadScan();
            // At 0.05 seconds a frame, two updates must pass without a read and the third must
            // read. At 0.02 the loop body does not run, because the first update already reads.
            for (int update = 1; update < decodingUpdate; update++)
            {
                world.Game.Step();
                Assert.Equal(nameof(ScanScene.MainState), scene.CurrentStateName);
            }

            world.Game.Step();
            Assert.Equal(nameof(ScanScene.ChangeSceneState), scene.CurrentStateName);
        }

        // The camera shows the code on one picture of every three, in each of the three phases.
        var blank = ScanWorld.Blank();
        // The pictures repeat every three frames, the same rhythm as the slow decoding. Slow
        // frames therefore meet the same picture at each decode, which is the code in one phase
        // and a blank in the other two.
        CameraFrame[][] phases = [[t_product, blank, blank], [blank, t_product, blank], [blank, blank, t_product]];
        int seen = 0;
        foreach (var frames in phases)
        {
            using var world = ScanWorld.Boot(frameTime, ScanWorld.WithCamera(frames));
            var scene = world.LoadScan();
            world.Game.Step(12);
            seen += scene.CurrentStateName == nameof(ScanScene.MainState) ? 0 : 1;
        }

        Assert.Equal(phasesSeen, seen);
    }

    [Fact]
    public void A_picture_without_a_code_and_a_negative_code_are_no_code()
    {
        // The pictures take turns, so both kinds of refusal happen many times in the second that
        // follows, far longer than the delay before a scene change.
        using var world = ScanWorld.Boot(configure: ScanWorld.WithCamera(ScanWorld.Blank(), ScanWorld.Frame(BarcodeFormat.CODE_128, "-1234")));
        world.LoadScan();

        world.Game.Step(1.0);

        Assert.Equal("Scan", world.Game.CurrentSceneName);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void A_wrong_typed_code_shows_the_popup_and_keeps_the_text()
    {
        using var world = ScanWorld.Boot();
        world.LoadScan();
        var field = world.Game.FindInput();
        // The valid code ends in 4; the wrong last digit makes the check digit fail.
        field.Text = "4901234567895";

        world.Game.Click("GachaButton");
        world.Game.Step(0.5);

        Assert.True(world.Game.HasText(ScanScene.RefusedCodeMessage));
        Assert.Equal("4901234567895", field.Text);
        Assert.Equal(nameof(ScanScene.MainState), ScanWorld.Find<ScanScene>().CurrentStateName);

        // Waits well past the scene-change delay, so a late move to Gacha would be noticed.
        world.Game.Step(1.0);
        Assert.Equal("Scan", world.Game.CurrentSceneName);
    }

    /// <summary>
    /// The second case types the share code of the first, and both must lead to the same seed.
    /// </summary>
    [Theory]
    [InlineData("4901234567894", 3456789, 34567890)]
    [InlineData("34567890", 3456789, 34567890)]
    public void A_valid_typed_code_goes_to_Gacha_with_its_seed(string code, int seed, int shareCode)
    {
        using var world = ScanWorld.Boot();
        world.LoadScan();
        world.Game.FindInput().Text = code;

        world.Game.Click("GachaButton");
        world.Game.Step();

        Assert.Equal(nameof(ScanScene.ChangeSceneState), ScanWorld.Find<ScanScene>().CurrentStateName);
        Assert.True(ScanWorld.IsPlayingEffect(SoundDef.ESEType.Scan));
        Assert.True(world.Game.RunUntilScene("Gacha", maxSeconds: 1));
        Assert.Equal((seed, shareCode), (ScanScene.t_lastScanSeed, ScanScene.t_lastScanShareCode));
    }

    [Fact]
    public void The_random_button_shows_a_Code_128_picture_of_a_13_digit_code_then_loads_Gacha()
    {
        using var world = ScanWorld.Boot();
        world.LoadScan();

        world.Game.Click("RandomButton");
        world.Game.Step(2);

        var view = ScanWorld.Find<BarcodeResultView>();
        // Finding the view is not enough; it must also be switched on in the hierarchy.
        Assert.True(view.GameObject.ActiveInHierarchy);
        string code = view.Text!.Value;
        Assert.Matches("^[0-9]{13}$", code);
        Assert.True(ScanScene.CheckCD(code));
        var picture = view.RawImage!.Texture!;
        Assert.Equal((512, 256, FilterMode.Point), (picture.Width, picture.Height, picture.FilterMode));
        // Read with the library directly and for Code 128 only, so the format is proved and the
        // game's own decoder is not relied on.
        var decoded = new BarcodeReaderGeneric { Options = { PossibleFormats = [BarcodeFormat.CODE_128] } }
            .Decode(new RGBLuminanceSource(picture.Pixels, picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.RGBA32));
        Assert.Equal(code, decoded?.Text);
        // The code differs from run to run, so the expected seed is worked out from the text
        // shown.
        var expected = ScanScene.CalcSeed(long.Parse(code, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, (ScanScene.t_lastScanSeed, ScanScene.t_lastScanShareCode));

        // The picture stays up longer than after a camera scan: Scan remains after 1.3 seconds
        // more, and Gacha is there half a second later.
        world.Game.Step(1.3);
        Assert.Equal("Scan", world.Game.CurrentSceneName);
        world.Game.Step(0.5);
        Assert.Equal("Gacha", world.Game.CurrentSceneName);
    }

    [Fact]
    public void The_back_button_returns_Home_without_the_scan_sound()
    {
        using var world = ScanWorld.Boot();
        world.LoadScan();

        world.Game.Click("BackButton");
        world.Game.Step(2);

        Assert.False(ScanWorld.IsPlayingEffect(SoundDef.ESEType.Scan));
        Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 0.5));
    }

    [Fact]
    public void The_back_key_returns_Home_unless_a_popup_is_open()
    {
        using var world = ScanWorld.Boot();
        world.LoadScan();
        PopupManager.CreateCommonPopup(string.Empty, "test");
        world.Game.Step(0.5);

        // This press closes the popup; the scene does not act on it.
        world.Game.PressKey(Key.Escape);
        // Closing the popup takes some frames, so the test waits for it before checking the scene.
        Assert.True(world.Game.RunUntil(() => !PopupManager.Instance!.IsExistPopup(), maxSeconds: 2));
        // A second is as long as the return Home is given below, so a press that had also reached
        // the scene would show here.
        world.Game.Step(1.0);
        Assert.Equal("Scan", world.Game.CurrentSceneName);

        world.Game.PressKey(Key.Escape);
        Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 1));
    }

    [Fact]
    public void Every_third_change_out_of_Scan_marks_the_interstitial_timing()
    {
        using var world = ScanWorld.Boot();
        for (int change = 1; change <= 3; change++)
        {
            world.LoadScan();
            world.Game.Click("BackButton");
            Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 1));
            // The count wraps at three: the changes leave 1, 2 and 0, and 0 marks the timing.
            // Leaving by the back button counts as well.
            Assert.Equal(change % 3, ScanScene.t_totalScanCount);
        }
    }

    [Theory]
    [InlineData(true, true, false)]     // a front camera only
    [InlineData(true, false, false)]    // a back camera without an autofocus point
    [InlineData(false, true, true)]
    public void Only_a_usable_back_camera_asks_for_a_barcode_otherwise_the_screen_says_there_is_none_and_typing_works(bool front, bool autoFocus, bool usable)
    {
        // A camera is usable only if it faces back and supports an autofocus point; each of the
        // first two cases breaks one of these conditions.
        var device = new WebCamDevice("cam", front, autoFocus, null, WebCamKind.WideAngle);
        using var world = ScanWorld.Boot(configure: options => options.Camera.AddDevice(device, ScanWorld.Blank()));
        world.LoadScan();

        world.Game.Step(0.5);
        Assert.Equal(!usable, ScanWorld.Find<ScanScene>().NoCamera!.ActiveSelf);
        Assert.Equal(!usable, world.Game.HasText("カメラが使えません"));
        Assert.Equal(usable, world.Game.HasText("バーコードをカメラに映してください"));
        Assert.Equal("Scan", world.Game.CurrentSceneName);

        // Typing is tried in all three cases, since it must work with or without a camera.
        world.Game.FindInput().Text = "4901234567894";
        world.Game.Click("GachaButton");
        Assert.True(world.Game.RunUntilScene("Gacha", maxSeconds: 1));
    }

    [Fact]
    public void Without_the_camera_permission_the_no_camera_mark_shows_and_nothing_is_asked()
    {
        using var world = ScanWorld.Boot(configure: options =>
        {
            // The camera is present and shows a readable code, so only the missing permission can
            // keep the scene in MainState.
            ScanWorld.WithCamera(t_product)(options);
            options.Camera.HasPermission = false;
        });
        world.LoadScan();

        world.Game.Step(0.5);

        Assert.True(ScanWorld.Find<ScanScene>().NoCamera!.ActiveSelf);
        Assert.Equal(0, world.Game.FakeCamera.PermissionRequests);
        Assert.Equal(nameof(ScanScene.MainState), ScanWorld.Find<ScanScene>().CurrentStateName);
    }

    [Fact]
    public void Leaving_the_scene_stops_the_camera()
    {
        using var world = ScanWorld.Boot(configure: ScanWorld.WithCamera(ScanWorld.Blank()));
        world.LoadScan();
        // The texture is held here because the scene that owns it can no longer be found once Home
        // has loaded.
        var camera = ScanWorld.Find<ScanScene>().WebcamTexture!;
        Assert.True(camera.IsPlaying);

        world.Game.Click("BackButton");
        Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 1));
        world.Game.Step();

        Assert.False(camera.IsPlaying);
    }
}
