using BenchmarkDotNet.Attributes;

namespace Korvane.Bench;

/// <summary>
/// One headless Scan frame (update, decode, draw list) while the camera shows a new 1280 × 720
/// picture without a code every frame, beside a bare default ZXing.Net reader on the same pixels.
/// </summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
public class ScanFrameBenchmark
{
    private ScanBench? _scan;

    [GlobalSetup]
    public void Setup()
    {
        _scan = new ScanBench(ScanBench.WithoutCode(), Korvane.Scan.PQRCodeManager.NoCodeText);
        _scan.OpenScan();
    }

    [Benchmark(Baseline = true)]
    public string? BareZXing() => _scan!.DecodeBare();

    [Benchmark]
    public void ScanFrame() => _scan!.Game.Step();

    [GlobalCleanup]
    public void Cleanup() => _scan?.Dispose();
}
