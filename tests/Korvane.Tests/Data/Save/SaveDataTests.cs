/*
 * Pins down the JSON form of SaveData and the rules of its nested records. The JSON tests write a
 * record with SaveDataJson.ToJson and then inspect the text or read it back with FromJson, so a
 * renamed, reordered or newly escaped field shows up here. The other tests work on the record in
 * memory: looking up a job or the equipped items, gaining experience and comparing barcodes. Tests
 * that depend on the clock, the culture or the log take a disposable scope first and do their work
 * inside it.
 */
using System.Text.Json;
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Save;

public sealed class SaveDataTests
{
    /// <summary>
    /// Order counts as well as spelling, since the first test compares this list with the written
    /// properties as a sequence. A key added to or moved in SaveData has to be changed here too.
    /// </summary>
    private static readonly string[] t_keysInOrder =
    [
        "IsEnableSE", "IsEnableBGM", "IsVibration", "TotalPlayTime", "SaveDataVersion", "Money", "WorkParams",
        "CharacterIndex", "CharacterParams", "SkinParams", "WeaponParams", "ArmorParams", "SkillParams",
        "QuestParams", "BarcodeParams", "LastPresentTime", "LastOpenPresentTime", "ToHomeCount", "IsAutoAttack",
        "IsShowReview",
    ];

    [Fact]
    public void A_new_record_writes_every_key_in_order_with_the_starting_values()
    {
        using var json = JsonDocument.Parse(SaveDataJson.ToJson(new SaveData()));
        var root = json.RootElement;

        Assert.Equal(t_keysInOrder, root.EnumerateObject().Select(p => p.Name));
        // A reactive value is written as an object with the single key "value", not as a bare
        // number. The refusal of {"Money":100} further down is the reading side of the same rule.
        Assert.Equal(["value"], root.GetProperty("Money").EnumerateObject().Select(p => p.Name));
        Assert.Equal(100.0, root.GetProperty("Money").GetProperty("value").GetDouble());
        Assert.False(root.GetProperty("IsAutoAttack").GetProperty("value").GetBoolean());
        Assert.False(root.GetProperty("IsShowReview").GetProperty("value").GetBoolean());
        // A new record owns exactly one character, weapon, armor and skin, so the equipped
        // positions have an entry to point at from the start.
        var character = Assert.Single(root.GetProperty("CharacterParams").EnumerateArray());
        Assert.Equal(["Name", "SkinIndex", "WeaponIndex", "ArmorIndex", "Lv", "Exp"], character.EnumerateObject().Select(p => p.Name));
        Assert.Equal("むらびと", character.GetProperty("Name").GetString());
        Assert.Equal(1, character.GetProperty("Lv").GetInt32());
        Assert.Equal(0, character.GetProperty("Exp").GetInt64());
        var weapon = Assert.Single(root.GetProperty("WeaponParams").EnumerateArray());
        // Key names are compared letter by letter, so WeapomType must keep this spelling:
        // correcting it would change the saved format.
        Assert.Equal(["WeapomType", "Lv", "Exp"], weapon.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1, weapon.GetProperty("Lv").GetInt32());
        Assert.Equal(1, Assert.Single(root.GetProperty("ArmorParams").EnumerateArray()).GetProperty("Lv").GetInt32());
        Assert.Equal(0, Assert.Single(root.GetProperty("SkinParams").EnumerateArray()).GetProperty("SkinType").GetInt32());
        Assert.Empty(root.GetProperty("WorkParams").EnumerateArray());
    }

    [Fact]
    public void A_new_record_counts_time_away_from_its_creation()
    {
        // The clock has to be in place before the record is built, because LastOpenPresentTime is
        // stamped during construction.
        using var clock = new TestClock();

        var data = new SaveData();

        Assert.Equal(SaveDataTime.Format(clock.Now), data.LastOpenPresentTime);
        // The bonus moment starts at the default DateTime, in year 1, unlike the time-away moment,
        // which starts at now.
        Assert.Equal(SaveDataTime.Format(default), data.LastPresentTime);
    }

    [Fact]
    public void Nested_records_write_their_keys_under_their_own_names()
    {
        var data = new SaveData();
        // GetWorkData adds the missing job entry itself, so setting Lv on its result is enough to
        // make it appear in WorkParams.
        data.GetWorkData((int)WorkDef.WorkType.Work3).Lv = 4;
        data.QuestParams.Add(new SaveData.QuestParam { QuestID = 7, ClearTurn = 12 });
        data.BarcodeParams.Add(new SaveData.BarcodeParam(new DateTime(2026, 12, 20), 1234567));
        data.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)SkillDef.SkillType.Heal });

        var json = SaveDataJson.ToJson(data);

        // Enums are written as numbers: Work3 becomes 2 here, and Heal becomes 3 below. Reordering
        // either enum would change the meaning of stored saves.
        Assert.Contains("\"WorkParams\":[{\"WorkType\":2,\"Lv\":4}]", json);
        Assert.Contains("\"QuestParams\":[{\"QuestID\":7,\"ClearTurn\":12}]", json);
        // The day is packed as year * 10000 + month * 100 + day, so 2026-12-20 gives 20261220.
        Assert.Contains("\"BarcodeParams\":[{\"Time\":20261220,\"Code\":1234567}]", json);
        Assert.Contains("\"SkillParams\":[{\"SkillType\":3}]", json);
    }

    [Fact]
    public void A_record_reads_back_field_by_field()
    {
        var data = SaveFixtures.Played(TestClock.Start);

        var read = SaveDataJson.FromJson(SaveDataJson.ToJson(data));

        Assert.NotNull(read);
        SaveFixtures.AssertEqual(data, read);
    }

    /// <summary>
    /// Null stands for "no record", while malformed text throws a JsonException as in the next
    /// test, so a caller has to deal with both outcomes.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("")]
    public void A_text_without_a_record_reads_as_none(string json) => Assert.Null(SaveDataJson.FromJson(json));

    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("\"save\"")]
    [InlineData("{\"Money\":100}")] // the reactive value must be an object
    [InlineData("{\"CharacterParams\":{}}")]
    [InlineData("{\"IsEnableSE\":true")] // cut short
    public void A_text_that_is_not_a_record_is_refused(string json)
        => Assert.ThrowsAny<JsonException>(() => SaveDataJson.FromJson(json));

    [Fact]
    public void Text_is_written_as_its_own_characters()
    {
        var data = new SaveData();
        data.CharacterParams[0].Name = "むらびと+<>&'\"\\";

        var json = SaveDataJson.ToJson(data);

        Assert.Contains("\"Name\":\"むらびと+<>&'\\\"\\\\\"", json);
        Assert.DoesNotContain("\\u", json);
    }

    /// <summary>
    /// Both spellings must give the same name, so reading does not depend on how the text was
    /// escaped when it was written.
    /// </summary>
    [Theory]
    [InlineData("""{"CharacterParams":[{"Name":"\u3080\u3089\u3073\u3068\u002B\u003C\u003E\u0026\u0027"}]}""")]
    [InlineData("""{"CharacterParams":[{"Name":"むらびと+<>&'"}]}""")]
    public void Text_reads_back_the_same_escaped_or_not(string json)
        => Assert.Equal("むらびと+<>&'", Assert.Single(SaveDataJson.FromJson(json)!.CharacterParams).Name);

    [Fact]
    public void GetWorkData_appends_one_entry_at_level_zero_and_then_returns_it()
    {
        var data = new SaveData();

        // The lookup has a side effect: the first call appends an entry at level 0, and the second
        // finds that same object instead of adding a duplicate.
        var first = data.GetWorkData((int)WorkDef.WorkType.Work5);
        var second = data.GetWorkData((int)WorkDef.WorkType.Work5);

        Assert.Same(first, second);
        Assert.Equal(WorkDef.WorkType.Work5, Assert.Single(data.WorkParams).WorkType);
        Assert.Equal(0, first.Lv);
    }

    [Fact]
    public void Current_items_follow_the_characters_positions()
    {
        var data = new SaveData();
        data.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = 4 });
        data.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = 9 });
        // WeaponIndex is a position in WeaponParams, not a weapon type. The starting weapon holds
        // position 0 and the two added ones 1 and 2, so index 2 yields type 9.
        data.GetCurrentCharacterParam()!.WeaponIndex = 2;

        Assert.Equal(9, data.GetCurrentWeaponParam()!.WeapomType);
        Assert.Same(data.SkinParams[0], data.GetCurrentSkinParam());
        Assert.Same(data.ArmorParams[0], data.GetCurrentArmorParam());

        // With three weapons, position 5 lies past the end. The lookup answers null and does not
        // fall back to another weapon.
        data.GetCurrentCharacterParam()!.WeaponIndex = 5;
        Assert.Null(data.GetCurrentWeaponParam());
    }

    /// <summary>
    /// A new record has one character at position 0, so 1 is just past the end and -1 just before
    /// the start. The item lookups go through the character and must pass its absence on as null
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Without_a_current_character_there_are_no_current_items(int characterIndex)
    {
        var data = new SaveData { CharacterIndex = characterIndex };

        Assert.Null(data.GetCurrentCharacterParam());
        Assert.Null(data.GetCurrentSkinParam());
        Assert.Null(data.GetCurrentWeaponParam());
        Assert.Null(data.GetCurrentArmorParam());
    }

    [Fact]
    public void A_weapon_filling_its_last_level_stops_there()
    {
        using var capture = Log.Capture();
        // One level below the top: 190 + 15 = 205 fills the level, and Exp ends at 0 instead of
        // carrying over the surplus.
        var weapon = new SaveData.WeaponParam { Lv = 29, Exp = 190 };

        Assert.True(weapon.AddExp(15));
        Assert.Equal((30, 0), (weapon.Lv, weapon.Exp));
        Assert.True(capture.Contains("WeaponParam.AddExp(15)"));
        Assert.True(capture.Contains("WeaponParam is Lvup"));

        // Cleared because the whole list of entries is compared below: at the top level, AddExp
        // logs only the MaxLv line and changes nothing.
        capture.Clear();
        Assert.False(weapon.AddExp(15));
        Assert.Equal((30, 0), (weapon.Lv, weapon.Exp));
        Assert.Equal([new LogEntry(LogLevel.Info, "WeaponParam is MaxLv")], capture.Entries);
    }

    /// <summary>
    /// A level takes 200 experience. In the last row 150 + 500 = 650 would be enough for three
    /// levels, yet only one is gained and the rest is lost.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 199, 1, 199, false)] // one short of a level
    [InlineData(1, 0, 200, 2, 0, true)]
    [InlineData(5, 150, 500, 6, 0, true)] // experience beyond one level is dropped
    public void Armor_experience_fills_at_most_one_level(int lv, int exp, int add, int lvAfter, int expAfter, bool gained)
    {
        using var capture = Log.Capture();
        var armor = new SaveData.ArmorParam { Lv = lv, Exp = exp };

        Assert.Equal(gained, armor.AddExp(add));
        Assert.Equal((lvAfter, expAfter), (armor.Lv, armor.Exp));
        Assert.True(capture.Contains($"ArmorParam.AddExp({add})"));
        Assert.Equal(gained, capture.Contains("ArmorParam is Lvup"));
    }

    [Fact]
    public void ExecLvUp_raises_a_level_whatever_the_experience_but_not_past_the_top()
    {
        var armor = new SaveData.ArmorParam { Lv = 3, Exp = 120 };
        var weapon = new SaveData.WeaponParam { Lv = 30, Exp = 40 };

        // Success raises the level by one and clears the 120 experience. At the top level the call
        // returns false and leaves Exp at 40, so a refusal costs nothing.
        Assert.True(armor.ExecLvUp());
        Assert.Equal((4, 0), (armor.Lv, armor.Exp));
        Assert.False(weapon.ExecLvUp());
        Assert.Equal((30, 40), (weapon.Lv, weapon.Exp));
    }

    [Fact]
    public void Barcodes_are_the_same_only_on_the_same_day_with_the_same_code()
    {
        // The first two times lie at opposite ends of one day, and the third comes one second
        // after the second, so only the date can decide the match.
        var morning = new SaveData.BarcodeParam(new DateTime(2026, 12, 20, 0, 0, 1), 4901234);
        var evening = new SaveData.BarcodeParam(new DateTime(2026, 12, 20, 23, 59, 59), 4901234);
        var nextDay = new SaveData.BarcodeParam(new DateTime(2026, 12, 21, 0, 0, 0), 4901234);
        var otherCode = new SaveData.BarcodeParam(new DateTime(2026, 12, 20, 12, 0, 0), 4901235);

        Assert.True(morning.IsOnaji(evening));
        Assert.False(morning.IsOnaji(nextDay));
        Assert.False(morning.IsOnaji(otherCode));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("th-TH")] // a Buddhist-calendar culture would write the year as 2569
    [InlineData("ar-SA")]
    public void The_barcode_day_is_the_gregorian_date_in_any_culture(string culture)
    {
        // Set before the BarcodeParam is built, since its constructor turns the date into the day
        // number.
        using var _ = new CultureScope(culture);

        Assert.Equal(20261220, new SaveData.BarcodeParam(new DateTime(2026, 12, 20, 9, 30, 0), 1).Time);
    }
}
