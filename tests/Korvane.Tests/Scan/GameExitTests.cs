/*
 * Checks that a drawn item is in the save file however the game ends. The tests draw with no time
 * server, end the game by Pause followed by GameExit.SaveForExit or by nothing at all, and then
 * compare what is on disk with the save in memory.
 */
using Korvane.Data;
using Korvane.Engine.Platform;
using Korvane.Home;
using Korvane.Scan.Gacha;
using Korvane.Shell;
using Korvane.Tests.Data.Save;

namespace Korvane.Tests.Scan;

public sealed class GameExitTests
{
    private const string Code = "4901234567894";

    public enum EEnding
    {
        Killed,
        Closed,
    }

    [Fact]
    public void Closing_in_Scan_after_a_draw_keeps_the_drawn_item()
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        var scene = world.LoadGacha(Code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        world.Game.Click("OneMoreButton");
        Assert.True(world.Game.RunUntilScene("Scan", maxSeconds: 1));

        world.Game.Pause();
        GameExit.SaveForExit();

        // Initialize loads the save from disk again, so the check below sees what was written and
        // not the object still in memory.
        SaveDataManager.Initialize(Platform.Paths.InternalFilesPath);
        var loaded = SaveDataManager.SaveData!;
        Assert.Equal(34567890, Assert.Single(loaded.BarcodeParams).Code);
    }

    // A kill with the card on screen used to lose the item, its bonus and the day's use of the code alike.
    [Theory]
    [InlineData(EEnding.Killed)]
    [InlineData(EEnding.Closed)]
    public void The_card_on_screen_is_in_the_file_with_its_bonus_and_the_days_use_of_the_code(EEnding ending)
    {
        using var service = new TimeServiceScope(null);
        using var world = ScanWorld.Boot();
        double moneyBefore = world.SaveData.Money.Value;
        var itemsBefore = Items(world.SaveData);
        var scene = world.LoadGacha(Code);
        Assert.True(world.Game.RunUntil(() => scene.CurrentStateName == nameof(GachaScene.MainState), maxSeconds: 1));
        world.Game.Step();
        // Killed does nothing here, so the file must already have been written by the draw itself.
        if (ending == EEnding.Closed)
        {
            world.Game.Pause();
            GameExit.SaveForExit();
        }

        var file = SaveFixtures.ReadFile();
        // Shows that the draw did change the items; otherwise an unchanged file would pass the
        // next check as well.
        Assert.NotEqual(itemsBefore, Items(world.SaveData));
        Assert.Equal(Items(world.SaveData), Items(file));
        // The bonus is compared in the file, since it has to be saved together with the item.
        Assert.Equal(moneyBefore + HomeScene.CalcRewordMoney(3.0), file.Money.Value);
        Assert.Equal(34567890, Assert.Single(file.BarcodeParams).Code);
    }

    // Every owned item with its level: a new one joins, a duplicate rises a level.
    private static List<string> Items(SaveData data)
        =>
        [
            .. data.WeaponParams.Select(p => $"weapon {p.WeapomType} lv {p.Lv}"),
            .. data.ArmorParams.Select(p => $"armor {p.ArmorType} lv {p.Lv}"),
            .. data.SkinParams.Select(p => $"skin {p.SkinType}"),
        ];
}
