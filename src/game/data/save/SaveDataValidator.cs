using System.Globalization;
using System.Numerics;
using Korvane.Content;
using Korvane.Engine.UI;
using Zel;

namespace Korvane.Data;

/// <summary>
/// The one check of a loaded save against the tables and rules. A value no game can reach (a
/// level past its limit, a position outside its list, an id no table has, a negative count) is
/// brought to the nearest value a game can reach, or to the value of a new record, with one
/// warning naming the field and both values. Values a game can reach are left as they are.
/// </summary>
public static class SaveDataValidator
{
    private const string DefaultName = "むらびと";

    /// <summary>Mends the record in place and returns how many repairs it took; 0 for a sound record.</summary>
    public static int Check(SaveData data, SaveDataTables tables, DateTime now)
    {
        var log = new SaveDataRepairLog();
        SaveDataRepair.Repair(data, log, now);

        data.TotalPlayTime = CheckPlayTime(log, data.TotalPlayTime);
        data.Money.Value = CheckMoney(log, data.Money.Value);
        data.ToHomeCount = AtLeast(log, nameof(SaveData.ToHomeCount), data.ToHomeCount, 0);

        CheckWorks(log, data.WorkParams);
        CheckOwned(log, data, tables);
        CheckCharacters(log, data);
        CheckEarned(log, data, tables);
        CheckBarcodeDays(log, data.BarcodeParams, now);

        // A moment ahead of the clock (a clock once set ahead) would hold the bonus or the time away back for as long.
        data.LastPresentTime = NotAfter(log, nameof(SaveData.LastPresentTime), data.LastPresentTime, now);
        data.LastOpenPresentTime = NotAfter(log, nameof(SaveData.LastOpenPresentTime), data.LastOpenPresentTime, now);
        log.Finish();
        return log.Count;
    }

    // Owned skins, weapons and armor: positions point into these lists, so entries stay where they are.
    private static void CheckOwned(SaveDataRepairLog log, SaveData data, SaveDataTables tables)
    {
        CheckPositions(log, nameof(SaveData.SkinParams), data.SkinParams, () => new SaveData.SkinParam());
        CheckPositions(log, nameof(SaveData.WeaponParams), data.WeaponParams, () => new SaveData.WeaponParam());
        CheckPositions(log, nameof(SaveData.ArmorParams), data.ArmorParams, () => new SaveData.ArmorParam());
        for (var i = 0; i < data.SkinParams.Count; i++)
        {
            var skin = data.SkinParams[i];
            skin.SkinType = KnownId(log, $"{nameof(SaveData.SkinParams)}[{i}].{nameof(SaveData.SkinParam.SkinType)}", skin.SkinType, tables.SkinIds);
        }
        for (var i = 0; i < data.WeaponParams.Count; i++)
        {
            var weapon = data.WeaponParams[i];
            var at = $"{nameof(SaveData.WeaponParams)}[{i}].";
            weapon.WeapomType = KnownId(log, at + nameof(SaveData.WeaponParam.WeapomType), weapon.WeapomType, tables.WeaponIds);
            (weapon.Lv, weapon.Exp) = CheckItem(log, at, weapon.Lv, weapon.Exp);
        }
        for (var i = 0; i < data.ArmorParams.Count; i++)
        {
            var armor = data.ArmorParams[i];
            var at = $"{nameof(SaveData.ArmorParams)}[{i}].";
            armor.ArmorType = KnownId(log, at + nameof(SaveData.ArmorParam.ArmorType), armor.ArmorType, tables.ArmorIds);
            (armor.Lv, armor.Exp) = CheckItem(log, at, armor.Lv, armor.Exp);
        }
    }

    private static void CheckCharacters(SaveDataRepairLog log, SaveData data)
    {
        CheckPositions(log, nameof(SaveData.CharacterParams), data.CharacterParams, () => new SaveData.CharacterParam());
        for (var i = 0; i < data.CharacterParams.Count; i++)
        {
            CheckCharacter(log, $"{nameof(SaveData.CharacterParams)}[{i}]", data.CharacterParams[i], data);
        }
    }

    // Nothing points into these lists, so an entry no table knows goes: any known id in its
    // place would grant a skill or a clear never earned.
    private static void CheckEarned(SaveDataRepairLog log, SaveData data, SaveDataTables tables)
    {
        Drop(log, nameof(SaveData.SkillParams), data.SkillParams,
            skill => SkillDef.GetSkill((SkillDef.SkillType)skill.SkillType) is not null, skill => $"{nameof(SaveData.SkillParam.SkillType)} {skill.SkillType}");
        Drop(log, nameof(SaveData.QuestParams), data.QuestParams,
            quest => tables.QuestIds?.Contains(quest.QuestID) ?? true, quest => $"{nameof(SaveData.QuestParam.QuestID)} {quest.QuestID}");
        RemoveMissing(log, nameof(SaveData.BarcodeParams), data.BarcodeParams);
        for (var i = 0; i < data.QuestParams.Count; i++)
        {
            var quest = data.QuestParams[i];
            quest.ClearTurn = Within(log, $"{nameof(SaveData.QuestParams)}[{i}].{nameof(SaveData.QuestParam.ClearTurn)}", quest.ClearTurn, -1, SaveDataLimits.MaxClearTurn);
        }
        SaveDataDuplicates.MergeSkills(log, data.SkillParams);
        SaveDataDuplicates.MergeQuests(log, data.QuestParams);
    }

    // A day is written from a clock as yyyyMMdd; the day after the clock's is still a day a time
    // service in another zone can give. A day that goes only ends that code's once-a-day lock.
    private static void CheckBarcodeDays(SaveDataRepairLog log, List<SaveData.BarcodeParam> barcodes, DateTime now)
    {
        var last = now.Date.AddDays(1);
        for (var i = barcodes.Count - 1; i >= 0; i--)
        {
            var day = barcodes[i].Time;
            var isDay = DateTime.TryParseExact(day.ToString("D8", CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date);
            if (!isDay || date < SaveDataLimits.FirstBarcodeDay || date > last)
            {
                log.Note($"{nameof(SaveData.BarcodeParams)}[{i}].{nameof(SaveData.BarcodeParam.Time)} {day.ToString(CultureInfo.InvariantCulture)} is no day from {SaveDataLimits.FirstBarcodeDay:yyyyMMdd} to {last:yyyyMMdd}; the entry is removed");
                barcodes.RemoveAt(i);
            }
        }
    }

    // A name as the name change would take it typed: no control characters, cut at its limit.
    private static string FitName(string name) => InputField.Fit(name, NamedPopupLayout.NameCharacterLimit);

    private static double CheckMoney(SaveDataRepairLog log, double money)
    {
        var fixedMoney = double.IsNaN(money) ? 100.0 : Math.Clamp(money, 0.0, MoneyManager.MaxMoney);
        if (!fixedMoney.Equals(money))
        {
            log.Note(Changed(nameof(SaveData.Money), money, fixedMoney));
        }
        return fixedMoney;
    }

    private static void CheckWorks(SaveDataRepairLog log, List<SaveData.WorkParam> works)
    {
        Drop(log, nameof(SaveData.WorkParams), works,
            work => work.WorkType is >= WorkDef.WorkType.Work1 and < WorkDef.WorkType.Max, work => $"{nameof(SaveData.WorkParam.WorkType)} {(int)work.WorkType}");
        for (var i = 0; i < works.Count; i++)
        {
            var work = works[i];
            work.Lv = Within(log, $"{nameof(SaveData.WorkParams)}[{i}].{nameof(SaveData.WorkParam.Lv)}", work.Lv, 0, WorkManager.GetMaxWorkLv(work.WorkType));
        }
        SaveDataDuplicates.MergeWorks(log, works);
    }

    private static void CheckCharacter(SaveDataRepairLog log, string at, SaveData.CharacterParam character, SaveData data)
    {
        var name = character.Name is null ? DefaultName : FitName(character.Name);
        if (name != character.Name)
        {
            var length = character.Name?.Length.ToString(CultureInfo.InvariantCulture) ?? "none";
            log.Note($"{at}.{nameof(SaveData.CharacterParam.Name)} of {length} characters is not a name the game takes; \"{name}\" is used");
            character.Name = name;
        }
        character.SkinIndex = Within(log, at + "." + nameof(SaveData.CharacterParam.SkinIndex), character.SkinIndex, 0, data.SkinParams.Count - 1);
        character.WeaponIndex = Within(log, at + "." + nameof(SaveData.CharacterParam.WeaponIndex), character.WeaponIndex, 0, data.WeaponParams.Count - 1);
        character.ArmorIndex = Within(log, at + "." + nameof(SaveData.CharacterParam.ArmorIndex), character.ArmorIndex, 0, data.ArmorParams.Count - 1);
        character.Lv = Within(log, at + "." + nameof(SaveData.CharacterParam.Lv), character.Lv, 1, CharaParamDef.MaxLv);
        // Experience is spent as soon as it fills a level, and the top level keeps none.
        var most = ExpManager.IsMaxLv(character.Lv) ? 0 : CharaParamDef.ExpPointTable[character.Lv - 1] - 1;
        character.Exp = Within(log, at + "." + nameof(SaveData.CharacterParam.Exp), character.Exp, 0, most);
    }

    private static (int Lv, int Exp) CheckItem(SaveDataRepairLog log, string at, int lv, int exp)
        => (Within(log, at + "Lv", lv, 1, ItemDef.MaxLv), Within(log, at + "Exp", exp, 0, ItemDef.MaxExp - 1));

    // A missing entry of a list that positions point into becomes a starting entry, so every position stays where it was.
    private static void CheckPositions<T>(SaveDataRepairLog log, string name, List<T> list, Func<T> create)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is null)
            {
                log.Note($"{name}[{i}] was missing; the starting entry is used");
                list[i] = create();
            }
        }
    }

    private static void Drop<T>(SaveDataRepairLog log, string name, List<T> list, Func<T, bool> isKnown, Func<T, string> describe)
        where T : class
    {
        RemoveMissing(log, name, list);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!isKnown(list[i]))
            {
                log.Note($"{name}[{i}] {describe(list[i])} is in no table; the entry is removed");
                list.RemoveAt(i);
            }
        }
    }

    private static void RemoveMissing<T>(SaveDataRepairLog log, string name, List<T> list)
        where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null)
            {
                log.Note($"{name}[{i}] was missing; it is removed");
                list.RemoveAt(i);
            }
        }
    }

    private static int KnownId(SaveDataRepairLog log, string field, int id, IReadOnlySet<int>? known)
    {
        if (known is null || known.Contains(id))
        {
            return id;
        }
        log.Note($"{field} {id} is in no table; 0 is used");
        return 0;
    }

    private static T Within<T>(SaveDataRepairLog log, string field, T value, T min, T max)
        where T : INumber<T>
    {
        var fixedValue = T.Clamp(value, min, T.Max(min, max));
        if (fixedValue != value)
        {
            log.Note(Changed(field, value, fixedValue));
        }
        return fixedValue;
    }

    private static int AtLeast(SaveDataRepairLog log, string field, int value, int min) => Within(log, field, value, min, int.MaxValue);

    private static double CheckPlayTime(SaveDataRepairLog log, double seconds)
    {
        var fixedSeconds = double.IsNaN(seconds) ? 0.0 : Math.Clamp(seconds, 0.0, SaveDataLimits.MaxPlayTime);
        if (!fixedSeconds.Equals(seconds))
        {
            log.Note(Changed(nameof(SaveData.TotalPlayTime), seconds, fixedSeconds));
        }
        return fixedSeconds;
    }

    // The moments are local clock times: a save written before a change of zone or of daylight
    // saving can lie a little ahead, and that is no damage, so it is brought to now without a word.
    private static string NotAfter(SaveDataRepairLog log, string field, string moment, DateTime now)
    {
        if (!SaveDataTime.TryParse(moment, out var time) || time <= now)
        {
            return moment;
        }
        var nowText = SaveDataTime.Format(now);
        if (time - now < SaveDataLimits.ZoneChangeLead)
        {
            return nowText;
        }
        log.Note($"{field} was {PrintableText.Clean(moment)}, after the clock's {nowText}; {nowText} is used");
        return nowText;
    }

    private static string Changed<T>(string field, T from, T to)
        where T : IFormattable
        => $"{field} was {from.ToString(null, CultureInfo.InvariantCulture)}; {to.ToString(null, CultureInfo.InvariantCulture)} is used";
}
