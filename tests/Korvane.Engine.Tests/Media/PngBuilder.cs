/*
 * Assembles a PNG in memory: signature, header, optional palette and transparency, one compressed
 * data chunk, end chunk. Build writes the chunks in the order the format demands, and Chunk frames
 * each with its length and checksum. Values are not validated, so a caller can describe a picture
 * that its rows do not fill.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Korvane.Engine.Tests.Media;

/// <summary>Writes PNG files chunk by chunk from already filtered rows, to feed the decoder exact cases.</summary>
internal static class PngBuilder
{
    public static byte[] Build(int width, int height, byte bitDepth, byte colorType, byte[] filteredRows,
        byte[]? palette = null, byte[]? transparency = null, bool interlaced = false)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = bitDepth;
        header[9] = colorType;
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines
        // for them.
        header[12] = interlaced ? (byte)1 : (byte)0;
        Chunk(output, "IHDR", header);
        if (palette is not null)
        {
            Chunk(output, "PLTE", palette);
        }
        if (transparency is not null)
        {
            Chunk(output, "tRNS", transparency);
        }
        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before raw is read, because only then are its last
            // block and checksum written. leaveOpen keeps that from closing raw.
            using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(filteredRows);
            }
            Chunk(output, "IDAT", raw.ToArray());
        }
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        // The checksum covers type and data but not the length, while the length counts the data
        // alone.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        output.Write(crc);
    }

    private static uint Crc32(byte[] data)
    {
        // Standard reflected CRC-32, one bit at a time: it starts from all ones and is inverted at
        // the end. Empty input gives 0.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
