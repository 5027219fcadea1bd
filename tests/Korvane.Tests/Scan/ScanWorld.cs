using System.Diagnostics;
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Hosting;
using Korvane.Engine.Media;
using Korvane.Scan;
using Korvane.Scan.Gacha;
using Zel;
using ZXing;

namespace Korvane.Tests.Scan;

/// <summary>
/// A headless game with the app-wide managers of a real start (save, tables, money, sound, back
/// key, popups, ads, share), the Scan and Gacha scenes, and a stand-in Home.
/// </summary>
internal sealed class ScanWorld : IDisposable
{
    public const string BackCamera = "back";

    public static readonly WebCamDevice BackDevice = new(BackCamera, IsFrontFacing: false, IsAutoFocusPointSupported: true, null, WebCamKind.WideAngle);

    private ScanWorld(float frameTime, Action<HeadlessOptions>? configure)
    {
        ScanScene.t_lastScanSeed = 0;
        ScanScene.t_lastScanShareCode = 0;
        ScanScene.t_totalScanCount = 0;
        Game = TestClock.Boot(options =>
        {
            options.FixedDeltaTime = frameTime;
            options.Scenes["System"] = _ => AppManagers.Build();
            options.Scenes["Scan"] = context => ScanSceneLayout.Build(context);
            options.Scenes["Gacha"] = context => GachaSceneLayout.Build(context, ItemArt.Pictures);
            options.Scenes["Home"] = _ => new GameObject("HomeStandIn");
            options.StartScene = "System";
            configure?.Invoke(options);
        });
        Game.Step();
    }

    public HeadlessGame Game { get; }

    public SaveData SaveData => SaveDataManager.SaveData ?? throw new InvalidOperationException("no save data");

    public static ScanWorld Boot(float frameTime = 1f / 60f, Action<HeadlessOptions>? configure = null) => new(frameTime, configure);

    /// <summary>A back camera that shows the given pictures in turn, one a frame.</summary>
    public static Action<HeadlessOptions> WithCamera(params CameraFrame[] frames)
        => options => options.Camera.AddDevice(BackDevice, frames);

    /// <summary>A grey 1280 × 720 camera frame with a black-on-white barcode in its middle, drawn by the barcode library.</summary>
    public static CameraFrame Frame(BarcodeFormat format, string content, int width = 1280, int height = 720)
    {
        var pixels = Blank(width, height).Rgba;
        var writer = new BarcodeWriterPixelData
        {
            Format = format,
            Options = new ZXing.Common.EncodingOptions { Width = 640, Height = 320, Margin = 10 },
        };
        var code = writer.Write(content);
        int left = (width - code.Width) / 2;
        int top = (height - code.Height) / 2;
        for (int y = 0; y < code.Height; y++)
        {
            for (int x = 0; x < code.Width; x++)
            {
                int from = ((y * code.Width) + x) * 4;
                int to = (((top + y) * width) + left + x) * 4;
                pixels[to] = code.Pixels[from + 2];
                pixels[to + 1] = code.Pixels[from + 1];
                pixels[to + 2] = code.Pixels[from];
                pixels[to + 3] = 255;
            }
        }

        return new CameraFrame(width, height, pixels);
    }

    public static CameraFrame Blank(int width = 1280, int height = 720)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 128;
            pixels[i + 3] = 255;
        }

        return new CameraFrame(width, height, pixels);
    }

    public static T Find<T>() where T : class
        => GameObject.FindFirstObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public static bool IsPlayingEffect(SoundDef.ESEType type)
        => ZelSoundManager.Instance?.SePlayParams.Any(p => p.SoundId == (int)type && p.PlaySource?.IsPlaying == true) ?? false;

    /// <summary>Loads Scan through the scene manager (which remembers the last scene across tests) and steps until its machine runs.</summary>
    public ScanScene LoadScan()
    {
        ZelSceneManager.LoadScene("Scan", isForce: true);
        Game.Step();
        var scene = Find<ScanScene>();
        Game.RunUntil(() => scene.CurrentStateName == nameof(ScanScene.MainState), maxSeconds: 1);
        return scene;
    }

    /// <summary>Loads Gacha as the Scan scene would after accepting <paramref name="code"/>.</summary>
    public GachaScene LoadGacha(string code)
    {
        if (!ScanScene.SetupSeed(code))
        {
            throw new ArgumentException("not a code value", nameof(code));
        }

        ZelSceneManager.LoadScene("Gacha", isForce: true);
        Game.Step();
        return Find<GachaScene>();
    }

    /// <summary>
    /// Steps frames until the condition holds, for at most <paramref name="realSeconds"/> of real time
    /// (for real network replies); the limit only guards against a hang, so it is long enough for a loaded machine.
    /// </summary>
    public bool RunUntilReal(Func<bool> condition, double realSeconds = 120)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > realSeconds)
            {
                return false;
            }

            Game.Step();
            Thread.Sleep(1);
        }

        return true;
    }

    public void Dispose() => Game.Dispose();
}
