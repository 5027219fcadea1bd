/*
 * Feeds Texture2D.Decode small files whose pixels can be worked out by hand, and checks the pixels
 * or the InvalidDataException that comes back. PNG cases mostly come from PngBuilder, which takes
 * rows with their filter bytes already in place, so one filter, bit depth or interlace pass can be
 * tested alone. BMP and JPEG files are built inside their tests. Other tests go through
 * EncodeToPng and back, or copy a render texture with ReadPixels, which depends on the static
 * RenderTexture.Active.
 */
using Korvane.Engine.Media;

namespace Korvane.Engine.Tests.Media;

public sealed class ImageCodecTests
{
    /// <summary>
    /// Each row is a label for the failure text, a file, and words the message must contain. The
    /// large picture needs 23170 × 23170 × 4 = 2,147,395,600 bytes, just under the largest int, so
    /// an overflow check alone would let it through. The range ^12 cuts off the whole end chunk:
    /// four bytes each of length, type and checksum, with no data.
    /// </summary>
    public static TheoryData<string, byte[], string> RefusedPictures => new()
    {
        // 65 KB of file would decode to 2 GB of pixels.
        { "23170 × 23170 at one bit", PngBuilder.Build(23170, 23170, 1, 0, [0]), "too large: 23170 × 23170" },
        { "cut before its end chunk", PngBuilder.Build(3, 2, 8, 0, new byte[8])[..^12], "cut short" },
    };

    [Theory]
    [MemberData(nameof(RefusedPictures))]
    public void A_picture_too_large_or_cut_short_is_refused(string name, byte[] file, string reason)
    {
        var refused = Assert.Throws<InvalidDataException>(() => Texture2D.Decode(file));

        Assert.True(refused.Message.Contains(reason, StringComparison.Ordinal), $"{name}: {refused.Message}");
    }

    [Fact]
    public void Encoding_then_decoding_gives_back_every_pixel()
    {
        // Unequal sides would reveal swapped width and height. The fixed seed repeats the same
        // bytes on every run, and alpha is random too, so colour lost under low alpha would show.
        var texture = new Texture2D(37, 11);
        new Random(5).NextBytes(texture.Pixels);

        var decoded = Texture2D.Decode(texture.EncodeToPng());

        Assert.Equal(37, decoded.Width);
        Assert.Equal(11, decoded.Height);
        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void Sub_and_paeth_filtered_rows_are_undone()
    {
        // Raw grey rows [10 20 35] and [12 25 30], written with the Sub and Paeth filters.
        byte[] rows = [1, 10, 10, 15, 4, 2, 5, 251];

        // Sub adds the left pixel: 10, 10 + 10 = 20, 20 + 15 = 35. In the second row Paeth picks
        // the pixel above each time: 2 + 10 = 12, 5 + 20 = 25, and 251 + 35 = 286, which wraps to
        // 30.
        var decoded = Texture2D.Decode(PngBuilder.Build(3, 2, 8, 0, rows));

        // Pixels holds four bytes per pixel, so every fourth byte is the red channel, which
        // carries the grey value.
        Assert.Equal([10, 20, 35, 12, 25, 30], Enumerable.Range(0, 6).Select(i => (int)decoded.Pixels[i * 4]));
    }

    [Fact]
    public void Up_and_average_filtered_rows_are_undone()
    {
        // Raw grey rows [100 50] and [110 80]: Up gives [10 30]; then raw [120 90] with Average:
        // 120 - (0 + 110) / 2 = 65, 90 - (120 + 80) / 2 = -10.
        byte[] rows = [0, 100, 50, 2, 10, 30, 3, 65, 246];

        // The -10 is stored as 246, and undoing it relies on byte wrap-around: 246 + 100 = 346,
        // which is 90 modulo 256.
        var decoded = Texture2D.Decode(PngBuilder.Build(2, 3, 8, 0, rows));

        Assert.Equal([100, 50, 110, 80, 120, 90], Enumerable.Range(0, 6).Select(i => (int)decoded.Pixels[i * 4]));
    }

    [Fact]
    public void Two_bit_palette_pixels_take_their_colour_and_transparency()
    {
        byte[] palette = [255, 0, 0, 0, 255, 0, 0, 0, 255];
        byte[] transparency = [255, 128];
        // One row of indices 0, 1, 2, 1 packed MSB first: 00 01 10 01.
        byte[] rows = [0, 0b0001_1001];

        // The palette has three colours but only two transparency entries, so index 2 has none and
        // must come out opaque.
        var decoded = Texture2D.Decode(PngBuilder.Build(4, 1, 2, 3, rows, palette, transparency));

        Assert.Equal(Color.FromRgba(255, 0, 0), decoded.GetPixel(0, 0));
        Assert.Equal(Color.FromRgba(0, 255, 0, 128), decoded.GetPixel(1, 0));
        Assert.Equal(Color.FromRgba(0, 0, 255), decoded.GetPixel(2, 0));
    }

    [Fact]
    public void Interlaced_pictures_are_put_back_together()
    {
        // 3×3 grey, pixel value = 10 × (y × 3 + x). Adam7 passes of a 3×3 picture:
        // 1: (0,0)  4: (2,0)  5: (0,2) (2,2)  6: (1,0) then (1,2)  7: row y=1.
        byte[] rows = [0, 0, 0, 20, 0, 60, 80, 0, 10, 0, 70, 0, 30, 40, 50];

        // Every row of every pass starts with its own filter byte, 0 here. Passes 2 and 3 hold no
        // pixels at this size and add no bytes at all, not even a filter byte; a decoder that
        // expected one would misread what follows.
        var decoded = Texture2D.Decode(PngBuilder.Build(3, 3, 8, 0, rows, interlaced: true));

        Assert.Equal(Enumerable.Range(0, 9).Select(i => 10 * i), Enumerable.Range(0, 9).Select(i => (int)decoded.Pixels[i * 4]));
    }

    [Fact]
    public void Sixteen_bit_grey_with_alpha_keeps_the_high_bytes()
    {
        // After the filter byte come grey 0x1234 and alpha 0x8000, high byte first. Reducing to
        // eight bits keeps 0x12 and 0x80.
        byte[] rows = [0, 0x12, 0x34, 0x80, 0x00];

        var decoded = Texture2D.Decode(PngBuilder.Build(1, 1, 16, 4, rows));

        Assert.Equal(Color.FromRgba(0x12, 0x12, 0x12, 0x80), decoded.GetPixel(0, 0));
    }

    [Fact]
    public void A_bottom_up_bmp_is_read_top_row_first()
    {
        // 2×2, 24 bits, rows stored bottom-up as B, G, R with each row padded to 4 bytes.
        var bmp = new byte[54 + 16];
        "BM"u8.CopyTo(bmp);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(2), bmp.Length);
        // Pixels start at 54, after the 14-byte file header and the 40-byte info header.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(10), 54);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(14), 40);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(18), 2);
        // A positive height means the rows are stored bottom-up; a negative one would mean
        // top-down.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(22), 2);
        bmp[26] = 1;
        bmp[28] = 24;
        // Two pixels take 6 bytes and are padded to 8, so the second stored row starts at 54 + 8 =
        // 62.
        byte[] bottomRow = [255, 0, 0, 0, 255, 0, 0, 0];
        byte[] topRow = [0, 0, 255, 10, 20, 30, 0, 0];
        bottomRow.CopyTo(bmp, 54);
        topRow.CopyTo(bmp, 62);

        var decoded = Texture2D.Decode(bmp);

        Assert.Equal((2, 2), (decoded.Width, decoded.Height));
        Assert.Equal(Color.FromRgba(255, 0, 0), decoded.GetPixel(0, 0));
        Assert.Equal(Color.FromRgba(30, 20, 10), decoded.GetPixel(1, 0));
        Assert.Equal(Color.FromRgba(0, 0, 255), decoded.GetPixel(0, 1));
        Assert.Equal(Color.FromRgba(0, 255, 0), decoded.GetPixel(1, 1));
    }

    [Fact]
    public void A_jpeg_decodes_to_its_size_and_near_its_colours()
    {
        // Two flat halves, left dark and right light, survive a high-quality JPEG within a few levels.
        const int width = 32, height = 16;
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            // The edge falls at x = 16, a multiple of the 8-pixel JPEG block, so no block mixes
            // dark and light.
            var value = (byte)(i % width < width / 2 ? 40 : 220);
            rgb[i * 3] = rgb[i * 3 + 1] = rgb[i * 3 + 2] = value;
        }
        using var jpeg = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(rgb, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlue, jpeg, 100);

        var decoded = Texture2D.Decode(jpeg.ToArray());

        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        // Both samples lie well away from the edge between the halves and may differ by 6 levels
        // from 40 and 220. JPEG carries no alpha, so it must read as 1.
        Assert.InRange(decoded.GetPixel(4, 8).R * 255f, 34f, 46f);
        Assert.InRange(decoded.GetPixel(28, 8).R * 255f, 214f, 226f);
        Assert.Equal(1f, decoded.GetPixel(28, 8).A);
    }

    /// <summary>
    /// The first file has no known signature; the second has the PNG signature but stops before the
    /// 13 header bytes it announces. The message must mention PNG in both cases.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82 })]
    public void Broken_files_fail_with_a_clear_message(byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => Texture2D.Decode(bytes));

        Assert.Contains("png", error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Corrupt_image_data_fails_with_a_clear_message()
    {
        var png = PngBuilder.Build(2, 2, 8, 0, [0, 1, 2, 0, 3, 4]);
        var idat = png.AsSpan().IndexOf("IDAT"u8);
        // IndexOf finds the chunk type, so its data starts at +4 and +8 is past the two-byte zlib
        // header. The checksum is not recomputed, so the flipped byte disagrees with it as well as
        // damaging the compressed data.
        png[idat + 8] ^= 0xFF;

        Assert.Throws<InvalidDataException>(() => Texture2D.Decode(png));
    }

    [Fact]
    public void Reading_back_a_render_texture_into_an_rgb_texture_drops_alpha_and_encodes_as_rgb()
    {
        using var loop = new TestLoop();
        var target = new RenderTexture(3, 2);
        target.ColorBuffer.SetPixel(2, 1, Color.FromRgba(10, 20, 30, 40));
        // ReadPixels takes no source argument and copies from whichever render texture is active,
        // so this must come first.
        RenderTexture.Active = target;
        var copy = new Texture2D(3, 2, hasAlpha: false);

        copy.ReadPixels(new Rect(0, 0, 3, 2), 0, 0);
        var png = copy.EncodeToPng();
        // Active is static, so it is cleared once the copy is made and does not stay pointed at
        // this target.
        RenderTexture.Active = null;

        Assert.Equal(Color.FromRgba(10, 20, 30), copy.GetPixel(2, 1));
        // Offset 25 is 8 signature bytes, 8 for chunk length and type, then 9 into the header.
        Assert.Equal(2, png[25]);    // colour type RGB in the header
        Assert.Equal(copy.Pixels, Texture2D.Decode(png).Pixels);
    }

    [Fact]
    public void Reading_pixels_without_an_active_render_texture_is_an_error_and_changes_nothing()
    {
        // The mistake is reported through the log and not thrown, so the capture must be open
        // before ReadPixels is called.
        using var capture = Log.Capture();
        RenderTexture.Active = null;
        var texture = new Texture2D(1, 1);

        texture.ReadPixels(new Rect(0, 0, 1, 1), 0, 0);

        Assert.Single(capture.Errors);
        Assert.Equal(new byte[4], texture.Pixels);
    }

    [SkippableFact]
    public void Every_barcode_photograph_decodes_to_its_stated_size()
    {
        var folder = Fixtures.RequireBarcodeFolder();
        foreach (var path in Directory.GetFiles(folder, "*.png"))
        {
            var bytes = File.ReadAllBytes(path);
            // The stated size is read straight from the header, after 8 signature bytes and 8 of
            // chunk length and type, so the expected value does not depend on the decoder.
            var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
            var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));

            var texture = Texture2D.Decode(bytes);

            Assert.Equal((width, height), (texture.Width, texture.Height));
            // Size alone would pass for a blank picture, so the red channel must hold both dark
            // and light values.
            Assert.Contains(texture.Pixels.Where((_, i) => i % 4 == 0), b => b < 64);
            Assert.Contains(texture.Pixels.Where((_, i) => i % 4 == 0), b => b > 160);
        }
    }
}
