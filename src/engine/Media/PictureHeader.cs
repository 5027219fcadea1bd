using System.Buffers.Binary;
using System.Globalization;

namespace Korvane.Engine.Media;

/// <summary>
/// Checks a PNG, JPEG or BMP file before it is decoded: its size is read from its header and must
/// be within <see cref="MaxSide"/> a side and <see cref="MaxPixels"/> in all, and the file must
/// hold the whole picture (a PNG to its end chunk, a JPEG to its end marker, a BMP every row).
/// A few bytes can claim a picture of gigabytes, and a decoder asks for all of it at once;
/// a cut file decodes to a picture partly drawn.
/// </summary>
public static class PictureHeader
{
    /// <summary>The longest side taken.</summary>
    public const int MaxSide = 16384;

    /// <summary>The most pixels taken: a 4K frame is 8.3 million, a common photo 12 million.</summary>
    public const long MaxPixels = 40_000_000;

    private const uint Ihdr = 0x49484452;
    private const uint Idat = 0x49444154;
    private const uint Iend = 0x49454E44;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture's size, once the file is a whole picture within the bounds.</summary>
    /// <exception cref="InvalidDataException">It is not a picture, is cut short, or is too large; the message says which.</exception>
    public static (int Width, int Height) Check(ReadOnlySpan<byte> data)
    {
        var (name, width, height, rowsAt, rowBytes) = data switch
        {
            [] => throw new InvalidDataException("it is empty"),
            [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => ReadPng(data),
            [0xFF, 0xD8, ..] => ReadJpeg(data),
            [(byte)'B', (byte)'M', ..] => ReadBmp(data),
            _ => throw new InvalidDataException("it is not a PNG, JPEG or BMP picture"),
        };
        if (width <= 0 || height <= 0)
        {
            throw Broken(name, "has no pixels");
        }
        if (width > MaxSide || height > MaxSide || width * height > MaxPixels)
        {
            throw Broken(name, string.Create(CultureInfo.InvariantCulture,
                $"is too large: {width} × {height} pixels (the most taken is {MaxSide} a side and {MaxPixels / 1_000_000} million pixels)"));
        }
        if (rowsAt + (rowBytes * height) > data.Length)
        {
            throw Broken(name, "is cut short");
        }
        return ((int)width, (int)height);
    }

    private static Header ReadPng(ReadOnlySpan<byte> data)
    {
        if (data.Length < PngSignature.Length || !data[..PngSignature.Length].SequenceEqual(PngSignature))
        {
            throw Broken("png", "does not start as a PNG file does");
        }
        long width = 0, height = 0;
        var pixelChunks = 0;
        var at = PngSignature.Length;
        for (var first = true; ; first = false)
        {
            if (data.Length - at < 12)
            {
                throw Broken("png", "is cut short");
            }
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            var type = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]);
            if (length > data.Length - at - 12)
            {
                throw Broken("png", "is cut short");
            }
            if (first)
            {
                if (type != Ihdr || length != 13)
                {
                    throw Broken("png", "does not start with its header");
                }
                width = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8)..]);
                height = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 12)..]);
            }
            else if (type == Idat)
            {
                pixelChunks++;
            }
            else if (type == Iend)
            {
                return pixelChunks > 0 ? new Header("png", width, height) : throw Broken("png", "has no pixel data");
            }
            at += 12 + (int)length;
        }
    }

    // Markers are walked up to the end marker, through the compressed data of every scan (a
    // progressive JPEG has several), so a file cut anywhere is found.
    private static Header ReadJpeg(ReadOnlySpan<byte> data)
    {
        long width = 0, height = 0;
        var hasFrame = false;
        var at = 2;
        while (true)
        {
            while (at < data.Length && data[at] == 0xFF)
            {
                at++;
            }
            if (at >= data.Length)
            {
                throw Broken("jpeg", "is cut short");
            }
            if (data[at - 1] != 0xFF)
            {
                throw Broken("jpeg", "has a broken marker");
            }
            var marker = data[at++];
            if (marker == 0xD9)
            {
                return hasFrame ? new Header("jpeg", width, height) : throw Broken("jpeg", "ends before its frame size");
            }
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                continue;
            }
            if (data.Length - at < 2)
            {
                throw Broken("jpeg", "is cut short");
            }
            var length = BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
            if (length < 2 || length > data.Length - at)
            {
                throw Broken("jpeg", "is cut short");
            }
            if (IsFrame(marker))
            {
                if (length < 8)
                {
                    throw Broken("jpeg", "has a broken frame header");
                }
                height = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 3)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 5)..]);
                hasFrame = true;
            }
            at += length;
            if (marker == 0xDA)
            {
                if (!hasFrame)
                {
                    throw Broken("jpeg", "has pixels before its frame size");
                }
                at = SkipScan(data, at);
            }
        }
    }

    // Every start-of-frame marker, whatever the coding; C4, C8 and CC are tables, not frames.
    private static bool IsFrame(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    // Where the next marker after a scan's compressed data starts: a 0xFF that is neither stuffed
    // (followed by 0) nor a restart marker.
    private static int SkipScan(ReadOnlySpan<byte> data, int at)
    {
        while (true)
        {
            var next = data[at..].IndexOf((byte)0xFF);
            if (next < 0 || at + next + 1 >= data.Length)
            {
                throw Broken("jpeg", "is cut short");
            }
            at += next + 1;
            if (data[at] is not (0x00 or (>= 0xD0 and <= 0xD7)))
            {
                return at;
            }
        }
    }

    private static Header ReadBmp(ReadOnlySpan<byte> data)
    {
        if (data.Length < 26)
        {
            throw Broken("bmp", "is cut short");
        }
        var pixelsAt = BinaryPrimitives.ReadUInt32LittleEndian(data[10..]);
        var headerSize = BinaryPrimitives.ReadUInt32LittleEndian(data[14..]);
        long width, height;
        int bits;
        uint compression = 0;
        if (headerSize == 12)
        {
            width = BinaryPrimitives.ReadUInt16LittleEndian(data[18..]);
            height = BinaryPrimitives.ReadUInt16LittleEndian(data[20..]);
            bits = BinaryPrimitives.ReadUInt16LittleEndian(data[24..]);
        }
        else if (headerSize >= 40 && data.Length >= 34)
        {
            width = BinaryPrimitives.ReadInt32LittleEndian(data[18..]);
            // Negative for rows stored top first.
            height = Math.Abs((long)BinaryPrimitives.ReadInt32LittleEndian(data[22..]));
            bits = BinaryPrimitives.ReadUInt16LittleEndian(data[28..]);
            compression = BinaryPrimitives.ReadUInt32LittleEndian(data[30..]);
        }
        else
        {
            throw Broken("bmp", headerSize >= 40 ? "is cut short" : $"has a header of {headerSize} bytes");
        }
        if (bits is not (1 or 4 or 8 or 16 or 24 or 32))
        {
            throw Broken("bmp", $"has {bits} bits a pixel");
        }
        // Plain rows and rows with colour masks; run-length and embedded pictures are not read.
        if (compression is not (0 or 3 or 6))
        {
            throw Broken("bmp", $"has compression method {compression}, which is not read");
        }
        return new Header("bmp", width, height, pixelsAt, ((width * bits) + 31) / 32 * 4);
    }

    private static InvalidDataException Broken(string name, string reason) => new($"the {name} picture {reason}");

    /// <summary>What a header says; where the rows are stored plainly, where they start and the bytes of each.</summary>
    private readonly record struct Header(string Name, long Width, long Height, long RowsAt = 0, long RowBytes = 0);
}
