using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using ZXing;

namespace Korvane.Scan;

/// <summary>
/// The reader's grey picture of a camera frame, refilled in place for every frame of the same
/// size, so a decode allocates no picture-sized buffers (at 1280 × 720 those went to the large
/// object heap every frame). Grey is (R + 2G + B) / 4; alpha is ignored, camera pictures are opaque.
/// </summary>
internal sealed class CameraLuminanceSource : LuminanceSource
{
    private readonly byte[] _luminances;

    public CameraLuminanceSource(int width, int height)
        : base(width, height)
    {
        _luminances = new byte[width * height];
    }

    /// <summary>Grows by one with every <see cref="Load"/>, so a binarizer knows its picture is stale.</summary>
    public int Generation { get; private set; }

    public override byte[] Matrix => _luminances;

    public void Load(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _luminances.Length * 4)
        {
            throw new ArgumentException($"Expected {_luminances.Length * 4} bytes for {Width}x{Height} RGBA, got {rgba.Length}.", nameof(rgba));
        }

        ToGrey(MemoryMarshal.Cast<byte, uint>(rgba), _luminances);
        Generation++;
    }

    public override byte[] getRow(int y, byte[] row)
    {
        if ((uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(y), y, "The row is outside the picture.");
        }

        if (row is null || row.Length < Width)
        {
            row = new byte[Width];
        }

        Array.Copy(_luminances, y * Width, row, 0, Width);
        return row;
    }

    private static void ToGrey(ReadOnlySpan<uint> pixels, Span<byte> grey)
    {
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var low = Vector256.Create(0xFFu);
            ref uint source = ref MemoryMarshal.GetReference(pixels);
            ref byte target = ref MemoryMarshal.GetReference(grey);
            for (; i <= pixels.Length - 32; i += 32)
            {
                var a = Grey(Vector256.LoadUnsafe(ref source, (nuint)i), low);
                var b = Grey(Vector256.LoadUnsafe(ref source, (nuint)(i + 8)), low);
                var c = Grey(Vector256.LoadUnsafe(ref source, (nuint)(i + 16)), low);
                var d = Grey(Vector256.LoadUnsafe(ref source, (nuint)(i + 24)), low);
                Vector256.Narrow(Vector256.Narrow(a, b), Vector256.Narrow(c, d)).StoreUnsafe(ref target, (nuint)i);
            }
        }

        for (; i < pixels.Length; i++)
        {
            uint p = pixels[i];
            grey[i] = (byte)(((p & 0xFF) + ((p >> 7) & 0x1FE) + ((p >> 16) & 0xFF)) >> 2);
        }
    }

    private static Vector256<uint> Grey(Vector256<uint> p, Vector256<uint> low)
    {
        var r = p & low;
        var g = (p >> 8) & low;
        var b = (p >> 16) & low;
        return (r + g + g + b) >> 2;
    }
}
