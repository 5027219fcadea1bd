using Korvane.Engine.Hosting;
using Korvane.Engine.Media;
using Korvane.Scan;
using Korvane.Testing;
using Zel;
using ZXing;

namespace Korvane.Bench;

/// <summary>
/// The game booted headless to its Scan scene, whose back camera serves a 1280 × 720 picture every
/// frame, and a bare default ZXing.Net reader for the same pixels. The pictures are made from a
/// shared barcode photograph of a product.
/// </summary>
internal sealed class ScanBench : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Camera = "back";
    public const string PhotographCode = "8413000065504";

    private const string Photograph = "ean13-1-1";
    private static readonly WebCamDevice t_backCamera = new(Camera, IsFrontFacing: false, IsAutoFocusPointSupported: true, null, WebCamKind.WideAngle);

    private readonly BarcodeReaderGeneric _bare = new();
    private readonly string _dataFolder;

    public ScanBench(byte[] pixels, string expected)
    {
        Pixels = pixels;
        if (PQRCodeManager.Decode(pixels, Width, Height) != expected || (DecodeBare() ?? PQRCodeManager.NoCodeText) != expected)
        {
            throw new InvalidOperationException($"The benchmark picture does not decode to {expected}.");
        }

        _dataFolder = Directory.CreateTempSubdirectory("korvane-bench-").FullName;
        Game = HeadlessGame.Boot(options =>
        {
            options.DataFolder = _dataFolder;
            options.Camera.AddDevice(t_backCamera, new CameraFrame(Width, Height, pixels));
        });
        GameScenes.Register();
        Game.LoadScene(GameScenes.FirstScene);
        BenchSetup.Require(Game.RunUntilScene("Home", maxSeconds: 20), "Home");
    }

    public HeadlessGame Game { get; }

    public byte[] Pixels { get; }

    /// <summary>A grey frame, the photograph at its own size in the middle: the barcode reads.</summary>
    public static byte[] WithCode() => Centred(LoadPhotograph());

    /// <summary>A grey frame, the photograph with its barcode (x 160–520, y 45–340) painted the colour of the tin, scaled to the frame's height.</summary>
    public static byte[] WithoutCode()
    {
        var photograph = LoadPhotograph();
        for (int y = 45; y < 340; y++)
        {
            for (int x = 160; x < 520; x++)
            {
                photograph.SetPixel(x, y, Engine.Color.FromRgba(216, 216, 220));
            }
        }

        var pixels = Grey();
        int scaledWidth = photograph.Width * Height / photograph.Height;
        int left = (Width - scaledWidth) / 2;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < scaledWidth; x++)
            {
                int from = (((y * photograph.Height / Height) * photograph.Width) + (x * photograph.Width / scaledWidth)) * 4;
                Array.Copy(photograph.Pixels, from, pixels, ((y * Width) + left + x) * 4, 4);
            }
        }

        return pixels;
    }

    public static byte[] Grey()
    {
        var pixels = new byte[Width * Height * 4];
        Array.Fill(pixels, (byte)128);
        return pixels;
    }

    public string? DecodeBare() => _bare.Decode(Pixels, Width, Height, RGBLuminanceSource.BitmapFormat.RGBA32)?.Text;

    /// <summary>Loads Scan (again, when it is on show) and lets it settle; a change out of it that was under way ends first.</summary>
    public void OpenScan()
    {
        Game.Step(seconds: 0.5);
        ZelSceneManager.LoadScene("Scan", isForce: true);
        Game.Step(2);
        BenchSetup.Require(Game.RunUntilScene("Scan", maxSeconds: 5), "Scan");
        Game.Step(seconds: 0.5);
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private static Texture2D LoadPhotograph()
    {
        var folder = Fixtures.BarcodeFolder
            ?? throw new InvalidOperationException("The barcode photographs (../shared/fixtures/barcodes beside the repository) are absent.");
        return Texture2D.Decode(File.ReadAllBytes(Path.Combine(folder, Photograph + ".png")));
    }

    private static byte[] Centred(Texture2D photograph)
    {
        var pixels = Grey();
        int left = (Width - photograph.Width) / 2;
        int top = (Height - photograph.Height) / 2;
        for (int y = 0; y < photograph.Height; y++)
        {
            Array.Copy(photograph.Pixels, y * photograph.Width * 4, pixels, (((top + y) * Width) + left) * 4, photograph.Width * 4);
        }

        return pixels;
    }
}
