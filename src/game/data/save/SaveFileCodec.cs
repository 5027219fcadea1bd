using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Korvane.Data;

/// <summary>
/// The byte layout of the save file: a little-endian length and the vector text, then a
/// little-endian length and the Base64 text of the AES-256-CBC (PKCS7) ciphertext of the JSON.
/// Bytes after the second block are ignored, so files with an old tail still read.
/// </summary>
public sealed class SaveFileCodec
{
    public const int KeyByteLength = 32;

    private const int LengthFieldSize = 4;

    private readonly byte[] _key;

    public SaveFileCodec(string encryptKey)
    {
        ArgumentNullException.ThrowIfNull(encryptKey);
        _key = Encoding.UTF8.GetBytes(encryptKey);
        if (_key.Length != KeyByteLength)
        {
            throw new ArgumentException($"the save key must be {KeyByteLength} bytes of UTF-8", nameof(encryptKey));
        }
    }

    public byte[] Encode(string json, string vectorText)
    {
        var vector = Encoding.UTF8.GetBytes(vectorText);
        var cipher = Encrypt(Encoding.UTF8.GetBytes(json), vector);
        var base64 = Encoding.UTF8.GetBytes(Convert.ToBase64String(cipher));

        var file = new byte[LengthFieldSize + vector.Length + LengthFieldSize + base64.Length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, vector.Length);
        vector.CopyTo(span[LengthFieldSize..]);
        var second = LengthFieldSize + vector.Length;
        BinaryPrimitives.WriteInt32LittleEndian(span[second..], base64.Length);
        base64.CopyTo(span[(second + LengthFieldSize)..]);
        return file;
    }

    /// <summary>
    /// The JSON text of a file, or false with the reason when the file is cut short, a length
    /// does not fit the file, or the ciphertext cannot be deciphered with this key.
    /// </summary>
    public bool TryDecode(ReadOnlySpan<byte> file, [NotNullWhen(true)] out string? json, out string error)
    {
        json = null;
        if (!TryReadBlock(ref file, out var vectorBytes, out error) || !TryReadBlock(ref file, out var base64Bytes, out error))
        {
            return false;
        }

        // The vector goes through text and back, as it was written from text.
        var vector = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(vectorBytes));
        byte[] plain;
        try
        {
            var cipher = Convert.FromBase64String(Encoding.UTF8.GetString(base64Bytes));
            plain = Decrypt(cipher, vector);
        }
        catch (CryptographicException e)
        {
            // Bad padding is how another key nearly always shows.
            error = "the ciphertext cannot be deciphered; the save may have been written with another key, or be damaged: " + e.Message;
            return false;
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            error = "the ciphertext cannot be deciphered: " + e.Message;
            return false;
        }

        json = Encoding.UTF8.GetString(plain).Trim('\0');
        error = string.Empty;
        return true;
    }

    // A length is trusted only as far as the file reaches, so a damaged one never asks for a huge buffer.
    private static bool TryReadBlock(ref ReadOnlySpan<byte> rest, out ReadOnlySpan<byte> block, out string error)
    {
        block = default;
        if (rest.Length < LengthFieldSize)
        {
            error = "the file ends inside a length field";
            return false;
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(rest);
        rest = rest[LengthFieldSize..];
        if (length < 0 || length > rest.Length)
        {
            error = $"a length of {length} does not fit the {rest.Length} bytes left";
            return false;
        }
        block = rest[..length];
        rest = rest[length..];
        error = string.Empty;
        return true;
    }

    private byte[] Encrypt(byte[] plain, byte[] vector)
    {
        using var aes = CreateAes();
        return aes.EncryptCbc(plain, vector, PaddingMode.PKCS7);
    }

    private byte[] Decrypt(byte[] cipher, byte[] vector)
    {
        using var aes = CreateAes();
        return aes.DecryptCbc(cipher, vector, PaddingMode.PKCS7);
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }
}
