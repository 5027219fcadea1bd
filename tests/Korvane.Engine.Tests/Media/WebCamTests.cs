/*
 * Drives WebCamTexture from a fake camera that hands out prepared pictures as the loop steps, and
 * checks what is shown and which texture object holds it. The camera goes into EngineServices
 * before the loop is built, then a test calls Play and steps frames. Several tests are about
 * reuse: a texture is refilled while the size stays the same, and one of another size can wait in
 * CameraTextures to be taken up again. Missing devices, refused permission and bad pictures must
 * end in logged warnings, not exceptions.
 */
using System.Runtime.InteropServices;
using Korvane.Engine.Media;

namespace Korvane.Engine.Tests.Media;

public sealed class WebCamTests
{
    private static readonly WebCamDevice Back = new("back", false, true, null, WebCamKind.WideAngle);

    /// <summary>
    /// Every byte has the same value, four per pixel, so any one byte identifies the picture.
    /// </summary>
    private static CameraFrame Frame(int width, int height, byte fill)
        => new(width, height, Enumerable.Repeat(fill, width * height * 4).ToArray());

    [Fact]
    public void A_playing_camera_takes_a_new_picture_each_frame_and_shows_it_as_a_texture()
    {
        var camera = new FakeCameraBackend().AddDevice(Back, Frame(4, 2, 10), Frame(4, 2, 20));
        using var loop = new TestLoop(new EngineServices { Camera = camera });
        var texture = new WebCamTexture("back", 1280, 720, 30);
        // Before the first picture the texture reports a 16 × 16 placeholder, not the requested
        // 1280 × 720.
        Assert.Equal((16, 16), (texture.Width, texture.Height));

        texture.Play();
        loop.Frames(1);
        Assert.True(texture.DidUpdateThisFrame);
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.All(texture.GetPixels32(), b => Assert.Equal(10, b));
        // Version and object are noted before the second picture. Since the object stays the same,
        // the higher version is what tells a user of the texture that its pixels changed.
        var version = texture.Texture.Version;
        var shown = texture.Texture;
        loop.Frames(1);

        Assert.All(texture.GetPixels32(), b => Assert.Equal(20, b));
        Assert.Equal(20, texture.Texture.Pixels[0]);
        Assert.True(texture.Texture.Version > version);
        // Refilled in place: a picture of the same size costs no new texture or buffer.
        Assert.Same(shown, texture.Texture);
        // Pixels32 must be a view of the texture's own array; a copy would fail the check below.
        Assert.True(MemoryMarshal.TryGetArray(texture.Pixels32, out var pixels));
        Assert.Same(texture.Texture.Pixels, pixels.Array);
    }

    // Plays the pictures one a frame and gives the texture shown after each; the check runs after each frame.
    private static List<Texture2D> Shown(Action<int, WebCamTexture> check, params CameraFrame[] frames)
    {
        var camera = new FakeCameraBackend().AddDevice(Back, frames);
        using var loop = new TestLoop(new EngineServices { Camera = camera });
        var texture = new WebCamTexture("back", 1280, 720, 30);
        texture.Play();
        var shown = new List<Texture2D>();
        for (var i = 0; i < frames.Length; i++)
        {
            loop.Frames(1);
            // The list holds references, not copies. A texture refilled later shows its newer
            // pixels in earlier entries too, so pixel values have to be checked in the callback
            // while they are current.
            shown.Add(texture.Texture);
            check(i, texture);
        }
        return shown;
    }

    [Fact]
    public void Pictures_taking_turns_between_two_sizes_swap_two_textures()
    {
        // Even frames are 4 wide and odd ones 2, with fills 10, 20, 30, 40: frame 2 must give (4,
        // 2, 30).
        var shown = Shown(
            (i, texture) => Assert.Equal((i % 2 == 0 ? 4 : 2, 2, 10 * (i + 1)), (texture.Width, texture.Texture.Height, texture.Texture.Pixels[0])),
            Frame(4, 2, 10), Frame(2, 2, 20), Frame(4, 2, 30), Frame(2, 2, 40));

        Assert.Same(shown[0], shown[2]);
        Assert.Same(shown[1], shown[3]);
        Assert.NotSame(shown[0], shown[1]);
    }

    [Fact]
    public void The_next_camera_of_the_same_size_refills_the_texture_the_last_one_left()
    {
        var camera = new FakeCameraBackend().AddDevice(Back, Frame(4, 2, 10));
        using var loop = new TestLoop(new EngineServices { Camera = camera });
        var first = new WebCamTexture("back", 1280, 720, 30);
        first.Play();
        loop.Frames(1);
        var left = first.Texture;
        first.Stop();

        // A different fill proves that the old texture was really refilled and not just shown
        // again.
        camera.SetFrames("back", Frame(4, 2, 20));
        var second = new WebCamTexture("back", 1280, 720, 30);
        second.Play();
        // Until its own first picture arrives the second camera shows the placeholder, not what
        // the first one left behind.
        Assert.Equal((16, 16), (second.Texture.Width, second.Texture.Height));
        loop.Frames(1);

        Assert.Same(left, second.Texture);
        Assert.Equal(20, second.Texture.Pixels[0]);
    }

    [Fact]
    public void Only_the_textures_of_the_last_two_sizes_are_kept()
    {
        // Nothing waits after the first picture. The second size leaves 4 × 2 waiting, and the
        // third puts 2 × 2 in its place, so the fourth picture, 4 × 2 again, needs a new texture.
        // Waiting is static, so the first check also needs it free of leftovers from earlier
        // tests.
        var shown = Shown(
            (i, _) => Assert.Equal(i == 0 ? 0 : 1, CameraTextures.Waiting),
            Frame(4, 2, 10), Frame(2, 2, 20), Frame(6, 2, 30), Frame(4, 2, 40));

        Assert.NotSame(shown[0], shown[3]);
        Assert.Equal((4, 40), (shown[3].Width, shown[3].Pixels[0]));
    }

    [Fact]
    public void A_stopped_camera_reports_no_new_picture()
    {
        var camera = new FakeCameraBackend().AddDevice(Back, Frame(2, 2, 1));
        using var loop = new TestLoop(new EngineServices { Camera = camera });
        var texture = new WebCamTexture("back", 640, 480, 30);
        texture.Play();
        loop.Frames(1);

        texture.Stop();
        // A frame has to pass after Stop, since DidUpdateThisFrame describes the current frame and
        // a picture was taken in the one before.
        loop.Frames(1);

        Assert.False(texture.IsPlaying);
        Assert.False(texture.DidUpdateThisFrame);
    }

    [Fact]
    public void A_missing_device_or_permission_is_a_warning_and_no_picture()
    {
        using var capture = Log.Capture();
        var camera = new FakeCameraBackend { HasPermission = false, GrantOnRequest = true }.AddDevice(Back, Frame(2, 2, 1));
        using var loop = new TestLoop(new EngineServices { Camera = camera });
        var missing = new WebCamTexture("front", 640, 480, 30);
        var refused = new WebCamTexture("back", 640, 480, 30);

        // Played before permission is granted, so this warning comes from the refusal. The other
        // texture plays after the grant, so its warning can only come from the missing device.
        refused.Play();
        Assert.False(refused.IsPlaying);
        bool? answer = null;
        WebCam.RequestPermission(granted => answer = granted);
        missing.Play();
        loop.Frames(1);

        Assert.True(answer);
        Assert.True(WebCam.HasPermission);
        Assert.False(missing.IsPlaying);
        Assert.Equal(2, capture.Warnings.Count());
        Assert.Equal(["back"], WebCam.Devices.Select(d => d.Name));
    }

    [Fact]
    public void A_picture_of_the_wrong_size_is_dropped_with_a_warning()
    {
        using var capture = Log.Capture();
        // A width of 0 matches the empty array, 0 × 4 × 4 = 0 bytes, so comparing lengths alone
        // would not reject this picture.
        var camera = new FakeCameraBackend().AddDevice(Back, new CameraFrame(0, 4, []));
        using var loop = new TestLoop(new EngineServices { Camera = camera });
        var texture = new WebCamTexture("back", 640, 480, 30);
        texture.Play();

        loop.Frames(1);

        Assert.False(texture.DidUpdateThisFrame);
        Assert.Single(capture.Warnings);
    }
}
