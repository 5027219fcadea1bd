using BenchmarkDotNet.Attributes;
using Korvane.Engine.Hosting;
using Korvane.Engine.Media;
using Korvane.Scan;
using Zel;

namespace Korvane.Bench;

/// <summary>
/// One headless frame (update, UI and draw list) of each scene the game reaches, after a real
/// start-up. Scan's camera shows a 1280 × 720 picture without a code, so every Scan frame also
/// pays for one full decode.
/// </summary>
// Not sealed: BenchmarkDotNet derives from benchmark classes.
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private static readonly WebCamDevice t_backCamera = new("back", IsFrontFacing: false, IsAutoFocusPointSupported: true, null, WebCamKind.WideAngle);

    private HeadlessGame? _game;
    private string _dataFolder = string.Empty;

    [Params("Home", "Scan", "Gacha")]
    public string Scene { get; set; } = "Home";

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("korvane-bench-").FullName;
        var blank = new byte[1280 * 720 * 4];
        Array.Fill(blank, (byte)128);
        _game = HeadlessGame.Boot(options =>
        {
            options.DataFolder = _dataFolder;
            options.Camera.AddDevice(t_backCamera, new CameraFrame(1280, 720, blank));
        });
        GameScenes.Register();
        _game.LoadScene(GameScenes.FirstScene);
        BenchSetup.Require(_game.RunUntilScene("Home", maxSeconds: 20), "Home");

        if (Scene == "Gacha")
        {
            // What the Scan scene leaves behind after accepting 4901234567894.
            ScanScene.t_lastScanSeed = 3456789;
            ScanScene.t_lastScanShareCode = 34567890;
        }
        if (Scene != "Home")
        {
            ZelSceneManager.LoadScene(Scene);
            BenchSetup.Require(_game.RunUntilScene(Scene, maxSeconds: 5), Scene);
        }
        // Let opening animations and, for Gacha, the draw and its result card settle.
        _game.Step(seconds: 3.0);
        BenchSetup.Require(_game.CurrentSceneName == Scene, Scene);
    }

    [Benchmark]
    public void OneFrame() => _game!.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
