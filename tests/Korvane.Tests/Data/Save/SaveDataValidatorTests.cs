/*
 * Checks that SaveDataValidator.Check repairs a loaded save in place, returns the number of
 * repairs and logs a warning for a repair. The main test takes a played save, damages one field
 * through a Case, runs the check and compares the repaired value, the count and the warning. The
 * others cover the opposite side: legal extremes stay untouched, ids are left alone when no tables
 * are given, and a missing list entry is replaced without moving its neighbours. The last test
 * ties the job level limit to the money limit.
 */
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Save;

public sealed class SaveDataValidatorTests
{
    /// <summary>
    /// One fixed moment serves both as the age of the played save and as "now" for the check, so a
    /// moment counts as being in the future only when a case makes it so.
    /// </summary>
    private static readonly DateTime t_now = TestClock.Start;

    /// <summary>
    /// Ids 0 to 9 are known for items and 0 to 24 for quests, so 9999, 77 and -4 are unknown, while
    /// quest 24 is the last valid one.
    /// </summary>
    private static readonly SaveDataTables t_tables = new(
        SkinIds: Enumerable.Range(0, 10).ToHashSet(),
        WeaponIds: Enumerable.Range(0, 10).ToHashSet(),
        ArmorIds: Enumerable.Range(0, 10).ToHashSet(),
        QuestIds: Enumerable.Range(0, 25).ToHashSet());

    /// <summary>
    /// Taken from WorkManager instead of being written as a number, so the expected level follows a
    /// change in job prices.
    /// </summary>
    private static readonly int t_work1Max = WorkManager.GetMaxWorkLv(WorkDef.WorkType.Work1);

    /// <summary>
    /// Damage spoils one field of a played save, Read fetches the value to compare with Expected,
    /// and Warning is a fragment the log message must contain. Expected is an object, so its type
    /// has to match what Read returns: 9L for a long, 0.0 for a double.
    /// </summary>
    public sealed record Case(string Name, Action<SaveData> Damage, Func<SaveData, object> Read, object Expected, string Warning)
    {
        public override string ToString() => Name;
    }

    private static SaveData.CharacterParam Hero(SaveData data) => data.GetCurrentCharacterParam()!;

    /// <summary>
    /// Three kinds of repair appear. Numbers move to the nearest limit, as weapon level 31 becomes
    /// 30. Unknown job, quest and skill entries are removed, while owned items get type 0, since
    /// characters refer to those by position. NaN has no nearest limit, so money returns to the
    /// starting 100. The character level cases also set Exp to 0, to keep a second repair from
    /// upsetting the count of one.
    /// </summary>
    public static TheoryData<Case> OutOfRange() =>
    [
        new("job level -5", d => d.GetWorkData(0).Lv = -5, d => d.GetWorkData(0).Lv, 0, "WorkParams[0].Lv was -5; 0 is used"),
        new("job level int.MaxValue", d => d.GetWorkData(0).Lv = int.MaxValue, d => d.GetWorkData(0).Lv, t_work1Max, $"WorkParams[0].Lv was 2147483647; {t_work1Max} is used"),
        new("job type 9999", d => d.WorkParams.Insert(0, new SaveData.WorkParam { WorkType = (WorkDef.WorkType)9999, Lv = 50 }), d => d.WorkParams.Count, 2, "WorkParams[0] WorkType 9999 is in no table; the entry is removed"),
        new("QuestID 9999", d => d.QuestParams.Add(new SaveData.QuestParam { QuestID = 9999, ClearTurn = 3 }), d => d.QuestParams.Count(q => q.QuestID == 9999), 0, "QuestParams[2] QuestID 9999 is in no table; the entry is removed"),
        new("ClearTurn -7", d => d.QuestParams[0].ClearTurn = -7, d => d.QuestParams[0].ClearTurn, -1, "QuestParams[0].ClearTurn was -7; -1 is used"),
        new("SkillType 99", d => d.SkillParams.Add(new SaveData.SkillParam { SkillType = 99 }), d => d.SkillParams.Count, 1, "SkillParams[1] SkillType 99 is in no table; the entry is removed"),
        new("equipped weapon 99 of 3", d => Hero(d).WeaponIndex = 99, d => Hero(d).WeaponIndex, 2, "CharacterParams[0].WeaponIndex was 99; 2 is used"),
        new("equipped skin -1", d => Hero(d).SkinIndex = -1, d => Hero(d).SkinIndex, 0, "CharacterParams[0].SkinIndex was -1; 0 is used"),
        new("equipped armor 1000 of 3", d => Hero(d).ArmorIndex = 1000, d => Hero(d).ArmorIndex, 2, "CharacterParams[0].ArmorIndex was 1000; 2 is used"),
        new("weapon type 9999", d => d.WeaponParams[1].WeapomType = 9999, d => d.WeaponParams[1].WeapomType, 0, "WeaponParams[1].WeapomType 9999 is in no table; 0 is used"),
        new("armor type -4", d => d.ArmorParams[2].ArmorType = -4, d => d.ArmorParams[2].ArmorType, 0, "ArmorParams[2].ArmorType -4 is in no table; 0 is used"),
        new("skin type 77", d => d.SkinParams[1].SkinType = 77, d => d.SkinParams[1].SkinType, 0, "SkinParams[1].SkinType 77 is in no table; 0 is used"),
        new("weapon level 31", d => d.WeaponParams[0].Lv = 31, d => d.WeaponParams[0].Lv, 30, "WeaponParams[0].Lv was 31; 30 is used"),
        new("armor experience 200", d => d.ArmorParams[0].Exp = 200, d => d.ArmorParams[0].Exp, 199, "ArmorParams[0].Exp was 200; 199 is used"),
        new("character level 0", d => { Hero(d).Lv = 0; Hero(d).Exp = 0; }, d => Hero(d).Lv, 1, "CharacterParams[0].Lv was 0; 1 is used"),
        new("character level 501", d => { Hero(d).Lv = 501; Hero(d).Exp = 0; }, d => Hero(d).Lv, 500, "CharacterParams[0].Lv was 501; 500 is used"),
        new("experience of a whole level", d => { Hero(d).Lv = 1; Hero(d).Exp = 10; }, d => Hero(d).Exp, 9L, "CharacterParams[0].Exp was 10; 9 is used"),
        new("experience -1", d => Hero(d).Exp = -1, d => Hero(d).Exp, 0L, "CharacterParams[0].Exp was -1; 0 is used"),
        new("ToHomeCount -1", d => d.ToHomeCount = -1, d => d.ToHomeCount, 0, "ToHomeCount was -1; 0 is used"),
        new("TotalPlayTime -1e9", d => d.TotalPlayTime = -1e9, d => d.TotalPlayTime, 0.0, "TotalPlayTime was -1000000000; 0 is used"),
        new("money -1e12", d => d.Money.Value = -1e12, d => d.Money.Value, 0.0, "Money was -1000000000000; 0 is used"),
        new("money 1e300", d => d.Money.Value = 1e300, d => d.Money.Value, MoneyManager.MaxMoney, "Money was 1E+300; 999999999999 is used"),
        new("money NaN", d => d.Money.Value = double.NaN, d => d.Money.Value, 100.0, "Money was NaN; 100 is used"),
        new("a 100,000-character name", d => Hero(d).Name = new string('あ', 100_000), d => Hero(d).Name, "ああああああああああ", "CharacterParams[0].Name of 100000 characters"),
        new("a name with a bell", d => Hero(d).Name = "ゆう\u0007しゃ", d => Hero(d).Name, "ゆうしゃ", "CharacterParams[0].Name of 5 characters"),
        new("a name with direction and zero-width marks", d => Hero(d).Name = "\u202eゆう\u200bしゃ\u2066", d => Hero(d).Name, "ゆうしゃ", "CharacterParams[0].Name of 7 characters"),
        new("a bonus moment a year ahead", d => d.LastPresentTime = SaveDataTime.Format(t_now.AddYears(1)), d => d.LastPresentTime, SaveDataTime.Format(t_now), "LastPresentTime was "),
        new("a time-away moment a year ahead", d => d.LastOpenPresentTime = SaveDataTime.Format(t_now.AddYears(1)), d => d.LastOpenPresentTime, SaveDataTime.Format(t_now), "LastOpenPresentTime was "),
    ];

    /// <summary>
    /// Discovery enumeration is off because a Case holds delegates, which the test runner cannot
    /// serialize.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange), DisableDiscoveryEnumeration = true)]
    public void A_value_no_game_reaches_is_brought_in_range_with_one_warning_naming_the_field_and_both_values(Case c)
    {
        var data = SaveFixtures.Played(t_now);
        // Damage is done before the log capture begins, so the single warning counted below can
        // only come from the check.
        c.Damage(data);
        using var capture = Log.Capture();

        var repairs = SaveDataValidator.Check(data, t_tables, t_now);

        Assert.Equal(c.Expected, c.Read(data));
        Assert.Equal(1, repairs);
        var warning = Assert.Single(capture.Warnings);
        Assert.Contains(c.Warning, warning.Message);
    }

    [Fact]
    public void Values_at_the_edge_of_what_a_game_reaches_are_kept()
    {
        // The values below sit exactly on their limits, so a comparison in the validator that is
        // off by one would change them.
        var data = SaveFixtures.Played(t_now);
        data.Money.Value = MoneyManager.MaxMoney;
        data.GetWorkData(0).Lv = t_work1Max;
        data.GetWorkData(9).Lv = WorkManager.GetMaxWorkLv(WorkDef.WorkType.Work10);
        Hero(data).Lv = CharaParamDef.MaxLv;
        Hero(data).Exp = 0;
        // Ten characters, the longest name that is kept whole.
        Hero(data).Name = "ゆうしゃゆうしゃゆう";
        data.WeaponParams[2].Lv = ItemDef.MaxLv;
        // Experience stays below a full level, so MaxExp - 1 is the highest legal value; the armor
        // case above shows 200 being lowered to 199.
        data.WeaponParams[2].Exp = ItemDef.MaxExp - 1;
        data.QuestParams.Add(new SaveData.QuestParam { QuestID = 24, ClearTurn = 0 });
        data.LastPresentTime = SaveDataTime.Format(t_now);
        // Comparing the JSON before and after also catches a change to a field that is not set
        // here, or one the returned count leaves out.
        var before = SaveDataJson.ToJson(data);
        using var capture = Log.Capture();

        Assert.Equal(0, SaveDataValidator.Check(data, t_tables, t_now));
        Assert.Equal(before, SaveDataJson.ToJson(data));
        Assert.Empty(capture.Entries);
    }

    /// <summary>
    /// SaveDataTables.None means the ids cannot be judged, which is different from knowing no ids:
    /// otherwise a save checked without tables would lose its items and quests.
    /// </summary>
    [Fact]
    public void Without_tables_no_id_is_changed()
    {
        var data = SaveFixtures.Played(t_now);
        data.WeaponParams[1].WeapomType = 9999;
        data.QuestParams.Add(new SaveData.QuestParam { QuestID = 9999 });

        Assert.Equal(0, SaveDataValidator.Check(data, SaveDataTables.None, t_now));
        Assert.Equal(9999, data.WeaponParams[1].WeapomType);
        Assert.Contains(data.QuestParams, q => q.QuestID == 9999);
    }

    [Fact]
    public void A_missing_entry_of_an_owned_list_becomes_a_starting_entry_so_the_equipped_positions_stay()
    {
        // The null sits between two weapons, and the character has position 2 equipped. Dropping
        // it would move type 7 to position 1, away from the WeaponIndex that refers to it.
        var data = SaveDataJson.FromJson("""{"WeaponParams":[{"WeapomType":4,"Lv":3},null,{"WeapomType":7,"Lv":9}],"CharacterParams":[{"WeaponIndex":2}]}""")!;
        using var capture = Log.Capture();

        SaveDataValidator.Check(data, t_tables, t_now);

        // The gap is filled with a starting weapon of type 0, so the list still has three entries
        // and type 7 stays equipped.
        Assert.Equal([4, 0, 7], data.WeaponParams.Select(w => w.WeapomType));
        Assert.Equal(7, data.GetCurrentWeaponParam()!.WeapomType);
        Assert.Contains(capture.Warnings, w => w.Message.Contains("WeaponParams[1] was missing", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(WorkDef.WorkType.Work1)]
    [InlineData(WorkDef.WorkType.Work5)]
    [InlineData(WorkDef.WorkType.Work10)]
    public void A_jobs_highest_level_is_the_last_one_the_most_money_can_buy(WorkDef.WorkType type)
    {
        var max = WorkManager.GetMaxWorkLv(type);

        // The price at max - 1 can still be paid with a full purse, and the price at max cannot,
        // so max is the last level that can be reached. Together the two lines pin the limit from
        // both sides.
        Assert.True(WorkManager.GetLvupWorkMoney(type, max - 1) <= MoneyManager.MaxMoney);
        Assert.True(WorkManager.GetLvupWorkMoney(type, max) > MoneyManager.MaxMoney);
    }
}
