/*
 * Checks DesktopCameraBackend with pictures in place of a camera: which devices it lists, how
 * settings change them and what frames an opened stream gives. One test goes the whole way through
 * GameLoop and WebCamTexture to a barcode reader; the others talk to the backend directly. Frames
 * come from a worker, so tests poll with a time limit instead of expecting one at once. The log is
 * captured before Create, because a source that can't be used is reported there as a warning.
 */
using Korvane.Engine;
using Korvane.Engine.Media;
using ZXing;

namespace Korvane.Desktop.Tests;

public sealed class DesktopCameraBackendTests
{
    /// <summary>
    /// Builds options in which only the camera source and the overrides vary; no overrides means an
    /// empty table.
    /// </summary>
    private static DesktopOptions Options(CameraSource camera, Dictionary<string, CameraOverride>? cameras = null) =>
        new("/tmp/korvane-unused", "/tmp/korvane-unused/settings.json", WindowSize.Default, camera, Offline: true, TimeService: null,
            cameras ?? new Dictionary<string, CameraOverride>(), ScriptPath: null, TestScene: false);

    [SkippableFact]
    public void An_images_camera_delivers_frames_that_decode_to_the_barcode_through_the_engine()
    {
        var fixtures = Fixtures.RequireBarcodeFolder();
        var picture = Path.Combine(fixtures, "ean13-1-3.png");
        var expected = File.ReadAllText(Path.Combine(fixtures, "ean13-1-3.txt")).Trim();
        var backend = DesktopCameraBackend.Create(Options(new CameraSource(CameraSourceKind.Images, picture)), () => Time.UnscaledNow);
        using var loop = new GameLoop(new EngineServices { Camera = backend });
        var device = Assert.Single(WebCam.Devices);
        Assert.Equal((false, true), (device.IsFrontFacing, device.IsAutoFocusPointSupported));   // a back camera with a focus point
        var texture = new WebCamTexture(device.Name, 1280, 720, 30);

        texture.Play();
        // The picture is decoded on a worker: give it real time.
        var updated = SpinWait.SpinUntil(() =>
        {
            loop.Tick(1f / 60f, new InputSnapshot());
            return texture.DidUpdateThisFrame;
        }, TimeSpan.FromSeconds(10));

        Assert.True(updated);
        // The texture was asked for at 1280x720, yet it reports the size of the frames that really
        // arrive.
        Assert.Equal((640, 480), (texture.Width, texture.Height));
        var pixels = texture.GetPixels32();
        // The layout named here must match GetPixels32, four bytes per pixel in the order red,
        // green, blue, alpha.
        var result = new BarcodeReaderGeneric().Decode(new RGBLuminanceSource(pixels, texture.Width, texture.Height, RGBLuminanceSource.BitmapFormat.RGBA32));
        Assert.Equal(expected, result?.Text);
        Assert.Equal(BarcodeFormat.EAN_13, result?.BarcodeFormat);
        texture.Stop();
    }

    [Fact]
    public void Settings_override_what_a_camera_reports_about_itself()
    {
        var folder = Directory.CreateTempSubdirectory("korvane-cam-").FullName;
        try
        {
            PictureFiles.WriteSolidPng(Path.Combine(folder, "a.png"), 2, 255);
            // Overrides are looked up by device name, which for pictures is "images:" and the path
            // as given.
            var name = "images:" + folder;

            var backend = DesktopCameraBackend.Create(
                Options(new CameraSource(CameraSourceKind.Images, folder), new() { [name] = new CameraOverride(IsFrontFacing: true, IsAutoFocusPointSupported: false) }),
                () => 0);

            var device = Assert.Single(backend.Devices);
            // Both flags are the reverse of what the picture camera in the test above reports, so
            // neither can pass by default.
            Assert.Equal((name, true, false), (device.Name, device.IsFrontFacing, device.IsAutoFocusPointSupported));
            Assert.True(backend.HasPermission);
            // An unknown device name gives null, not an exception.
            Assert.Null(backend.Open("no such camera", 640, 480, 30));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Each_opening_of_a_picture_folder_goes_on_with_the_next_picture()
    {
        var folder = Directory.CreateTempSubdirectory("korvane-cam-").FullName;
        try
        {
            foreach (var (name, red) in new[] { ("a.png", (byte)10), ("b.png", (byte)20) })
            {
                PictureFiles.WriteSolidPng(Path.Combine(folder, name), 2, red);
            }
            var backend = DesktopCameraBackend.Create(Options(new CameraSource(CameraSourceKind.Images, folder)), () => 0);
            var device = Assert.Single(backend.Devices).Name;

            var firstVisit = FirstRed(backend, device);
            var secondVisit = FirstRed(backend, device);
            var thirdVisit = FirstRed(backend, device);

            // With two pictures the third opening wraps round to the first: 10, 20, 10. The
            // position is kept by the backend, so all three visits must share one.
            Assert.Equal(((byte)10, (byte)20, (byte)10), (firstVisit, secondVisit, thirdVisit));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_file_that_is_no_picture_is_no_camera_with_a_warning()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "# Korvane");
            using var log = Log.Capture();

            var backend = DesktopCameraBackend.Create(Options(new CameraSource(CameraSourceKind.Images, file)), () => 0);

            Assert.Empty(backend.Devices);
            Assert.Contains("no camera", Assert.Single(log.Warnings).Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static byte FirstRed(DesktopCameraBackend backend, string device)
    {
        using var stream = backend.Open(device, 640, 480, 30);
        Assert.NotNull(stream);
        var pixels = Array.Empty<byte>();
        // The callback supplies a buffer for the frame's real size, four bytes per pixel. Until a
        // frame is ready TryTakeFrame returns false and is tried again; if none comes, the assert
        // fails before the empty array is indexed.
        Assert.True(SpinWait.SpinUntil(() => stream.TryTakeFrame((w, h) => pixels = new byte[w * h * 4]), TimeSpan.FromSeconds(10)));
        // Byte 0 is the red of the first pixel, enough to tell the solid pictures apart. Leaving
        // the method closes the stream, so the next call is a new opening.
        return pixels[0];
    }

    [Theory]
    [InlineData("none")]
    [InlineData("images:/no/such/folder")]
    public void No_camera_source_means_no_devices(string source)
    {
        Assert.True(CameraSource.TryParse(source, out var camera));
        using var log = Log.Capture();

        var backend = DesktopCameraBackend.Create(Options(camera), () => 0);

        Assert.Empty(backend.Devices);
        // "none" is a choice and stays silent, while a folder that doesn't exist gives exactly one
        // warning.
        Assert.Equal(source == "none" ? 0 : 1, log.Warnings.Count());
    }
}
