using Korvane.Data;
using Korvane.Engine.Platform;
using Korvane.Scan.Gacha;
using Korvane.Shell;

namespace Korvane.Tests.Scan;

public sealed class GameExitTests
{
    [Fact]
    public void Closing_in_Scan_after_a_draw_keeps_the_drawn_item()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha("4901234567894");
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        world.Game.Click("OneMoreButton");
        Assert.True(world.Game.RunUntilScene("Scan", maxSeconds: 1));

        world.Game.Pause();
        GameExit.SaveForExit();

        SaveDataManager.Initialize(Platform.Paths.InternalFilesPath);
        var loaded = SaveDataManager.SaveData!;
        Assert.Equal(34567890, Assert.Single(loaded.BarcodeParams).Code);
    }
}
