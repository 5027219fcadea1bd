/*
 * Tests the camera that plays picture files as frames, the slot that hands over the newest frame,
 * and the choice of a webcam format. Most tests write small pictures into a temporary folder,
 * build a PictureCamera through Camera, call Start and pull frames with Latch. Time comes from
 * _now, which a test moves by hand, and skip messages gather in _warnings, so pacing and messages
 * can be checked exactly. Pictures are told apart by the red value they are filled with, read back
 * as the first byte of the frame's RGBA pixels.
 */
using FlashCap;
using FlashCap.Utilities;
using ZXing;

using Korvane.Engine.Media;

namespace Korvane.Desktop.Tests;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder, the warnings and the clock
    /// start fresh and no case sees another's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-camera-").FullName;
    private readonly List<string> _warnings = [];
    private double _now;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Returns null when no barcode is found. The format must be RGBA32, as a frame holds four
    /// bytes per pixel with red first.
    /// </summary>
    private static string? Decode(CameraFrame frame)
    {
        var reader = new BarcodeReaderGeneric();
        var result = reader.Decode(new RGBLuminanceSource(frame.Rgba, frame.Width, frame.Height, RGBLuminanceSource.BitmapFormat.RGBA32));
        return result?.Text;
    }

    /// <summary>
    /// The lambda reads the field on each call, so a later write to _now reaches a camera that is
    /// already built. Warnings can arrive as early as the constructor, while the files are being
    /// listed.
    /// </summary>
    private PictureCamera Camera(string path) => new(path, () => _now, _warnings.Add);

    // The next picture is decoded on a worker; waiting for it keeps the turns of the fake clock exact.
    private static bool Latch(PictureCamera camera, out CameraFrame frame)
    {
        camera.WaitForNext(TimeSpan.FromSeconds(10));
        frame = default;
        byte[]? pixels = null;
        int width = 0, height = 0;
        // The camera passes the picture's size and gets back the array to fill; the lambda keeps
        // hold of both for the frame built below. If it is not called, the frame is 0 × 0 with an
        // empty array rather than null.
        var taken = camera.TryLatch((w, h) =>
        {
            (width, height) = (w, h);
            return pixels = new byte[w * h * 4];
        });
        frame = new CameraFrame(width, height, pixels ?? []);
        return taken;
    }

    [SkippableTheory]
    [InlineData("ean13-1-1")]
    [InlineData("ean13-1-4")]
    public void A_played_barcode_photo_decodes_to_its_code(string name)
    {
        var fixtures = Fixtures.RequireBarcodeFolder();
        var expected = File.ReadAllText(Path.Combine(fixtures, name + ".txt")).Trim();
        var camera = Camera(Path.Combine(fixtures, name + ".png"));
        camera.Start(1280, 720, 30);

        Assert.True(Latch(camera, out var frame));

        // The frame is expected at 640 × 480 although 1280 × 720 was asked for: the size given to
        // Start does not dictate the frame's.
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
        // JPEG is lossy, so the checks below compare the size and the decoded barcode, not the
        // pixels.
        PictureFiles.WriteJpeg(jpeg, png);

        var decoded = PictureDecoder.DecodeFile(jpeg);

        Assert.Equal((png.Width, png.Height), (decoded.Width, decoded.Height));
        Assert.Equal(File.ReadAllText(Path.Combine(fixtures, "ean13-1-2.txt")).Trim(), Decode(decoded));
    }

    [Fact]
    public void A_folder_plays_each_picture_in_turn_at_the_frame_rate()
    {
        // Written in reverse name order, so playing a.png first shows that names decide the order,
        // not the time of writing.
        WritePicture("b.png", 255);
        WritePicture("a.png", 10);
        File.WriteAllText(Path.Combine(_folder, "notes.txt"), "not a picture");
        var camera = Camera(_folder);
        camera.Start(640, 480, 10);

        Assert.True(Latch(camera, out var first));
        _now = 0.05;
        Assert.False(Latch(camera, out _));                 // faster than 10 frames a second
        // The extra 0.01 s keeps the clock clear of the exact moment of change, where rounding
        // could decide the result.
        _now = PictureCamera.SecondsPerPicture + 0.01;
        Assert.True(Latch(camera, out var second));
        _now = (2 * PictureCamera.SecondsPerPicture) + 0.02;
        Assert.True(Latch(camera, out var third));

        // The text file is left out of the list, and the empty warnings below show that it is left
        // out silently.
        Assert.Equal(2, camera.Files.Count);
        Assert.Equal(10, first.Rgba[0]);                     // a.png sorts first
        Assert.Equal(255, second.Rgba[0]);
        Assert.Equal(10, third.Rgba[0]);                     // and round again
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_folder_keeps_only_the_picture_on_show_and_the_next_in_memory()
    {
        WritePicture("a.png", 10);
        WritePicture("b.png", 20);
        WritePicture("c.png", 30);
        var camera = Camera(_folder);
        camera.Start(640, 480, 10);

        for (var i = 0; i < 3; i++)
        {
            // The clock stands at 0, then just past one and two picture times, so each pass moves
            // on by exactly one picture: 10, 20, 30.
            _now = i * (PictureCamera.SecondsPerPicture + 0.01);
            Assert.True(Latch(camera, out var frame));
            Assert.Equal(10 * (i + 1), frame.Rgba[0]);
        }

        // Taking c.png starts the decode of the next picture, a.png again. Waiting for it settles
        // the count at two of the three: the one on show and the one to come.
        camera.WaitForNext(TimeSpan.FromSeconds(10));
        Assert.Equal(2, camera.PicturesHeld);
    }

    [Fact]
    public void Frames_come_at_most_thirty_times_a_second_and_not_in_between()
    {
        WritePicture("a.png", 10);
        var camera = Camera(_folder);
        // Asks for more than the cap. At 60 frames a second one would be due after about 0.0167 s,
        // so the refusal at 0.02 s shows that the cap applies.
        camera.Start(1280, 720, 60);

        Assert.True(Latch(camera, out _));
        _now = 0.02;
        Assert.False(Latch(camera, out _));
        // A frame is due at exactly one interval, and the second latch at the same instant finds
        // none.
        _now = 1.0 / PictureCamera.MaxFramesPerSecond;
        Assert.True(Latch(camera, out _));
        Assert.False(Latch(camera, out _));
    }

    [Fact]
    public void Started_again_it_goes_on_with_the_picture_after_the_last_one_shown()
    {
        WritePicture("a.png", 10);
        WritePicture("b.png", 20);
        WritePicture("c.png", 30);
        var camera = Camera(_folder);
        var shown = new List<byte>();

        for (var visit = 0; visit < 4; visit++)
        {
            // The clock stays at 0 throughout, so Start must make a frame due at once, whatever
            // was taken before Stop. The fourth visit wraps round to the first of the three
            // pictures.
            camera.Start(640, 480, 30);
            Assert.True(Latch(camera, out var frame));
            shown.Add(frame.Rgba[0]);
            camera.Stop();
            Assert.False(Latch(camera, out _));
        }

        Assert.Equal([10, 20, 30, 10], shown);
    }

    [Theory]
    [InlineData("README.md", "# not a picture", null)]
    [InlineData("fake.png", "text with a picture's name", "fake.png skipped: it is not a PNG, JPEG or BMP picture")]
    [InlineData("empty.png", "", "empty.png skipped: it is empty")]
    [InlineData("short.jpg", "\u00FF", "short.jpg skipped: it is too short for a picture (2 bytes)")]
    public void A_file_that_is_not_a_picture_is_no_picture_and_one_named_as_one_gets_a_line(string name, string content, string? line)
    {
        var path = Path.Combine(_folder, name);
        // WriteAllText writes UTF-8 without a byte order mark, so the single character U+00FF
        // becomes two bytes, hence the "(2 bytes)" in the expected line.
        File.WriteAllText(path, content);

        // The path is given once as the file itself and once as its folder. Each camera warns
        // while listing, without Start, so a refused picture gives the same line twice.
        Assert.Empty(Camera(path).Files);
        Assert.Empty(Camera(_folder).Files);

        // A folder may hold other files; only those named as pictures are worth a line.
        Assert.Equal(line is null ? [] : [line, line], _warnings.Select(w => w[(w.IndexOf(name, StringComparison.Ordinal))..]));
    }

    [Fact]
    public void A_picture_too_large_or_cut_short_is_skipped_with_a_line_naming_it_and_the_rest_play()
    {
        // Holds almost no pixel data, yet the expected reason is its size and not a cut: the
        // declared dimensions are checked first. 23170 a side breaks both limits, as it makes
        // about 537 million pixels.
        File.WriteAllBytes(Path.Combine(_folder, "a-huge.png"), TestPng.File(23170, 23170, 1, 0, [0]));
        // Each of the three rows takes 13 bytes: one filter byte and four RGB pixels of three
        // bytes. Dropping the last 20 bytes removes the 12-byte end chunk and reaches into the
        // chunk before it.
        var whole = TestPng.File(4, 3, 8, 2, new byte[13 * 3]);
        File.WriteAllBytes(Path.Combine(_folder, "b-cut.png"), whole[..^20]);
        WritePicture("c.png", 10);
        var camera = Camera(_folder);
        camera.Start(640, 480, 30);

        // Each refused picture hands the turn to the next one's decode on the worker.
        var frame = default(CameraFrame);
        var shown = false;
        // Three turns are enough: one for each of the two refused pictures and one for c.png.
        for (var turn = 0; turn < 3 && !shown; turn++)
        {
            shown = Latch(camera, out frame);
        }

        Assert.True(shown);
        Assert.Equal(4, frame.Width);
        Assert.Equal(
            [
                $"camera picture {Path.Combine(_folder, "a-huge.png")} skipped: the png picture is too large: 23170 × 23170 pixels (the most taken is 16384 a side and 40 million pixels)",
                $"camera picture {Path.Combine(_folder, "b-cut.png")} skipped: the png picture is cut short",
            ],
            _warnings);
    }

    [Fact]
    public void A_broken_picture_is_skipped_with_one_warning()
    {
        // Starts with the first four bytes of the PNG signature and departs from it at the fifth,
        // so the file looks like a PNG only at first.
        File.WriteAllBytes(Path.Combine(_folder, "broken.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        var camera = Camera(_folder);
        camera.Start(640, 480, 30);

        Assert.False(Latch(camera, out _));
        // A second later the camera is asked again; the single warning below shows that the
        // refusal is not reported twice.
        _now = 1;
        Assert.False(Latch(camera, out _));

        var warning = Assert.Single(_warnings);
        Assert.Contains("broken.png", warning);
    }

    // 20,000 broken files gave 20,000 lines.
    [Theory]
    [InlineData(CountedSkipLines.MaxNamed, 0)]
    [InlineData(CountedSkipLines.MaxNamed + 1, 1)]
    [InlineData(500, 490)]
    public void A_folder_of_many_broken_pictures_names_the_first_ten_and_counts_the_rest(int broken, int counted)
    {
        for (var i = 0; i < broken; i++)
        {
            // Four digits make name order equal number order, so the files named in warnings are
            // 0000 to 0009.
            File.WriteAllText(Path.Combine(_folder, $"broken-{i:D4}.png"), "");
        }
        // Sorts after the broken files, so it is found only if the listing goes on once the limit
        // of named lines is reached.
        WritePicture("z-good.png", 10);

        var camera = Camera(_folder);

        Assert.Equal([Path.Combine(_folder, "z-good.png")], camera.Files);
        var named = _warnings.Where(w => w.EndsWith("skipped: it is empty", StringComparison.Ordinal)).ToList();
        // A line reads "camera picture <path> skipped: …", so the third word is the path. This
        // holds only while the temporary path has no space.
        Assert.Equal(Enumerable.Range(0, CountedSkipLines.MaxNamed).Select(i => $"broken-{i:D4}.png"), named.Select(w => Path.GetFileName(w.Split(' ')[2])));
        // What remains is the summary line: 500 broken files less 10 named leave 490 counted. At
        // exactly the limit there is no summary.
        Assert.Equal(counted == 0 ? [] : [$"camera pictures in {_folder}: {counted} more skipped"], _warnings.Except(named));
    }

    [Fact]
    public void A_pipe_and_a_link_to_a_device_named_as_pictures_are_skipped_unopened_with_a_line_each()
    {
        Fixtures.MakePipe(Path.Combine(_folder, "a.png"));
        File.CreateSymbolicLink(Path.Combine(_folder, "b.png"), "/dev/zero");
        WritePicture("c.png", 10);

        // Opening a pipe that has no writer blocks, and /dev/zero never ends, so listing runs
        // under a time limit.
        var camera = Fixtures.WithinSeconds(10, () => Camera(_folder));
        var alone = Fixtures.WithinSeconds(10, () => Camera(Path.Combine(_folder, "a.png")));

        Assert.Equal([Path.Combine(_folder, "c.png")], camera.Files);
        Assert.Empty(alone.Files);
        // a.png is refused by both cameras and b.png only by the one on the folder, which makes
        // three lines.
        Assert.Equal(3, _warnings.Count);
        Assert.Equal(2, _warnings.Count(w => w.Contains("a.png skipped: it is not a regular file", StringComparison.Ordinal)));
        Assert.Single(_warnings, w => w.Contains("b.png skipped: it is not a regular file", StringComparison.Ordinal));
        camera.Start(640, 480, 30);
        Assert.True(Latch(camera, out _));
    }

    [Fact]
    public void A_picture_swapped_for_a_pipe_after_the_listing_is_skipped_unopened_when_its_turn_comes()
    {
        WritePicture("a.png", 10);
        WritePicture("b.png", 20);
        var camera = Camera(_folder);
        // The swap must come after the constructor, which has then listed b.png as a regular file;
        // only a check at decode time can catch the pipe.
        File.Delete(Path.Combine(_folder, "b.png"));
        Fixtures.MakePipe(Path.Combine(_folder, "b.png"));
        camera.Start(640, 480, 30);
        Assert.True(Latch(camera, out var first));

        // Moves the clock on so that b.png's turn comes. The latch result is ignored, as only the
        // warning matters here.
        _now = 3;
        Latch(camera, out _);

        Assert.Equal(10, first.Rgba[0]);
        Assert.Single(_warnings, w => w.Contains("b.png skipped: it is not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_path_has_no_pictures_and_no_frames()
    {
        var camera = Camera(Path.Combine(_folder, "nowhere"));
        camera.Start(640, 480, 30);

        Assert.Empty(camera.Files);
        Assert.False(Latch(camera, out _));
    }

    [SkippableFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void An_unreadable_folder_has_no_pictures_and_a_warning_naming_it()
    {
        Fixtures.SkipIf(Environment.IsPrivilegedProcess, "root reads every folder; run as a normal user to check this");
        var locked = Path.Combine(_folder, "locked");
        Directory.CreateDirectory(locked);
        WritePictureTo(Path.Combine(locked, "a.png"), 10);
        // Comes after the picture is written, as nothing can be created in the folder without
        // these rights.
        File.SetUnixFileMode(locked, UnixFileMode.None);
        try
        {
            var camera = Camera(locked);
            camera.Start(640, 480, 30);

            Assert.Empty(camera.Files);
            Assert.False(Latch(camera, out _));
            Assert.Contains(locked, Assert.Single(_warnings));
        }
        finally
        {
            // Without its rights back the folder could not be listed, and the recursive delete in
            // Dispose would fail.
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void The_slot_hands_over_only_the_newest_frame_once()
    {
        var slot = new LatestFrameSlot();
        byte[] taken = [];

        // Both frames are published before any take, so the second replaces the first and the
        // value 1 is never seen.
        Publish(slot, 1);
        Publish(slot, 2);

        Assert.True(slot.TryTake((w, h) => taken = new byte[w * h * 4]));
        Assert.Equal([2, 2, 2, 2], taken);
        Assert.False(slot.TryTake((w, h) => new byte[w * h * 4]));
    }

    [Fact]
    public void The_slot_fills_its_two_buffers_in_turn()
    {
        var slot = new LatestFrameSlot();
        var target = new byte[4];
        // Compares arrays by identity, so its count is the number of different buffers handed out,
        // whatever they contain.
        var filled = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);

        for (byte i = 1; i <= 10; i++)
        {
            var buffer = slot.Fill(1, 1);
            Array.Fill(buffer, i);
            filled.Add(buffer);
            slot.Publish();
            // The pixels are copied into the caller's array, so the slot keeps its own two buffers
            // and can reuse them over all ten rounds.
            Assert.True(slot.TryTake((_, _) => target));
            Assert.Equal(i, target[0]);
        }

        Assert.Equal(2, filled.Count);
    }

    private static void Publish(LatestFrameSlot slot, byte value)
    {
        // Fill only lends the buffer to write to; the frame can be taken once Publish is called,
        // so the pixels must be complete before that.
        Array.Fill(slot.Fill(1, 1), value);
        slot.Publish();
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

        // NV12 matches the request exactly but is ruled out first. Of the two others at 1280 ×
        // 720, JPEG at 30 is nearer to 60 than YUYV at 10, and the 640 × 480 format loses on size.
        var chosen = WebcamCamera.Choose(formats, 1280, 720, 60);

        Assert.NotNull(chosen);
        Assert.Equal((PixelFormats.JPEG, 1280, 720), (chosen.PixelFormat, chosen.Width, chosen.Height));
        // With no decodable format at all the result is null, not the nearest unusable one.
        Assert.Null(WebcamCamera.Choose([formats[3]], 1280, 720, 60));
    }

    private void WritePicture(string name, byte red) => WritePictureTo(Path.Combine(_folder, name), red);

    private static void WritePictureTo(string path, byte red)
    {
        // PNG is lossless, so the red value comes back unchanged and can be compared exactly.
        PictureFiles.WriteSolidPng(path, 4, red);
    }
}
