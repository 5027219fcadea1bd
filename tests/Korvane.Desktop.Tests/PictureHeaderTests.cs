/*
 * Checks that PictureDecoder judges a PNG, JPEG or BMP by its header and completeness before it
 * asks the caller for pixel memory. RefusedPictures pairs damaged or oversized files with part of
 * the expected message, and WholePictures holds files that must decode. The helpers at the end
 * build the files: Jpeg encodes one, WithFrameSize and WithBmpCompression patch a copy, and Bmp
 * writes one byte by byte.
 */
using System.Buffers.Binary;
using System.Text;
using StbImageWriteSharp;

using Korvane.Engine.Media;

namespace Korvane.Desktop.Tests;

public sealed class PictureHeaderTests
{
    // Every case is a few bytes to a few kilobytes claiming or holding a picture; none may make the
    // decoder ask for pixel memory.
    public static TheoryData<string, byte[], string> RefusedPictures
    {
        // The sizes sit near different limits. 23170 × 23170 × 4 is 2,147,395,600, which still
        // fits an int, so overflow alone would not stop it; 16385 is one past the bound for a
        // side; 8000 × 6000 keeps both sides within bounds but has too many pixels.
        get
        {
            // Four RGB pixels take 12 bytes and the filter byte makes 13, so three rows need 13 ×
            // 3 bytes.
            var png = TestPng.File(4, 3, 8, 2, new byte[13 * 3]);
            var jpeg = Jpeg(16, 16);
            // Rows of this picture are 16 bytes, which is why the case with its last row missing
            // cuts 16 bytes off the end.
            var bmp = Bmp(5, 3, bits: 24);
            return new()
            {
                { "png: 23170 × 23170 at one bit, a 65 KB file", TestPng.File(23170, 23170, 1, 0, [0]), "too large: 23170 × 23170 pixels" },
                { "png: one side past the bound", TestPng.File(16385, 1, 8, 0, [0]), "too large: 16385 × 1 pixels" },
                { "png: 48 million pixels, each side within its bound", TestPng.File(8000, 6000, 8, 0, [0]), "too large: 8000 × 6000 pixels" },
                { "png: no end chunk, at a depth raylib decodes", TestPng.File(4, 1, 1, 0, [0, 0])[..^12], "png picture is cut short" },
                { "png: cut inside its pixel data", png[..(png.Length - 20)], "png picture is cut short" },
                { "png: no pixel data", [.. TestPng.Signature, .. TestPng.Header(4, 3, 8, 2), .. TestPng.Chunk("IEND", [])], "has no pixel data" },
                { "jpeg: a frame size of 16000 × 16000", WithFrameSize(jpeg, 16000, 16000), "too large: 16000 × 16000 pixels" },
                { "jpeg: the first two bytes only", [0xFF, 0xD8], "jpeg picture is cut short" },
                { "jpeg: cut in the middle", jpeg[..(jpeg.Length / 2)], "jpeg picture is cut short" },
                { "jpeg: no end marker", jpeg[..^2], "jpeg picture is cut short" },
                { "jpeg: no height in its frame", WithFrameSize(jpeg, 16, 0), "has no pixels" },
                { "jpeg: an end marker before any frame", [0xFF, 0xD8, 0xFF, 0xD9], "ends before its frame size" },
                { "bmp: a 54-byte header of 16384 × 16384", Bmp(16384, 16384, bits: 24, withRows: false), "too large: 16384 × 16384 pixels" },
                { "bmp: its last row missing", bmp[..^16], "bmp picture is cut short" },
                { "bmp: the header alone, within the bounds", Bmp(5, 3, bits: 24, withRows: false), "bmp picture is cut short" },
                { "bmp: run-length compressed", WithBmpCompression(bmp, 1), "compression method 1" },
                { "bmp: no width", Bmp(0, 3, bits: 24), "has no pixels" },
                { "no bytes", [], "it is empty" },
                { "text named as a picture", Encoding.UTF8.GetBytes("not a picture at all"), "not a PNG, JPEG or BMP picture" },
            };
        }
    }

    public static TheoryData<string, byte[], int, int> WholePictures => new()
    {
        { "png, read row by row", TestPng.File(4, 3, 8, 2, new byte[13 * 3]), 4, 3 },
        { "png at one bit, read by raylib", TestPng.File(4, 1, 1, 0, [0, 0]), 4, 1 },
        { "jpeg", Jpeg(16, 16), 16, 16 },
        // Cameras and editors leave bytes after the end marker; the picture is whole.
        { "jpeg with bytes after its end", [.. Jpeg(16, 16), 0, 0, 0, 0], 16, 16 },
        { "bmp, 24-bit rows bottom first", Bmp(5, 3, bits: 24), 5, 3 },
        { "bmp, 32-bit rows top first", Bmp(5, -3, bits: 32), 5, 3 },
    };

    [Theory]
    [MemberData(nameof(RefusedPictures))]
    public void A_picture_too_large_or_not_whole_is_refused_before_its_pixels_are_asked_for(string name, byte[] file, string reason)
    {
        // Set by the target callback, through which the decoder gets its pixel memory; it must
        // still be false after the refusal.
        var asked = false;

        // The time limit turns a decoder that loops on damaged data into a failed test.
        // Record.Exception gives null when nothing was thrown, and the type check below then
        // fails.
        var error = Fixtures.WithinSeconds(10, () => Record.Exception(() => PictureDecoder.Decode(file, (w, h) =>
        {
            asked = true;
            return new byte[w * h * 4];
        })));

        var refused = Assert.IsType<InvalidDataException>(error);
        Assert.Contains(reason, refused.Message);
        Assert.False(asked, name);
    }

    [Theory]
    [MemberData(nameof(WholePictures))]
    public void A_whole_picture_within_the_bounds_decodes(string name, byte[] file, int width, int height)
    {
        var frame = PictureDecoder.Decode(file);

        // Compared as a tuple inside Assert.True so that a failure can show the case's name.
        Assert.True((width, height) == (frame.Width, frame.Height), name);
        Assert.Equal(width * height * 4, frame.Rgba.Length);
    }

    /// <summary>
    /// Encodes noise seeded with the width, so the same size gives the same file on each run.
    /// </summary>
    private static byte[] Jpeg(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        new Random(width).NextBytes(pixels);
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, width, height, ColorComponents.RedGreenBlueAlpha, output, 90);
        return output.ToArray();
    }

    private static byte[] WithFrameSize(byte[] jpeg, int width, int height)
    {
        var copy = jpeg.ToArray();
        // FF C0 marks a baseline frame. After the two marker bytes come a two-byte length and one
        // byte of sample precision, so the height is at 5 and the width at 7, both big-endian.
        var frame = copy.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        // Without the marker IndexOf gives -1, and the writes below would land on other header
        // bytes.
        Assert.True(frame > 0, "the encoder wrote no baseline frame");
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(frame + 5), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(frame + 7), (ushort)width);
        return copy;
    }

    // A 40-byte info header; a negative height stores the rows top first.
    private static byte[] Bmp(int width, int height, int bits, bool withRows = true)
    {
        // Rows are padded to whole 4-byte units: 5 pixels of 24 bits are 120 bits, (120 + 31) / 32
        // is 4 units, so 16 bytes. At 32 bits the same width takes 20.
        var rowBytes = ((width * bits) + 31) / 32 * 4;
        // Without rows the file is the 54 header bytes, whatever size it claims, so the 16384 ×
        // 16384 case costs no memory. Math.Abs lets a negative height count its rows.
        var file = new byte[54 + (withRows ? rowBytes * Math.Abs(height) : 0)];
        "BM"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(2), file.Length);
        // The pixels start at 54: 14 bytes of file header and the 40 of the info header, whose own
        // size is written next.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(28), (short)bits);
        for (var i = 54; i < file.Length; i++)
        {
            file[i] = (byte)(i * 7);
        }
        return file;
    }

    private static byte[] WithBmpCompression(byte[] bmp, int method)
    {
        var copy = bmp.ToArray();
        // The compression field is 16 bytes into the info header, which itself starts at 14. Bmp
        // leaves it 0, meaning uncompressed.
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(30), method);
        return copy;
    }
}
