using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Services;

namespace Korvane.Desktop.Tests.Services;

public sealed class DesktopCaptureTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("korvane-capture-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [SkippableFact]
    public void The_share_screenshot_is_a_real_picture_of_the_window()
    {
        TestWindow.Run(() =>
        {
            var options = new DesktopOptions(_data, Path.Combine(_data, "settings.json"), WindowSize.Default, new CameraSource(CameraSourceKind.None, ""),
                Offline: true, TimeService: null, new Dictionary<string, CameraOverride>(), "scripted", TestScene: true);
            using var signals = new ExitSignals();
            using var app = new DesktopApp(options, new ConsoleLogSink(TextWriter.Null), signals);
            app.Open();
            TestScene.Register();
            Scenes.Load(TestScene.Name);
            for (int i = 0; i < 120 && !app.ShowsText("1,234 G"); i++)
            {
                app.Frame();
            }
            var manager = new GameObject("GameSystem").AddComponent<PostManager>();
            GameObject.DontDestroyOnLoad(manager.GameObject);
            app.Frame();
            bool captured = false;

            PostManager.ExecScreenShot(ok => captured = ok);
            for (int i = 0; i < 10 && !captured; i++)
            {
                app.Frame();
            }

            Assert.True(captured);
            string path = Path.Combine(_data, "scr.png");
            var picture = Texture2D.Decode(File.ReadAllBytes(path));
            Assert.True(picture.Width > 100 && picture.Height > picture.Width);
            Assert.True(picture.Pixels.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 10, "the picture shows the scene, not one colour");
            // Blended text edges leave alpha below 1, which shows as halos on a light page.
            Assert.Equal(0, picture.Pixels.Where((_, i) => i % 4 == 3).Count(alpha => alpha < 255));
        });
    }
}
