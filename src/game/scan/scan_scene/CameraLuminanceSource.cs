using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using ZXing;

namespace Korvane.Scan;

/// <summary>
/// The reader's grey picture of a camera frame, refilled in place for every frame of the same
/// size, so a decode allocates no picture-sized buffers (at 1280 × 720 those went to the large
/// object heap every frame). Grey is worked out exactly as the library's own RGBA32 source does
/// (its channel weights, then blended over white by alpha), so the camera reads what a plain
/// reader of the same picture reads.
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

    // The library's weights, in 16-bit fixed point: 0.299, 0.587 and 0.114.
    private const uint RedWeight = 19562;
    private const uint GreenWeight = 38550;
    private const uint BlueWeight = 7424;

    // Runs over every pixel of a frame: optimized from the first call, so the first frames are
    // not read by unoptimized code that is then recompiled in the middle of one.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToGrey(ReadOnlySpan<uint> pixels, Span<byte> grey)
    {
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            ref uint source = ref MemoryMarshal.GetReference(pixels);
            ref byte target = ref MemoryMarshal.GetReference(grey);
            for (; i <= pixels.Length - 32; i += 32)
            {
                var a = Grey(Vector256.LoadUnsafe(ref source, (nuint)i));
                var b = Grey(Vector256.LoadUnsafe(ref source, (nuint)(i + 8)));
                var c = Grey(Vector256.LoadUnsafe(ref source, (nuint)(i + 16)));
                var d = Grey(Vector256.LoadUnsafe(ref source, (nuint)(i + 24)));
                Vector256.Narrow(Vector256.Narrow(a, b), Vector256.Narrow(c, d)).StoreUnsafe(ref target, (nuint)i);
            }
        }

        for (; i < pixels.Length; i++)
        {
            uint p = pixels[i];
            uint luminance = ((RedWeight * (p & 0xFF)) + (GreenWeight * ((p >> 8) & 0xFF)) + (BlueWeight * ((p >> 16) & 0xFF))) >> 16;
            uint alpha = p >> 24;
            grey[i] = (byte)(((luminance * alpha) >> 8) + ((255 * (255 - alpha)) >> 8));
        }
    }

    private static Vector256<uint> Grey(Vector256<uint> p)
    {
        var low = Vector256.Create(0xFFu);
        var luminance = (((p & low) * RedWeight) + (((p >> 8) & low) * GreenWeight) + (((p >> 16) & low) * BlueWeight)) >> 16;
        var alpha = p >> 24;
        return ((luminance * alpha) >> 8) + (((low - alpha) * 255) >> 8);
    }
}
