using System.Buffers.Binary;

namespace Korvane.Desktop;

/// <summary>
/// Where the parts of an in-memory PNG are, checked before any pixel memory is asked for. Only
/// 8-bit, non-interlaced pictures without a colour key are read this way; <see cref="Read"/>
/// gives null for any other, which raylib decodes instead.
/// </summary>
internal sealed class PngLayout
{
    public const int Grey = 0;
    public const int Rgb = 2;
    public const int Palette = 3;
    public const int GreyAlpha = 4;
    public const int Rgba = 6;

    // The most a deflate stream can inflate one byte to: a 258-byte match in two bits.
    private const long MaxInflation = 1032;

    private const uint Ihdr = 0x49484452;
    private const uint Plte = 0x504C5445;
    private const uint Trns = 0x74524E53;
    private const uint Idat = 0x49444154;
    private const uint Iend = 0x49454E44;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private PngLayout(int width, int height, int colorType)
    {
        Width = width;
        Height = height;
        ColorType = colorType;
        Channels = ChannelsOf(colorType);
    }

    public int Width { get; }

    public int Height { get; }

    public int ColorType { get; }

    /// <summary>Bytes per pixel in the file's rows.</summary>
    public int Channels { get; }

    private readonly List<Range> _data = [];

    /// <summary>The bodies of the IDAT chunks, in order: the compressed rows.</summary>
    public IReadOnlyList<Range> Data => _data;

    public Range PaletteColors { get; private set; }

    public Range PaletteAlphas { get; private set; }

    public int PaletteEntries => (PaletteColors.End.Value - PaletteColors.Start.Value) / 3;

    /// <summary>The layout of a PNG read here, or null for one left to raylib.</summary>
    /// <exception cref="InvalidDataException">The PNG is broken or too large.</exception>
    public static PngLayout? Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature))
        {
            throw Broken("does not start as a PNG file does");
        }
        PngLayout? layout = null;
        long compressed = 0;
        var at = Signature.Length;
        while (true)
        {
            if (data.Length - at < 12)
            {
                throw Broken("is cut short");
            }
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            var type = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]);
            if (length > data.Length - at - 12)
            {
                throw Broken("is cut short");
            }
            var body = data.Slice(at + 8, (int)length);
            if ((type & 0x20000000) == 0 && type is not (Ihdr or Plte or Idat or Iend))
            {
                // A critical chunk not read here (an iPhone's CgBI, even before the header): raylib knows or refuses it.
                return null;
            }
            if (layout is null)
            {
                if (type != Ihdr)
                {
                    throw Broken("does not start with its header");
                }
                layout = FromHeader(body);
                if (layout is null)
                {
                    return null;
                }
            }
            else if (type == Ihdr)
            {
                throw Broken("has two headers");
            }
            else if (type == Plte)
            {
                if (length > 256 * 3 || length % 3 != 0)
                {
                    throw Broken($"has a palette of {length} bytes");
                }
                layout.PaletteColors = new Range(at + 8, at + 8 + (int)length);
            }
            else if (type == Trns)
            {
                if (layout.ColorType != Palette)
                {
                    return null;
                }
                if (layout._data.Count > 0 || layout.PaletteEntries == 0 || length > layout.PaletteEntries)
                {
                    throw Broken("has its transparency out of place");
                }
                layout.PaletteAlphas = new Range(at + 8, at + 8 + (int)length);
            }
            else if (type == Idat)
            {
                if (layout.ColorType == Palette && layout.PaletteEntries == 0)
                {
                    throw Broken("has no palette before its pixels");
                }
                layout._data.Add(new Range(at + 8, at + 8 + (int)length));
                compressed += length;
            }
            else if (type == Iend)
            {
                break;
            }
            at += 12 + (int)length;
        }
        if (layout._data.Count == 0)
        {
            throw Broken("has no pixel data");
        }
        // A tiny file can claim a huge picture; more rows than its data could inflate to is refused
        // before the picture's memory is asked for.
        if (layout.FilteredBytes > MaxInflation * compressed)
        {
            throw Broken($"holds too little data for {layout.Width} × {layout.Height} pixels");
        }
        return layout;
    }

    /// <summary>The size of the inflated rows, each with its filter byte.</summary>
    public long FilteredBytes => ((long)Width * Channels + 1) * Height;

    private static PngLayout? FromHeader(ReadOnlySpan<byte> header)
    {
        if (header.Length != 13)
        {
            throw Broken("has a header of the wrong size");
        }
        var width = BinaryPrimitives.ReadUInt32BigEndian(header);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        var (depth, colorType, compression, filter, interlace) = (header[8], header[9], header[10], header[11], header[12]);
        if (width == 0 || height == 0)
        {
            throw Broken("has no pixels");
        }
        if (compression != 0 || filter != 0 || interlace > 1)
        {
            throw Broken("has an unknown compression, filter or interlace method");
        }
        int[] depths = colorType switch
        {
            Grey => [1, 2, 4, 8, 16],
            Palette => [1, 2, 4, 8],
            Rgb or GreyAlpha or Rgba => [8, 16],
            _ => throw Broken($"has an unknown colour type {colorType}"),
        };
        if (!depths.Contains(depth))
        {
            throw Broken($"has {depth}-bit samples in colour type {colorType}");
        }
        // The same bounds as raylib's decoder, and RGBA32 within one array.
        var channels = colorType == Palette ? 4 : ChannelsOf(colorType);
        if (width > int.MaxValue || height > int.MaxValue || (1L << 30) / width / channels < height || (long)width * height * 4 > Array.MaxLength)
        {
            throw Broken($"is too large: {width} × {height}");
        }
        return depth == 8 && interlace == 0 ? new PngLayout((int)width, (int)height, colorType) : null;
    }

    private static int ChannelsOf(int colorType) => colorType switch
    {
        Rgb => 3,
        GreyAlpha => 2,
        Rgba => 4,
        _ => 1,
    };

    public static InvalidDataException Broken(string reason) => new($"the png picture {reason}");
}
