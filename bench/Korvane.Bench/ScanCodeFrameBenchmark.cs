using BenchmarkDotNet.Attributes;
using System.Globalization;
using Korvane.Engine.Media;
using Korvane.Scan;

namespace Korvane.Bench;

/// <summary>
/// The headless Scan frame in which a product's barcode comes into view (update, decode, the
/// change it starts, draw list), beside a bare default ZXing.Net reader on the same pixels. A
/// read code ends the scene's scanning, so each measured frame gets a freshly opened Scan.
/// </summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
[InvocationCount(1)]
[IterationCount(30)]
public class ScanCodeFrameBenchmark
{
    private ScanBench? _scan;
    private CameraFrame _code;
    private CameraFrame _grey;

    [GlobalSetup]
    public void Setup()
    {
        _scan = new ScanBench(ScanBench.WithCode(), ScanBench.PhotographCode);
        _code = new CameraFrame(ScanBench.Width, ScanBench.Height, _scan.Pixels);
        _grey = new CameraFrame(ScanBench.Width, ScanBench.Height, ScanBench.Grey());
    }

    [IterationSetup(Target = nameof(ScanFrame))]
    public void OpenScan()
    {
        _scan!.Game.FakeCamera.SetFrames(ScanBench.Camera, _grey);
        _scan.OpenScan();
        ScanScene.t_lastScanSeed = 0;
        _scan.Game.FakeCamera.SetFrames(ScanBench.Camera, _code);
    }

    [IterationCleanup(Target = nameof(ScanFrame))]
    public void CheckRead()
    {
        if (ScanScene.t_lastScanSeed != ScanScene.CalcSeed(long.Parse(ScanBench.PhotographCode, CultureInfo.InvariantCulture)).Seed)
        {
            throw new InvalidOperationException("The measured frame did not read the barcode.");
        }
    }

    [Benchmark(Baseline = true)]
    public string? BareZXing() => _scan!.DecodeBare();

    [Benchmark]
    public void ScanFrame() => _scan!.Game.Step();

    [GlobalCleanup]
    public void Cleanup() => _scan?.Dispose();
}
