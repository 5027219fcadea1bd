/*
 * Measures PQRCodeManager.Decode on two frames that differ only by an EAN-13 barcode pasted into
 * the middle of one. Setup builds both once and checks what each decodes to; the benchmarks then
 * pass the same arrays on every call, so drawing stays out of the timings.
 */
using BenchmarkDotNet.Attributes;
using Korvane.Scan;
using ZXing;
using ZXing.Common;

namespace Korvane.Bench;

/// <summary>One 1280 × 720 camera frame through the Scan scene's reader: with a product barcode, and without any code.</summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
public class DecodeBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;

    private byte[] _withCode = [];
    private byte[] _withoutCode = [];

    [GlobalSetup]
    public void Setup()
    {
        _withoutCode = Grey();
        _withCode = Grey();
        var code = new BarcodeWriterPixelData
        {
            Format = BarcodeFormat.EAN_13,
            Options = new EncodingOptions { Width = 480, Height = 240, Margin = 10 },
        }.Write("4901234567894");
        int left = (Width - code.Width) / 2;
        int top = (Height - code.Height) / 2;
        for (int y = 0; y < code.Height; y++)
        {
            // Offsets count bytes, four to a pixel. A 480 × 240 image gives left 400 and top 240,
            // so its first row lands at (240 × 1280 + 400) × 4 = 1,230,400.
            Array.Copy(code.Pixels, y * code.Width * 4, _withCode, (((top + y) * Width) + left) * 4, code.Width * 4);
        }

        if (Decode(_withCode) != "4901234567894" || Decode(_withoutCode) != PQRCodeManager.NoCodeText)
        {
            throw new InvalidOperationException("The benchmark frames do not decode as expected.");
        }
    }

    [Benchmark]
    public string FrameWithBarcode() => Decode(_withCode);

    [Benchmark]
    public string FrameWithoutCode() => Decode(_withoutCode);

    private static string Decode(byte[] frame) => PQRCodeManager.Decode(frame, Width, Height);

    private static byte[] Grey()
    {
        var pixels = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // The grey runs from 96 to 156 and repeats every 61 pixels; 1280 % 61 is 60, so the
            // pattern shifts by one pixel from row to row.
            pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)(96 + ((i / 4) % 61));
            pixels[i + 3] = 255;
        }

        return pixels;
    }
}
