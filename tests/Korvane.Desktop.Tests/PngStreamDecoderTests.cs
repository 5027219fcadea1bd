/*
 * Compares PngStreamDecoder, which reads common PNG kinds itself, with raylib's decoder pixel by
 * pixel. The test pictures come from raylib's encoder, from TestPng and from the barcode
 * photographs. Kinds that TryDecode turns down must still come out right through PictureDecoder,
 * and broken files must be refused with a reason. Frame runs a decoder into a fresh buffer, so
 * ViaRaylib and AssertSameAsRaylib share one path.
 */
using System.IO.Compression;
using Raylib_cs;

using Korvane.Engine.Media;

namespace Korvane.Desktop.Tests;

public sealed class PngStreamDecoderTests
{
    /// <summary>
    /// Six colours of three bytes. Multiplying by the odd 47 and wrapping at 256 gives 18 different
    /// bytes, so a wrong index or swapped channel changes the pixels.
    /// </summary>
    private static readonly (string Type, byte[] Body) t_sixColors = ("PLTE", [.. Enumerable.Range(0, 18).Select(i => (byte)((i * 47) + 3))]);

    /// <summary>
    /// The names must match the cases in Exported, where an unknown name falls through to rgba.
    /// </summary>
    private static readonly string[] t_exportedFormats = ["grey", "grey+alpha", "rgb", "rgba"];

    public static TheoryData<string> ExportedFormats => [.. t_exportedFormats];

    // Palette rows alternate None and Sub over zeros, so every unfiltered index stays in the palette.
    public static TheoryData<string, byte[]> PalettePictures => new()
    {
        { "palette", TestPng.File(7, 5, 8, 3, PaletteRows(7, 5, 6), before: [t_sixColors]) },
        { "palette with alphas for its first four colours", TestPng.File(7, 5, 8, 3, PaletteRows(7, 5, 6), before: [t_sixColors, ("tRNS", [0, 90, 180, 255])]) },
    };

    // Expected pixels worked out from each file: raylib narrows 16-bit samples to their high byte,
    // spreads 1-bit greys to 0 and 255, and gives a colour key's pixels alpha 0.
    public static TheoryData<string, byte[], byte[]> UnhandledPictures => new()
    {
        { "16-bit grey", TestPng.File(3, 1, 16, 0, [0, 0x10, 0x55, 0x80, 0x01, 0xFF, 0xFF]), [0x10, 0x10, 0x10, 255, 0x80, 0x80, 0x80, 255, 0xFF, 0xFF, 0xFF, 255] },
        { "1-bit grey", TestPng.File(4, 1, 1, 0, [0, 0b1010_0000]), [255, 255, 255, 255, 0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 0, 255] },
        // 2 × 2 interlaced: the first pass holds the top left, the sixth the top right, the seventh the lower row.
        { "interlaced grey", TestPng.File(2, 2, 8, 0, [0, 10, 0, 20, 0, 30, 40], interlace: 1), [10, 10, 10, 255, 20, 20, 20, 255, 30, 30, 30, 255, 40, 40, 40, 255] },
        { "rgb with a colour key", TestPng.File(2, 1, 8, 2, [0, 1, 2, 3, 4, 5, 6], before: [("tRNS", [0, 4, 0, 5, 0, 6])]), [1, 2, 3, 255, 4, 5, 6, 0] },
    };

    /// <summary>
    /// The last column says whether pixel memory was asked for before the refusal: false for faults
    /// found in the header, the chunks or the start of the compressed stream, true for those that
    /// show while rows are being read.
    /// </summary>
    public static TheoryData<string, byte[], string, bool> BrokenPictures
    {
        get
        {
            // Three rows of 13 bytes, a filter byte and four RGB pixels each. The cut cases count
            // back from the end, where the last 12 bytes are the empty IEND chunk.
            var good = TestPng.File(4, 3, 8, 2, RgbRows(4, 3, filter: 0));
            byte[] noPixels = [.. TestPng.Signature, .. TestPng.Header(4, 3, 8, 2), .. TestPng.Chunk("IEND", [])];
            return new()
            {
                { "cut inside the header", good[..20], "cut short", false },
                { "cut inside the pixel data", good[..(good.Length - 20)], "cut short", false },
                { "cut before the end chunk", good[..^12], "cut short", false },
                { "no header first", [.. TestPng.Signature, .. TestPng.Chunk("IDAT", TestPng.Zlib([0])), .. TestPng.Chunk("IEND", [])], "does not start with its header", false },
                { "no pixel data", noPixels, "has no pixel data", false },
                { "no palette for a palette picture", TestPng.File(2, 1, 8, 3, [0, 0, 0]), "no palette", false },
                { "colour type 5", TestPng.File(1, 1, 8, 5, [0, 0]), "unknown colour type 5", false },
                { "3-bit samples", TestPng.File(1, 1, 3, 0, [0, 0]), "3-bit", false },
                { "no width", TestPng.File(0, 1, 8, 0, [0]), "no pixels", false },
                { "30000 × 30000 claimed by a few bytes", TestPng.File(30000, 30000, 8, 6, [0]), "too large", false },
                // Within the pixel bounds, but no deflate stream of 12 bytes inflates to 108 MB.
                { "6000 × 6000 claimed by a few bytes", TestPng.File(6000, 6000, 8, 2, [0]), "too little data", false },
                { "a broken compressed stream header", Idat(good, [0x78, 0x00, 0x01, 0x02]), "compressed stream header", false },
                { "corrupt deflate data", Idat(good, [0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF]), "broken compressed data at row 0", true },
                { "rows missing", TestPng.File(4, 3, 8, 2, RgbRows(4, 2, filter: 0)), "ends at row 2", true },
                { "an unknown filter", TestPng.File(4, 3, 8, 2, RgbRows(4, 3, filter: 5)), "unknown filter 5", true },
                { "a colour past the palette", TestPng.File(3, 1, 8, 3, [0, 0, 1, 2], before: [("PLTE", [1, 2, 3, 4, 5, 6])]), "colour 2 past its palette of 2", true },
            };
        }
    }

    [Theory]
    [MemberData(nameof(ExportedFormats))]
    public void A_png_raylib_wrote_decodes_as_raylib_decodes_it(string format)
    {
        var png = Exported(format, 67, 41);

        AssertSameAsRaylib(png);
    }

    [Fact]
    public void The_pictures_raylib_writes_use_every_filter()
    {
        // Backs up the comparison with raylib: that test covers the five PNG filters only as long
        // as the encoder uses them on these pictures.
        var filters = t_exportedFormats.SelectMany(format => FiltersOf(Exported(format, 67, 41))).ToHashSet();

        Assert.Equal<byte>([0, 1, 2, 3, 4], filters.Order());
    }

    [Theory]
    [MemberData(nameof(PalettePictures))]
    public void A_palette_png_decodes_as_raylib_decodes_it(string name, byte[] png)
    {
        // The name labels the case in the test output; reading it here keeps the parameter in use.
        Assert.NotEmpty(name);
        AssertSameAsRaylib(png);
    }

    [SkippableFact]
    public void The_barcode_photos_decode_as_raylib_decodes_them()
    {
        var photos = Directory.GetFiles(Fixtures.RequireBarcodeFolder(), "*.png").Order(StringComparer.Ordinal).ToArray();
        var taken = new List<string>();

        foreach (var photo in photos)
        {
            var png = File.ReadAllBytes(photo);
            var expected = ViaRaylib(png);
            var decoded = Frame(png, PictureDecoder.Decode);
            // Compared as spans inside Assert.True, so a failure names the photo instead of
            // printing pixel arrays.
            Assert.True(expected.Rgba.AsSpan().SequenceEqual(decoded.Rgba), Path.GetFileName(photo));
            Assert.Equal((expected.Width, expected.Height), (decoded.Width, decoded.Height));
            // Decode falls back to raylib without saying so, and the pixels would match either
            // way. This second, direct call records which photos TryDecode really takes, for the
            // name checks below.
            if (PngStreamDecoder.TryDecode(png, (w, h) => new byte[w * h * 4], out _))
            {
                taken.Add(Path.GetFileName(photo));
            }
        }

        // The colour photos and the 8-bit greys are read here; the 1- and 2-bit palette ones by raylib.
        Assert.Contains("ean13-1-1.png", taken);
        Assert.Contains("code128-1-2.png", taken);
        Assert.DoesNotContain("code128-1-1.png", taken);
    }

    [Theory]
    [MemberData(nameof(UnhandledPictures))]
    public void A_png_variant_not_read_here_still_decodes_through_raylib(string name, byte[] png, byte[] expected)
    {
        var asked = false;

        Assert.False(PngStreamDecoder.TryDecode(png, (w, h) =>
        {
            asked = true;
            return new byte[w * h * 4];
        }, out _), name);
        // Turning a picture down must happen before the buffer is requested, because the fallback
        // then makes its own request.
        Assert.False(asked);
        Assert.Equal(expected, Frame(png, PictureDecoder.Decode).Rgba);
    }

    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void A_broken_png_is_refused_with_its_reason(string name, byte[] png, string reason, bool asksForPixels)
    {
        var asked = false;

        // Goes through the public Decode, so it also shows that a broken file is refused and not
        // passed on to an outcome without an error. The time limit catches a decoder that would
        // not end.
        var error = Fixtures.WithinSeconds(10, () => Record.Exception(() => PictureDecoder.Decode(png, (w, h) =>
        {
            asked = true;
            return new byte[w * h * 4];
        })));

        var refused = Assert.IsType<InvalidDataException>(error);
        Assert.Contains(reason, refused.Message);
        Assert.True(asksForPixels == asked, $"{name}: the pixels were {(asked ? "" : "not ")}asked for");
    }

    [Fact]
    public void A_camera_sized_png_decodes_into_a_reused_buffer_without_a_large_object()
    {
        var png = Exported("rgb", 1280, 720);
        var pixels = new byte[1280 * 720 * 4];
        // Hands out the same array at each call. It holds 1280 × 720 × 4 = 3,686,400 bytes and is
        // itself a large object, so it has to be made before the watch starts.
        Span<byte> Reuse(int w, int h) => pixels.AsSpan(0, w * h * 4);
        // A first decode outside the watch, so that whatever is set up on first use is not
        // counted.
        PictureDecoder.Decode(png, Reuse);
        using var watch = new LargeObjectWatch();

        // .NET puts objects of 85,000 bytes or more on the large object heap. A row here is 1280 ×
        // 3 + 1 = 3841 bytes, so decoding by rows stays far below that, while inflating the whole
        // picture at once would take about 2.7 MB.
        var large = watch.Collect(() => PictureDecoder.Decode(png, Reuse));

        Assert.Empty(large);
        // Runs after the check because ViaRaylib allocates a full-sized picture of its own.
        Assert.True(ViaRaylib(png).Rgba.AsSpan().SequenceEqual(pixels));
    }

    private static void AssertSameAsRaylib(byte[] png)
    {
        var expected = ViaRaylib(png);
        // Throws when TryDecode turns the file down; going through PictureDecoder.Decode would
        // hide that, since raylib would be compared with itself.
        var decoded = Frame(png, (data, target) => PngStreamDecoder.TryDecode(data, target, out var size) ? size : throw new InvalidOperationException("the png was left to raylib"));

        Assert.Equal((expected.Width, expected.Height), (decoded.Width, decoded.Height));
        Assert.Equal(expected.Rgba, decoded.Rgba);
    }

    /// <summary>
    /// The shape shared by PictureDecoder.Decode, DecodeWithRaylib and the wrapper around
    /// TryDecode, so that Frame can run each of them.
    /// </summary>
    private delegate (int Width, int Height) Decoder(ReadOnlySpan<byte> data, CameraFrameTarget target);

    private static CameraFrame ViaRaylib(byte[] png) => Frame(png, PictureDecoder.DecodeWithRaylib);

    private static CameraFrame Frame(byte[] png, Decoder decode)
    {
        byte[] pixels = [];
        // The callback keeps the array it hands out, so the decoder's writes end up in pixels. If
        // it is not called, the frame's pixels stay empty.
        var (width, height) = decode(png, (w, h) => pixels = new byte[w * h * 4]);
        return new CameraFrame(width, height, pixels);
    }

    // Smooth ramps, steps and noise side by side, so the encoder finds a use for every filter.
    private static unsafe byte[] Exported(string format, int width, int height)
    {
        var (pixelFormat, channels) = format switch
        {
            "grey" => (PixelFormat.UncompressedGrayscale, 1),
            "grey+alpha" => (PixelFormat.UncompressedGrayAlpha, 2),
            "rgb" => (PixelFormat.UncompressedR8G8B8, 3),
            _ => (PixelFormat.UncompressedR8G8B8A8, 4),
        };
        // Seeded from the size and channel count, so a format gives the same picture on each run.
        var random = new Random(width + channels);
        var pixels = new byte[width * height * channels];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var c = 0; c < channels; c++)
                {
                    // Rows repeat in fours: a ramp along x; a flat left third with noise to its
                    // right; steps four pixels wide; and noise. At width 67 the flat part covers x
                    // from 0 to 22.
                    pixels[(((y * width) + x) * channels) + c] = (y % 4, x * 3 < width) switch
                    {
                        (0, _) => (byte)((x * 5) + c),
                        (1, true) => (byte)((y * 9) + (c * 50)),
                        (2, _) => (byte)(((x + y) / 4 * 30) + c),
                        _ => (byte)random.Next(256),
                    };
                }
            }
        }
        // Declared outside the callback because the encoded block is read after it has returned.
        byte* file = null;
        var size = 0;
        TestWindow.RunWithoutWindow(() =>
        {
            fixed (byte* data = pixels)
            fixed (byte* type = ".png\0"u8)
            {
                // The image borrows the pinned array, so the export has to finish inside the fixed
                // block.
                var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = pixelFormat };
                int written;
                file = Raylib.ExportImageToMemory(image, (sbyte*)type, &written);
                size = written;
            }
        });
        // Copied out here: a large array made on the window's thread would count against the
        // large-object checks of the tests that run there next.
        var png = new ReadOnlySpan<byte>(file, size).ToArray();
        // The block was allocated by raylib and must go back to its allocator, after the copy has
        // been taken.
        Raylib.MemFree(file);
        return png;
    }

    /// <summary>
    /// Even rows hold plain indices after filter 0. Odd rows use Sub, which adds the pixel to the
    /// left: row 1 of the 7 × 5 picture is filter 1, then 1 and six zeros, and unfilters to seven
    /// pixels of colour 1.
    /// </summary>
    private static byte[] PaletteRows(int width, int height, int colors) =>
    [
        .. Enumerable.Range(0, height).SelectMany(y => y % 2 == 0
            ? [0, .. Enumerable.Range(0, width).Select(x => (byte)((x + y) % colors))]
            : new byte[] { 1, (byte)(y % colors) }.Concat(new byte[width - 1])),
    ];

    /// <summary>
    /// The height is the number of rows written, not the one in the header: two rows under a header
    /// of three make the case with rows missing. The filter byte is written unchecked, so 5 can
    /// stand in for an unknown one.
    /// </summary>
    private static byte[] RgbRows(int width, int height, byte filter) =>
        [.. Enumerable.Range(0, height).SelectMany(y => new[] { filter }.Concat(Enumerable.Range(0, width * 3).Select(i => (byte)((i * 31) + y))))];

    private static byte[] Idat(byte[] png, byte[] compressed)
    {
        // The header chunk is 25 bytes: length 4, type 4, body 13 and checksum 4. Whatever follows
        // it in the file is dropped and replaced by the given data and an end chunk.
        var header = TestPng.Signature.Length + 25;
        return [.. png[..header], .. TestPng.Chunk("IDAT", compressed), .. TestPng.Chunk("IEND", [])];
    }

    /// <summary>
    /// Reads the filter byte at the start of each row. Written for what Exported makes: 8-bit
    /// samples, not interlaced.
    /// </summary>
    private static IEnumerable<byte> FiltersOf(byte[] png)
    {
        // The width follows the 8-byte signature, the chunk length and the type, at 16; the height
        // is at 20, the bit depth at 24 and the colour type at 25.
        var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        // The switch binds tighter than the multiplication: an rgb row of 67 pixels is 67 × 3 + 1
        // = 202 bytes.
        var rowBytes = (width * png[25] switch { 0 => 1, 4 => 2, 2 => 3, _ => 4 }) + 1;
        var compressed = new List<byte>();
        for (var at = 8; at < png.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT")
            {
                // Pixel data may be split over several IDAT chunks that form one zlib stream, so
                // they are joined before inflating.
                compressed.AddRange(png.AsSpan(at + 8, length));
            }
            // The 12 bytes are the chunk's length, type and checksum, which the length field
            // leaves out.
            at += length + 12;
        }
        using var rows = new ZLibStream(new MemoryStream([.. compressed]), CompressionMode.Decompress);
        var row = new byte[rowBytes];
        for (var y = 0; y < height; y++)
        {
            // Throws if the stream ends early, so a short picture cannot pass as one with fewer
            // filters.
            rows.ReadExactly(row);
            yield return row[0];
        }
    }
}
