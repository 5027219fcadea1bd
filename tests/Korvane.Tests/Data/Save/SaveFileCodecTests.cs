/*
 * Pins the byte layout of a save file and the way SaveFileCodec refuses bad input. Encode writes a
 * length and the vector, then a length and the Base64 of the AES-encrypted JSON. TryDecode
 * reverses this and reports damage through false and an error text, whereas a key of the wrong
 * size throws in the constructor.
 */
using System.Buffers.Binary;
using System.Text;
using Korvane.Data;

namespace Korvane.Tests.Data.Save;

public sealed class SaveFileCodecTests
{
    private const string Key = "abcdefghijklmnopqrstuvwxyz012345";
    /// <summary>
    /// A fixed vector of 16 bytes makes the output repeatable, so it can be compared with a known
    /// result.
    /// </summary>
    private const string Vector = "0123456789abcdef";
    private const string Json = "{\"Money\":{\"value\":100}}";

    // Worked out apart from this code (openssl enc -aes-256-cbc with the same key and vector).
    private const string KnownBase64 = "WsWBO8yxbkMTkbZghyEJuis5ift0AT3zha377MzOOkI=";

    private readonly SaveFileCodec _codec = new(Key);

    [Fact]
    public void Encode_lays_out_both_length_prefixed_blocks()
    {
        var file = _codec.Encode(Json, Vector);

        // Offsets follow from the layout: length at 0, vector at 4 to 19, second length at 20,
        // Base64 from 24. Both lengths are little-endian and count bytes.
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(file));
        Assert.Equal(Vector, Encoding.UTF8.GetString(file, 4, 16));
        Assert.Equal(KnownBase64.Length, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(20)));
        Assert.Equal(KnownBase64, Encoding.UTF8.GetString(file, 24, KnownBase64.Length));
        Assert.Equal(24 + KnownBase64.Length, file.Length);
    }

    [Fact]
    public void Decode_reads_what_encode_wrote_and_ignores_an_old_tail()
    {
        // The decoder must stop where the second length says, so bytes left behind by a longer
        // save do no harm.
        var file = _codec.Encode(Json, Vector).Concat(Encoding.UTF8.GetBytes("tail of a longer, older save")).ToArray();

        Assert.True(_codec.TryDecode(file, out var json, out var error), error);
        Assert.Equal(Json, json);
    }

    [Fact]
    public void Decode_refuses_a_file_written_with_another_key()
    {
        // With the key, vector and text all fixed, the wrong key fails in the same way on every
        // run.
        var file = new SaveFileCodec("zyxwvutsrqponmlkjihgfedcba543210").Encode(Json, Vector);

        Assert.False(_codec.TryDecode(file, out _, out var error));
        Assert.NotEmpty(error);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = new SaveFileCodec(Key).Encode(Json, Vector);
        // Offset 64 is character 40 of the Base64 text, which starts at 24. The swap picks a
        // different letter that is still valid Base64, so the damage surfaces only on decryption.
        var changedCharacter = (byte[])good.Clone();
        // Inside the last block, where the padding sits; a change earlier may decipher to garbage.
        changedCharacter[64] = changedCharacter[64] == (byte)'A' ? (byte)'B' : (byte)'A';
        var notBase64 = (byte[])good.Clone();
        notBase64[30] = (byte)'*';
        var negative = (byte[])good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(negative.AsSpan(20), -5);
        var huge = (byte[])good.Clone();
        // Adding this length to its offset overflows an int, so a bounds check that relies on that
        // sum would let it through.
        BinaryPrimitives.WriteInt32LittleEndian(huge, int.MaxValue);
        var shortVector = (byte[])good.Clone();
        // A length of 15 would also make the second length be read from offset 19, one byte early.
        BinaryPrimitives.WriteInt32LittleEndian(shortVector, 15);
        return new()
        {
            { "empty", [] },
            { "cut inside the first length", good[..3] },
            { "cut inside the second length", good[..22] },
            { "cut inside the Base64 text", good[..(good.Length - 5)] },
            { "a changed Base64 character in the last block", changedCharacter },
            { "a character outside Base64", notBase64 },
            { "a negative length", negative },
            { "a huge length", huge },
            { "a vector that is not 16 bytes", shortVector },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Decode_refuses_a_damaged_file_with_a_reason(string damage, byte[] file)
    {
        Assert.False(_codec.TryDecode(file, out var json, out var error), damage);
        Assert.Null(json);
        Assert.NotEmpty(error);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456")] // 33 characters
    [InlineData("abcdefghijklmnopqrstuvwxyz01234あ")] // 32 characters, 34 bytes
    public void A_key_that_is_not_32_bytes_is_refused(string key)
        => Assert.Throws<ArgumentException>(() => new SaveFileCodec(key));
}
