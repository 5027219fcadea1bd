using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Desktop;

/// <summary>
/// A small scene for the scripted smoke run of the window, registered only with --test-scene:
/// Japanese text, outlined money, a button, a name field, pictures (pixel art and a radial fill),
/// the first camera's picture when there is a camera, and a line that shows the back key arrived.
/// </summary>
public static class TestScene
{
    public const string Name = "DesktopTest";
    public const string PausedLog = "test scene: paused";
    public const string ResumedLog = "test scene: resumed";

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        var root = UiBuilder.Root().Transform;
        UiBuilder.Panel(root, "Background", Placement.Fill, Color.FromRgba(20, 28, 60));
        UiBuilder.Label(root, "Loaded", "ヨミコミ　カンリョウ！", Placement.Centered(1000f, 140f, 0f, -420f), 84f, Color.White);
        var money = UiBuilder.Label(root, "Money", "1,234 G", Placement.Centered(1000f, 120f, 0f, -260f), 72f, Color.FromRgba(255, 214, 90));
        money.Bold = true;
        money.OutlineColor = Color.Black;
        money.OutlineWidth = 4f;
        var status = UiBuilder.Label(root, "Status", "", Placement.Centered(1000f, 100f, 0f, 420f), 56f, Color.White);
        var button = UiBuilder.TextButton(root, "TapButton", "タップ", Placement.Centered(480f, 140f, 0f, -40f), Color.FromRgba(60, 120, 220), 56f);
        button.OnClick.Subscribe(_ => status.Value = "タップ　OK").AddTo(button);
        UiBuilder.TextInput(root, "NameField", Placement.Centered(800f, 120f, 0f, 160f), "なまえ", Color.White, Color.Black, 56f);
        var sprite = UiBuilder.Picture(root, "Sprite", Placement.Centered(120f, 120f, -200f, 560f));
        sprite.Texture = Checker(8, Color.FromRgba(240, 200, 60), Color.FromRgba(200, 60, 60));
        var gauge = UiBuilder.Picture(root, "Gauge", Placement.Centered(120f, 120f, 200f, 560f));
        gauge.Texture = Checker(2, Color.FromRgba(90, 220, 120), Color.FromRgba(90, 220, 120));
        gauge.Fill = FillMethod.Radial360;
        gauge.FillAmount = 0.75f;
        var watcher = new GameObject("Watcher", root).AddComponent<Watcher>();
        watcher.Status = status;
        if (WebCam.Devices.Count > 0)
        {
            watcher.CameraView = UiBuilder.Picture(root, "CameraView", Placement.Centered(360f, 270f, 0f, 800f));
            watcher.Camera = new WebCamTexture(WebCam.Devices[0].Name, 1280, 720, 30);
            watcher.Camera.Play();
        }
    }

    // Pixel art is drawn magnified, so it must stay sharp-edged.
    private static Texture2D Checker(int size, Color a, Color b)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, (x + y) % 2 == 0 ? a : b);
            }
        }
        texture.Apply();
        return texture;
    }

    private sealed class Watcher : Component
    {
        public Text? Status { get; set; }

        public Image? CameraView { get; set; }

        public WebCamTexture? Camera { get; set; }

        protected override void Update()
        {
            if (CameraView is { } view && Camera is { } camera)
            {
                // The camera's texture is replaced when its first picture sets the size.
                view.Texture = camera.Texture;
            }
            if (Input.BackKeyDown && Status is { } status)
            {
                status.Value = "もどる";
            }
        }

        protected override void OnDestroy() => Camera?.Stop();

        protected override void OnApplicationPause(bool paused) => Log.Info(paused ? PausedLog : ResumedLog);
    }
}
