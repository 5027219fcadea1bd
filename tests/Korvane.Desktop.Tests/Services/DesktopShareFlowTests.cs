using Korvane.Data;
using Korvane.Desktop.Services;
using Korvane.Engine;
using Korvane.Engine.Platform.Fakes;
using Korvane.Services;

namespace Korvane.Desktop.Tests.Services;

public sealed class DesktopShareFlowTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "korvane-share-flow", Guid.NewGuid().ToString("N"));
    private readonly List<string> _clipboard = [];
    private readonly LogCapture _log = Log.Capture();
    private readonly GameLoop _loop;

    public DesktopShareFlowTests()
    {
        Directory.CreateDirectory(_dataFolder);
        _loop = new GameLoop(new EngineServices
        {
            Paths = new FakeAppPaths(_dataFolder),
            Share = new DesktopShareSheet(_dataFolder, _clipboard.Add, new ScreenNotice()),
        });
    }

    public void Dispose()
    {
        _loop.Dispose();
        _log.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void A_quest_share_writes_the_screenshot_and_the_text_with_the_link()
    {
        new GameObject("GameSystem").AddComponent<PostManager>();
        _loop.Tick(1f / 60f, new InputSnapshot());
        bool shared = false;

        PostManager.ExecScreenShot(captured =>
        {
            Assert.True(captured);
            PostManager.PostTwieetScreenShotQuest(4, 12);
            shared = true;
        });
        for (int i = 0; i < 5 && !shared; i++)
        {
            _loop.Tick(1f / 60f, new InputSnapshot());
        }

        Assert.True(shared);
        string shareFolder = Path.Combine(_dataFolder, "shared");
        var png = Assert.Single(Directory.GetFiles(shareFolder, "*.png"));
        Assert.Equal(File.ReadAllBytes(Path.Combine(_dataFolder, "scr.png")), File.ReadAllBytes(png));
        string expected = PostTexts.Quest(4, 12) + NetworkDef.AppURL;
        Assert.Equal(expected + "\n", File.ReadAllText(Path.ChangeExtension(png, ".txt")));
        Assert.Equal([expected], _clipboard);
        Assert.Empty(_log.Errors);
    }
}
