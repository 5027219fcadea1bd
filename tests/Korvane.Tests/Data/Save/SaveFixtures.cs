/*
 * Builds a filled-in save record and compares two records, so that tests can prove a save survives
 * being written and read. Played starts from a new SaveData and changes it with fixed values and
 * times relative to the given moment, which makes it repeatable for the same clock. AssertEqual
 * then checks the records field by field. A field added to the save belongs in both methods, or
 * its loss on the way through the file would go unnoticed.
 */
using Korvane.Data;

namespace Korvane.Tests.Data.Save;

internal static class SaveFixtures
{
    /// <summary>A record with every field away from its starting value, its moments in the days before <paramref name="now"/>.</summary>
    public static SaveData Played(DateTime now, int ownedItems = 3)
    {
        var data = new SaveData
        {
            IsEnableSE = false,
            IsEnableBGM = true,
            IsVibration = false,
            TotalPlayTime = 12345.678,
            LastPresentTime = SaveDataTime.Format(now.AddDays(-13).AddHours(-5)),
            LastOpenPresentTime = SaveDataTime.Format(now.AddDays(-12).AddMinutes(-31)),
            ToHomeCount = 31,
        };
        // The quarter is exact in binary, so the amount can be compared without a tolerance after
        // the round trip.
        data.Money.Value = 987_654_321.25;
        data.IsAutoAttack.Value = true;
        data.IsShowReview.Value = true;
        data.GetWorkData((int)WorkDef.WorkType.Work1).Lv = 12;
        data.GetWorkData((int)WorkDef.WorkType.Work10).Lv = 1;
        var character = data.GetCurrentCharacterParam()!;
        // Japanese letters, a full-width space and a full-width Z need several bytes each in
        // UTF-8, so a mix-up of characters and bytes would show.
        character.Name = "ゆうしゃ　Ｚ";
        character.Lv = 431;
        // Larger than int.MaxValue (2,147,483,647), so the value is lost if any step narrows it to
        // 32 bits.
        character.Exp = 9_021_303_279;
        // Starts at 1 because a new record already owns one item of each kind. With the default of
        // 3 the loop adds types 1 and 2, which makes three in all.
        for (var i = 1; i < ownedItems; i++)
        {
            data.SkinParams.Add(new SaveData.SkinParam { SkinType = i });
            // Levels run from 1 to 30 and experience stays below 200, however many items are asked
            // for. For i = 1 the weapon gets level 2 and experience 1.
            data.WeaponParams.Add(new SaveData.WeaponParam { WeapomType = i, Lv = 1 + (i % 30), Exp = i % 200 });
            data.ArmorParams.Add(new SaveData.ArmorParam { ArmorType = i, Lv = 1 + (i % 30), Exp = (i * 7) % 200 });
        }
        // With 3 items the indices are 2, 1 and 1; with 50 they are 49, 25 and 1. The fixed armour
        // index needs ownedItems to be at least 2.
        character.SkinIndex = ownedItems - 1;
        character.WeaponIndex = ownedItems / 2;
        character.ArmorIndex = 1;
        data.SkillParams.Add(new SaveData.SkillParam { SkillType = (int)SkillDef.SkillType.Block });
        data.QuestParams.Add(new SaveData.QuestParam { QuestID = 3, ClearTurn = 17 });
        // ClearTurn is left unset here, so the list holds both a quest with a turn count and one
        // with the starting value.
        data.QuestParams.Add(new SaveData.QuestParam { QuestID = 4 });
        data.BarcodeParams.Add(new SaveData.BarcodeParam(now.AddDays(-12), 4_901_234));
        return data;
    }

    public static void AssertEqual(SaveData expected, SaveData actual)
    {
        Assert.Equal(expected.IsEnableSE, actual.IsEnableSE);
        Assert.Equal(expected.IsEnableBGM, actual.IsEnableBGM);
        Assert.Equal(expected.IsVibration, actual.IsVibration);
        Assert.Equal(expected.TotalPlayTime, actual.TotalPlayTime);
        Assert.Equal(expected.SaveDataVersion, actual.SaveDataVersion);
        Assert.Equal(expected.Money.Value, actual.Money.Value);
        // Lists are turned into tuples, which compare by value; comparing the elements themselves
        // could fall back to reference equality. Order and length count too.
        Assert.Equal(expected.WorkParams.Select(w => (w.WorkType, w.Lv)), actual.WorkParams.Select(w => (w.WorkType, w.Lv)));
        Assert.Equal(expected.CharacterIndex, actual.CharacterIndex);
        Assert.Equal(
            expected.CharacterParams.Select(c => (c.Name, c.SkinIndex, c.WeaponIndex, c.ArmorIndex, c.Lv, c.Exp)),
            actual.CharacterParams.Select(c => (c.Name, c.SkinIndex, c.WeaponIndex, c.ArmorIndex, c.Lv, c.Exp)));
        Assert.Equal(expected.SkinParams.Select(s => s.SkinType), actual.SkinParams.Select(s => s.SkinType));
        Assert.Equal(expected.WeaponParams.Select(w => (w.WeapomType, w.Lv, w.Exp)), actual.WeaponParams.Select(w => (w.WeapomType, w.Lv, w.Exp)));
        Assert.Equal(expected.ArmorParams.Select(a => (a.ArmorType, a.Lv, a.Exp)), actual.ArmorParams.Select(a => (a.ArmorType, a.Lv, a.Exp)));
        Assert.Equal(expected.SkillParams.Select(s => s.SkillType), actual.SkillParams.Select(s => s.SkillType));
        Assert.Equal(expected.QuestParams.Select(q => (q.QuestID, q.ClearTurn)), actual.QuestParams.Select(q => (q.QuestID, q.ClearTurn)));
        Assert.Equal(expected.BarcodeParams.Select(b => (b.Time, b.Code)), actual.BarcodeParams.Select(b => (b.Time, b.Code)));
        Assert.Equal(expected.LastPresentTime, actual.LastPresentTime);
        Assert.Equal(expected.LastOpenPresentTime, actual.LastOpenPresentTime);
        Assert.Equal(expected.ToHomeCount, actual.ToHomeCount);
        Assert.Equal(expected.IsAutoAttack.Value, actual.IsAutoAttack.Value);
        Assert.Equal(expected.IsShowReview.Value, actual.IsShowReview.Value);
    }
}
