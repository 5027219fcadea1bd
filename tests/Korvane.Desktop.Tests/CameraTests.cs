using FlashCap;
using FlashCap.Utilities;
using ZXing;

using Korvane.Engine.Media;

namespace Korvane.Desktop.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-camera-").FullName;
    private readonly List<string> _warnings = [];
    private double _now;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string? Decode(CameraFrame frame)
    {
        var reader = new BarcodeReaderGeneric();
        var result = reader.Decode(new RGBLuminanceSource(frame.Rgba, frame.Width, frame.Height, RGBLuminanceSource.BitmapFormat.RGBA32));
        return result?.Text;
    }

    private PictureCamera Camera(string path) => new(path, () => _now, _warnings.Add);

    [SkippableTheory]
    [InlineData("ean13-1-1")]
    [InlineData("ean13-1-4")]
    public void A_played_barcode_photo_decodes_to_its_code(string name)
    {
        var fixtures = Fixtures.RequireBarcodeFolder();
        var expected = File.ReadAllText(Path.Combine(fixtures, name + ".txt")).Trim();
        var camera = Camera(Path.Combine(fixtures, name + ".png"));
        camera.Start(1280, 720, 30);

        Assert.True(camera.TryLatch(out var frame));

        Assert.Equal((640, 480), (frame.Width, frame.Height));
        Assert.Equal(640 * 480 * 4, frame.Rgba.Length);
        Assert.Equal(expected, Decode(frame));
    }

    [SkippableFact]
    public void A_jpeg_copy_decodes_the_same()
    {
        var fixtures = Fixtures.RequireBarcodeFolder();
        var png = PictureDecoder.DecodeFile(Path.Combine(fixtures, "ean13-1-2.png"));
        var jpeg = Path.Combine(_folder, "photo.jpg");
        var image = Raylib_cs.Raylib.LoadImage(Path.Combine(fixtures, "ean13-1-2.png"));
        Raylib_cs.Raylib.ExportImage(image, jpeg);
        Raylib_cs.Raylib.UnloadImage(image);

        var decoded = PictureDecoder.DecodeFile(jpeg);

        Assert.Equal((png.Width, png.Height), (decoded.Width, decoded.Height));
        Assert.Equal(File.ReadAllText(Path.Combine(fixtures, "ean13-1-2.txt")).Trim(), Decode(decoded));
    }

    [Fact]
    public void A_folder_plays_each_picture_in_turn_at_the_frame_rate()
    {
        WritePicture("b.png", 255);
        WritePicture("a.png", 10);
        File.WriteAllText(Path.Combine(_folder, "notes.txt"), "not a picture");
        var camera = Camera(_folder);
        camera.Start(640, 480, 10);

        Assert.True(camera.TryLatch(out var first));
        _now = 0.05;
        Assert.False(camera.TryLatch(out _));                 // faster than 10 frames a second
        _now = PictureCamera.SecondsPerPicture + 0.01;
        Assert.True(camera.TryLatch(out var second));
        _now = (2 * PictureCamera.SecondsPerPicture) + 0.01;
        Assert.True(camera.TryLatch(out var third));

        Assert.Equal(2, camera.Files.Count);
        Assert.Equal(10, first.Rgba[0]);                     // a.png sorts first
        Assert.Equal(255, second.Rgba[0]);
        Assert.Equal(10, third.Rgba[0]);                     // and round again
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_folder_keeps_only_the_picture_on_show_in_memory()
    {
        WritePicture("a.png", 10);
        WritePicture("b.png", 20);
        WritePicture("c.png", 30);
        var camera = Camera(_folder);
        camera.Start(640, 480, 10);

        for (var i = 0; i < 3; i++)
        {
            _now = (i * PictureCamera.SecondsPerPicture) + 0.01;
            Assert.True(camera.TryLatch(out var frame));
            Assert.Equal(10 * (i + 1), frame.Rgba[0]);
        }

        Assert.Equal(1, camera.PicturesHeld);
    }

    [Fact]
    public void A_broken_picture_is_skipped_with_one_warning()
    {
        File.WriteAllBytes(Path.Combine(_folder, "broken.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        var camera = Camera(_folder);
        camera.Start(640, 480, 30);

        Assert.False(camera.TryLatch(out _));
        _now = 1;
        Assert.False(camera.TryLatch(out _));

        var warning = Assert.Single(_warnings);
        Assert.Contains("broken.png", warning);
    }

    [Fact]
    public void A_missing_path_has_no_pictures_and_no_frames()
    {
        var camera = Camera(Path.Combine(_folder, "nowhere"));
        camera.Start(640, 480, 30);

        Assert.Empty(camera.Files);
        Assert.False(camera.TryLatch(out _));
    }

    [SkippableFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void An_unreadable_folder_has_no_pictures_and_a_warning_naming_it()
    {
        Skip.If(Environment.IsPrivilegedProcess, "root reads every folder; run as a normal user to check this");
        var locked = Path.Combine(_folder, "locked");
        Directory.CreateDirectory(locked);
        WritePictureTo(Path.Combine(locked, "a.png"), 10);
        File.SetUnixFileMode(locked, UnixFileMode.None);
        try
        {
            var camera = Camera(locked);
            camera.Start(640, 480, 30);

            Assert.Empty(camera.Files);
            Assert.False(camera.TryLatch(out _));
            Assert.Contains(locked, Assert.Single(_warnings));
        }
        finally
        {
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void The_slot_hands_over_only_the_newest_frame_once()
    {
        var slot = new LatestFrameSlot();
        var old = new CameraFrame(1, 1, [1, 0, 0, 255]);
        var newest = new CameraFrame(1, 1, [2, 0, 0, 255]);

        slot.Publish(old);
        slot.Publish(newest);

        Assert.True(slot.TryTake(out var taken));
        Assert.Equal(newest, taken);
        Assert.False(slot.TryTake(out _));
    }

    [Fact]
    public void The_webcam_format_nearest_the_request_is_chosen()
    {
        var formats = new[]
        {
            new VideoCharacteristics(PixelFormats.YUYV, 640, 480, Fraction.Create(30)),
            new VideoCharacteristics(PixelFormats.JPEG, 1280, 720, Fraction.Create(30)),
            new VideoCharacteristics(PixelFormats.YUYV, 1280, 720, Fraction.Create(10)),
            new VideoCharacteristics(PixelFormats.NV12, 1280, 720, Fraction.Create(60)),   // not decodable here
        };

        var chosen = WebcamCamera.Choose(formats, 1280, 720, 60);

        Assert.NotNull(chosen);
        Assert.Equal((PixelFormats.JPEG, 1280, 720), (chosen.PixelFormat, chosen.Width, chosen.Height));
        Assert.Null(WebcamCamera.Choose([formats[3]], 1280, 720, 60));
    }

    private void WritePicture(string name, byte red) => WritePictureTo(Path.Combine(_folder, name), red);

    private static void WritePictureTo(string path, byte red)
    {
        var image = Raylib_cs.Raylib.GenImageColor(4, 4, new Raylib_cs.Color(red, (byte)0, (byte)0, (byte)255));
        Raylib_cs.Raylib.ExportImage(image, path);
        Raylib_cs.Raylib.UnloadImage(image);
    }
}
