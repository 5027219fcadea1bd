using BenchmarkDotNet.Attributes;
using Korvane.Desktop;
using Korvane.Engine.Media;
using Korvane.Testing;

namespace Korvane.Bench;

/// <summary>
/// A 1280 × 720 PNG photograph, as the picture camera decodes one every two seconds, into a reused
/// buffer: through raylib's decoder, and row by row in managed code.
/// </summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
public class PictureDecodeBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly byte[] _pixels = new byte[Width * Height * 4];
    private byte[] _png = [];

    [GlobalSetup]
    public void Setup()
    {
        var folder = Fixtures.BarcodeFolder
            ?? throw new InvalidOperationException("The barcode photographs (../shared/fixtures/barcodes beside the repository) are absent.");
        var photograph = Texture2D.Decode(File.ReadAllBytes(Path.Combine(folder, "ean13-1-1.png")));
        var picture = new Texture2D(Width, Height, hasAlpha: false);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                picture.SetPixel(x, y, photograph.GetPixel(x % photograph.Width, y % photograph.Height));
            }
        }
        _png = picture.EncodeToPng();
        ByRaylib();
        var expected = _pixels.ToArray();
        RowByRow();
        BenchSetup.Require(expected.AsSpan().SequenceEqual(_pixels), "the same pixels from both decoders");
    }

    [Benchmark(Baseline = true)]
    public (int, int) ByRaylib() => PictureDecoder.DecodeWithRaylib(_png, Reuse);

    [Benchmark]
    public (int, int) RowByRow() => PictureDecoder.Decode(_png, Reuse);

    private Span<byte> Reuse(int width, int height) => _pixels.AsSpan(0, width * height * 4);
}
