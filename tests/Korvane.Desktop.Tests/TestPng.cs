/*
 * Assembles PNG bytes from the signature and checksummed chunks, without checking that header,
 * extra chunks and rows agree. File joins the pieces: each chunk, the header's included, goes
 * through Chunk for its length and CRC, and Zlib compresses the rows for IDAT. The CRC table is
 * filled once, when the type is initialised, and only read after that.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Korvane.Desktop.Tests;

/// <summary>PNG files put together chunk by chunk, for the variants and the breakages no encoder at hand writes.</summary>
internal static class TestPng
{
    private static readonly uint[] t_crcTable = CrcTable();

    public static byte[] Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A whole file: the header, the chunks given, the rows (each with its filter byte) compressed, the end.</summary>
    public static byte[] File(int width, int height, byte depth, byte colorType, byte[] rows, byte interlace = 0, params (string Type, byte[] Body)[] before)
        => [.. Signature, .. Header(width, height, depth, colorType, interlace), .. before.SelectMany(c => Chunk(c.Type, c.Body)), .. Chunk("IDAT", Zlib(rows)), .. Chunk("IEND", [])];

    /// <summary>
    /// Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines for
    /// them.
    /// </summary>
    public static byte[] Header(int width, int height, byte depth, byte colorType, byte interlace = 0)
    {
        var body = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(body, width);
        BinaryPrimitives.WriteInt32BigEndian(body.AsSpan(4), height);
        (body[8], body[9], body[12]) = (depth, colorType, interlace);
        return Chunk("IHDR", body);
    }

    public static byte[] Chunk(string type, byte[] body)
    {
        // The 12 extra bytes are length, type and CRC, 4 each, so the type must be four ASCII
        // characters.
        var chunk = new byte[body.Length + 12];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
        Encoding.ASCII.GetBytes(type, chunk.AsSpan(4));
        body.CopyTo(chunk, 8);
        // The CRC covers type and body but not the length, as PNG requires.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(chunk.Length - 4), Crc(chunk.AsSpan(4, body.Length + 4)));
        return chunk;
    }

    public static byte[] Zlib(byte[] data)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
        {
            zlib.Write(data);
        }
        // Read only once the inner using has closed the ZLibStream, which writes the last block
        // and the checksum on closing.
        return output.ToArray();
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = t_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] CrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit, lowest first: 128 shifts down to 1 in seven rounds, and the
                // eighth gives 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
