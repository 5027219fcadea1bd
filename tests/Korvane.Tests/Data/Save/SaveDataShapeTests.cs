/*
 * Feeds the loading checks records that parse as JSON but hold values play does not produce, such
 * as wrappers without a value, repeated entries, impossible days and numbers past their limits.
 * Most tests build a record with Read, pass it to SaveDataValidator.Check with small made-up id
 * tables and a fixed time, and compare the mended value, the repair count and the warning. One
 * test goes through a real encrypted file, to see when a repair also leaves a copy on disk. The
 * opposite is covered too: values exactly on a limit must pass without a repair.
 */
using Korvane.Data;
using Korvane.Engine;

namespace Korvane.Tests.Data.Save;

public sealed class SaveDataShapeTests : IDisposable
{
    private const string Key = "shapekey0shapekey1shapekey2shape";

    private static readonly DateTime t_now = TestClock.Start;

    // Barcode days around the test's now: two weeks back, tomorrow (a zone ahead) and the day after.
    private static readonly int t_pastDay = Day(t_now.AddDays(-14));
    /// <summary>
    /// Tomorrow is the last barcode day that is accepted, and the day after is the first one
    /// refused.
    /// </summary>
    private static readonly int t_tomorrow = Day(t_now.AddDays(1));
    private static readonly int t_dayAfterTomorrow = Day(t_now.AddDays(2));

    /// <summary>
    /// Small id ranges of the test's own, so that ids such as quest 3 are known whatever the game's
    /// tables hold.
    /// </summary>
    private static readonly SaveDataTables t_tables = new(
        SkinIds: Enumerable.Range(0, 10).ToHashSet(),
        WeaponIds: Enumerable.Range(0, 10).ToHashSet(),
        ArmorIds: Enumerable.Range(0, 10).ToHashSet(),
        QuestIds: Enumerable.Range(0, 25).ToHashSet());

    private static readonly int t_block = (int)SkillDef.SkillType.Block;

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-shape-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SavePath => Path.Combine(_folder, "svf.sv");

    /// <summary>
    /// Packs a date into one number, year, month and day from left to right: 20 December 2026
    /// becomes 20261220. Such numbers sort like dates, but not each one is a real day, for example
    /// 20270230.
    /// </summary>
    private static int Day(DateTime time) => (time.Year * 10000) + (time.Month * 100) + time.Day;

    /// <summary>
    /// Json holds just the fields under test, Read takes the mended value out of the record, and
    /// Warning is a part of the expected message.
    /// </summary>
    public sealed record Case(string Name, string Json, Func<SaveData, object> Read, object Expected, string Warning)
    {
        /// <summary>
        /// The short name stands for the case in test results, in place of the record's full dump.
        /// </summary>
        public override string ToString() => Name;
    }

    // Both moments are given, so a fixture never takes the machine's clock through a new record's defaults.
    private static SaveData Read(string fields)
    {
        // One hour back, so neither moment lies in the future and adds a repair of its own.
        var moment = SaveDataTime.Format(t_now.AddHours(-1));
        // The fields come last on purpose: a case that gives LastPresentTime again overrides the
        // one written here.
        return SaveDataJson.FromJson($$"""{"LastPresentTime":"{{moment}}","LastOpenPresentTime":"{{moment}}",{{fields}}}""")!;
    }

    /// <summary>
    /// When an entry is repeated, the better value is kept in the first position: the higher level
    /// for a job, the fewer turns for a quest. A ClearTurn of -1 counts as no result, so -1 and 12
    /// give 12 and not the smaller number. A barcode day must be a real date from 19700101 to
    /// tomorrow, and numbers above a limit are brought down to it.
    /// </summary>
    public static TheoryData<Case> Shapes() =>
    [
        new("money as an empty object", """ "Money":{} """, d => d.Money.Value, 100.0, "Money was missing or had no value; 100, the value of a new record, is used"),
        new("money without its value key", """ "Money":{"x":5} """, d => d.Money.Value, 100.0, "Money was missing or had no value; 100"),
        new("money with a null value", """ "Money":{"value":null} """, d => d.Money.Value, 100.0, "Money was missing or had no value; 100"),
        new("auto attack as an empty object", """ "IsAutoAttack":{} """, d => d.IsAutoAttack.Value, false, "IsAutoAttack was missing or had no value; False"),
        new("review flag without its value key", """ "IsShowReview":{"valu":true} """, d => d.IsShowReview.Value, false, "IsShowReview was missing or had no value; False"),
        new("a job twice, the better level second", """ "WorkParams":[{"WorkType":0,"Lv":3},{"WorkType":1,"Lv":1},{"WorkType":0,"Lv":7}] """,
            d => string.Join(",", d.WorkParams.Select(w => $"{(int)w.WorkType}:{w.Lv}")), "0:7,1:1", "WorkParams[2] repeats WorkParams[0] (WorkType 0, Lv 3 and 7; 7 is kept); the repeat is removed"),
        new("a skill twice", $$""" "SkillParams":[{"SkillType":{{t_block}}},{"SkillType":{{t_block}}}] """,
            d => d.SkillParams.Count, 1, $"SkillParams[1] repeats SkillParams[0] (SkillType {t_block}); the repeat is removed"),
        new("a quest twice, the fewer turns second", """ "QuestParams":[{"QuestID":3,"ClearTurn":9},{"QuestID":3,"ClearTurn":5}] """,
            d => string.Join(",", d.QuestParams.Select(q => $"{q.QuestID}:{q.ClearTurn}")), "3:5", "QuestParams[1] repeats QuestParams[0] (QuestID 3, ClearTurn 9 and 5; 5 is kept)"),
        new("a quest twice, the first without turns", """ "QuestParams":[{"QuestID":3,"ClearTurn":-1},{"QuestID":3,"ClearTurn":12}] """,
            d => string.Join(",", d.QuestParams.Select(q => $"{q.QuestID}:{q.ClearTurn}")), "3:12", "ClearTurn -1 and 12; 12 is kept"),
        new("the current character past the list", """ "CharacterIndex":5,"CharacterParams":[{"Name":"ゆうしゃ"}] """, d => d.CharacterIndex, 0, "CharacterIndex 5 is outside the characters; 0 is used"),
        new("a barcode day of -1", """ "BarcodeParams":[{"Time":-1,"Code":7}] """, d => d.BarcodeParams.Count, 0, $"BarcodeParams[0].Time -1 is no day from 19700101 to {t_tomorrow}; the entry is removed"),
        new("a barcode day in the year 9999", $$""" "BarcodeParams":[{"Time":{{t_pastDay}},"Code":7},{"Time":99991231,"Code":7}] """,
            d => d.BarcodeParams.Single().Time, t_pastDay, "BarcodeParams[1].Time 99991231 is no day"),
        new("a barcode day after tomorrow", $$""" "BarcodeParams":[{"Time":{{t_dayAfterTomorrow}},"Code":7}] """,
            d => d.BarcodeParams.Count, 0, $"BarcodeParams[0].Time {t_dayAfterTomorrow} is no day"),
        new("a barcode day of 30 February", """ "BarcodeParams":[{"Time":20270230,"Code":7}] """, d => d.BarcodeParams.Count, 0, "BarcodeParams[0].Time 20270230 is no day"),
        new("a play time past the largest double", """ "TotalPlayTime":1.8e308 """, d => d.TotalPlayTime, SaveDataLimits.MaxPlayTime, "TotalPlayTime was "),
        new("a play time of 1e300 seconds", """ "TotalPlayTime":1e300 """, d => d.TotalPlayTime, SaveDataLimits.MaxPlayTime, "TotalPlayTime was 1E+300; 3155760000 is used"),
        new("a clear in 2147483647 turns", """ "QuestParams":[{"QuestID":3,"ClearTurn":2147483647}] """,
            d => d.QuestParams[0].ClearTurn, SaveDataLimits.MaxClearTurn, "QuestParams[0].ClearTurn was 2147483647; 1000000 is used"),
        new("the bonus moment 27 hours ahead", $$""" "LastPresentTime":"{{SaveDataTime.Format(t_now.AddHours(27))}}" """,
            d => d.LastPresentTime, SaveDataTime.Format(t_now), "LastPresentTime was "),
    ];

    /// <summary>
    /// The cases carry delegates, which a test runner cannot store while it lists tests, so the
    /// rows are produced when the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes), DisableDiscoveryEnumeration = true)]
    public void A_record_of_a_shape_play_never_writes_is_mended_with_one_warning_naming_the_field(Case c)
    {
        using var capture = Log.Capture();
        var data = Read(c.Json);

        var repairs = SaveDataValidator.Check(data, t_tables, t_now);

        Assert.Equal(c.Expected, c.Read(data));
        // Exactly one repair: mending a field must not set off a second check on the same field.
        Assert.Equal(1, repairs);
        var warning = Assert.Single(capture.Warnings);
        Assert.Contains(c.Warning, warning.Message);
    }

    [Fact]
    public void What_play_can_write_is_kept_as_it_is()
    {
        // The values sit on the edges: 1,000,000 turns is the largest, -1 is allowed, and 19700101
        // and tomorrow are the first and last days. Two jobs may share a level, and two barcodes
        // may share a day if their codes differ.
        var data = Read($$"""
            "Money":{"value":54321},"IsAutoAttack":{"value":true},"TotalPlayTime":86400.5,
            "WorkParams":[{"WorkType":0,"Lv":3},{"WorkType":1,"Lv":3}],
            "SkillParams":[{"SkillType":{{t_block}}}],
            "QuestParams":[{"QuestID":3,"ClearTurn":1000000},{"QuestID":4,"ClearTurn":-1}],
            "BarcodeParams":[{"Time":19700101,"Code":1},{"Time":{{t_tomorrow}},"Code":1},{"Time":{{t_tomorrow}},"Code":2}]
            """);
        var before = SaveDataJson.ToJson(data);
        using var capture = Log.Capture();

        Assert.Equal(0, SaveDataValidator.Check(data, t_tables, t_now));
        Assert.Equal(before, SaveDataJson.ToJson(data));
        Assert.Empty(capture.Entries);
    }

    /// <summary>
    /// A moment ahead of now is set to now in all four cases. Below 26 hours this happens silently;
    /// from exactly 26 it counts as a repair, as the rows 25.9 and 26 show.
    /// </summary>
    [Theory]
    [InlineData(1, false)]      // daylight-saving time ended
    [InlineData(25.9, false)]   // from the earliest zone to the latest
    [InlineData(26, true)]
    [InlineData(24 * 365, true)]
    public void A_moment_less_than_a_day_of_zones_ahead_is_brought_to_now_and_only_further_is_a_repair(double hoursAhead, bool isRepair)
    {
        var ahead = SaveDataTime.Format(t_now.AddHours(hoursAhead));
        var data = SaveFixtures.Played(t_now);
        data.LastOpenPresentTime = ahead;
        // The record goes through a real file because the copy kept after a repair is made during
        // loading, not by the validator.
        new SaveFileStore(SavePath).Write(new SaveFileCodec(Key).Encode(SaveDataJson.ToJson(data), "0123456789abcdef"));
        using var capture = Log.Capture();

        var loaded = new SaveFile(new SaveFileStore(SavePath), new SaveFileCodec(Key)).Load(t_now);

        Assert.Equal(SaveDataTime.Format(t_now), loaded.LastOpenPresentTime);
        Assert.Equal(isRepair, capture.Warnings.Any(w => w.Message.Contains($"LastOpenPresentTime was {ahead}", StringComparison.Ordinal)));
        // A repair that counts leaves exactly one copy beside the save file; a silent correction
        // leaves none.
        Assert.Equal(isRepair, Directory.GetFiles(_folder, "svf.sv.repaired-*").Length == 1);
        // A counted repair logs two warnings, one of which names the field and its old value.
        Assert.Equal(isRepair ? 2 : 0, capture.Warnings.Count());
    }

    [Fact]
    public void Thousands_of_repairs_are_all_counted_but_only_the_first_are_listed()
    {
        // Of 1,001 equal entries the first stays and 1,000 are removed, each as a repair of its
        // own.
        var quests = string.Join(",", Enumerable.Repeat("""{"QuestID":3,"ClearTurn":9}""", 1001));
        var data = Read($""" "QuestParams":[{quests}] """);
        using var capture = Log.Capture();

        var repairs = SaveDataValidator.Check(data, t_tables, t_now);

        Assert.Equal(1000, repairs);
        Assert.Single(data.QuestParams);
        // The log stops after MaxWritten lines and adds one closing line with the number left out,
        // while the returned count still covers all 1,000.
        Assert.Equal(SaveDataRepairLog.MaxWritten + 1, capture.Warnings.Count());
        Assert.Equal($"savedata repaired: {1000 - SaveDataRepairLog.MaxWritten} more repairs are not listed", capture.Warnings.Last().Message);
    }

    [Fact]
    public void The_counters_play_adds_to_stop_at_their_largest_values()
    {
        // Both counters start just below their limits: one visit short of int.MaxValue, and half a
        // second short of the longest play time.
        var data = Read(""" "ToHomeCount":2147483646,"TotalPlayTime":3155759999.5 """);

        data.CountHomeVisit();
        // The first visit reached int.MaxValue; this one must stay there and not wrap round to a
        // negative number.
        data.CountHomeVisit();
        data.AddPlayTime(0.25);
        // The time stands at 3155759999.75 after the first addition; ten more seconds would pass
        // the limit, so it stops at 3155760000.
        data.AddPlayTime(10.0);

        Assert.Equal(int.MaxValue, data.ToHomeCount);
        Assert.Equal(SaveDataLimits.MaxPlayTime, data.TotalPlayTime);
        // Values resting on their limits are valid, so a save made there loads again without a
        // repair.
        Assert.Equal(0, SaveDataValidator.Check(data, t_tables, t_now));
    }
}
