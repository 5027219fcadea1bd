/*
 * Checks SaveDataRepair on a parsed record: missing or unreadable parts are filled in place, and a
 * complete record is left alone. Repair receives the current time as an argument, so the tests
 * pass a fixed moment and compare exact results. Each repair is expected to leave a warning, which
 * is why the log is captured before Repair is called.
 */
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Save;

public sealed class SaveDataRepairTests
{
    [Fact]
    public void A_record_missing_its_lists_and_values_is_mended_with_a_line_for_each()
    {
        const string json = """
            {"Money":null,"WorkParams":null,"CharacterIndex":3,"CharacterParams":[],"SkinParams":null,
             "WeaponParams":[],"ArmorParams":[],"SkillParams":null,"QuestParams":null,"BarcodeParams":null,
             "LastPresentTime":"someday","LastOpenPresentTime":null,"IsAutoAttack":null,"IsShowReview":null}
            """;
        using var capture = Log.Capture();
        var data = SaveDataJson.FromJson(json)!;

        SaveDataRepair.Repair(data, new SaveDataRepairLog(), TestClock.Start);

        Assert.Equal("むらびと", Assert.Single(data.CharacterParams).Name);
        // Index 3 pointed past the empty character list; once the starting character has been
        // added, 0 is the valid position.
        Assert.Equal(0, data.CharacterIndex);
        Assert.Equal(0, Assert.Single(data.SkinParams).SkinType);
        Assert.Equal(1, Assert.Single(data.WeaponParams).Lv);
        Assert.Equal(1, Assert.Single(data.ArmorParams).Lv);
        Assert.Empty(data.WorkParams);
        Assert.Empty(data.SkillParams);
        Assert.Empty(data.QuestParams);
        Assert.Empty(data.BarcodeParams);
        Assert.Equal(100.0, data.Money.Value);
        Assert.False(data.IsAutoAttack.Value);
        Assert.False(data.IsShowReview.Value);
        // The two moments are mended differently: the unreadable text becomes the default date,
        // while the null one below becomes the present moment.
        Assert.Equal(SaveDataTime.Format(default), data.LastPresentTime);
        Assert.Equal(SaveDataTime.Format(TestClock.Start), data.LastOpenPresentTime);
        Assert.NotNull(data.GetCurrentWeaponParam());
        // The JSON names 14 fields and 15 lines are expected, so this number cannot be found by
        // counting the fields above.
        Assert.Equal(15, capture.Warnings.Count(w => w.Message.StartsWith("savedata repaired: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_whole_record_is_left_as_it_is()
    {
        var data = SaveFixtures.Played(TestClock.Start);
        // The JSON from before the call serves as a snapshot, since Repair changes the object
        // itself.
        var before = SaveDataJson.ToJson(data);
        using var capture = Log.Capture();

        SaveDataRepair.Repair(data, new SaveDataRepairLog(), TestClock.Start);

        Assert.Equal(before, SaveDataJson.ToJson(data));
        Assert.Empty(capture.Entries);
    }
}
