/*
 * Checks that closing the game during a scan or draw writes the save file, and that closing it at
 * Home does not. One game passes through Gacha, Scan and Home in turn.
 */
using Korvane.Data;
using Korvane.Engine.Platform;
using Korvane.Scan;
using Korvane.Scan.Gacha;

namespace Korvane.Tests.Scan;

public sealed class ScanExitSaveTests
{
    [Fact]
    public void Closing_in_Gacha_or_Scan_keeps_the_drawn_item_and_elsewhere_saves_nothing()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha("4901234567894");
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));

        world.Game.Click("OneMoreButton");
        Assert.True(world.Game.RunUntilScene("Scan", maxSeconds: 1));
        Assert.True(ScanExitSave.SaveIfScanning());

        // Initialising again reads the save back from its path, so the checks see what was stored.
        SaveDataManager.Initialize(Platform.Paths.InternalFilesPath);
        var loaded = SaveDataManager.SaveData!;
        Assert.Single(loaded.BarcodeParams);
        Assert.Equal(34567890, loaded.BarcodeParams[0].Code);

        world.Game.Click("BackButton");
        Assert.True(world.Game.RunUntilScene("Home", maxSeconds: 1));
        // The file is deleted first, so its presence afterwards could only come from a new save.
        File.Delete(SaveDataManager.SavePath);
        Assert.False(ScanExitSave.SaveIfScanning());
        Assert.False(File.Exists(SaveDataManager.SavePath));
    }
}
