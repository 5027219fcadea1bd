/*
 * Gives a freshly read record the shape the rest of the load check relies on, editing it in place.
 * SaveDataValidator.Check calls Repair before its own checks, which index the lists and read
 * Money.Value without testing for null. Null lists are replaced first, since the later steps count
 * and add to them; the character index, reactive values and moments follow. Each replacement goes
 * through the caller's log, whose count becomes the validator's result.
 */
using System.Globalization;
using R3;
using Zel;

namespace Korvane.Data;

/// <summary>
/// Mends a loaded record where later code relies on what a new record always has: lists,
/// a current character, the three starting items, the reactive values and readable moments.
/// Each repair is logged.
/// </summary>
internal static class SaveDataRepair
{
    private const int MaxShownText = 100;

    public static void Repair(SaveData data, SaveDataRepairLog log, DateTime now)
    {
        data.WorkParams = ListOrEmpty(log, data.WorkParams, nameof(SaveData.WorkParams));
        data.CharacterParams = ListOrEmpty(log, data.CharacterParams, nameof(SaveData.CharacterParams));
        data.SkinParams = ListOrEmpty(log, data.SkinParams, nameof(SaveData.SkinParams));
        data.WeaponParams = ListOrEmpty(log, data.WeaponParams, nameof(SaveData.WeaponParams));
        data.ArmorParams = ListOrEmpty(log, data.ArmorParams, nameof(SaveData.ArmorParams));
        data.SkillParams = ListOrEmpty(log, data.SkillParams, nameof(SaveData.SkillParams));
        data.QuestParams = ListOrEmpty(log, data.QuestParams, nameof(SaveData.QuestParams));
        data.BarcodeParams = ListOrEmpty(log, data.BarcodeParams, nameof(SaveData.BarcodeParams));

        // Character entries hold positions into the skin, weapon and armor lists, so each needs an
        // entry for position 0 to exist. The other four lists may stay empty.
        EnsureOne(log, data.CharacterParams, nameof(SaveData.CharacterParams), () => new SaveData.CharacterParam());
        EnsureOne(log, data.SkinParams, nameof(SaveData.SkinParams), () => new SaveData.SkinParam());
        EnsureOne(log, data.WeaponParams, nameof(SaveData.WeaponParams), () => new SaveData.WeaponParam());
        EnsureOne(log, data.ArmorParams, nameof(SaveData.ArmorParams), () => new SaveData.ArmorParam());
        // The list now has at least one entry, so 0 is a valid index. With two characters, 0 and 1
        // stay, while -1 and 2 become 0.
        if (data.CharacterIndex < 0 || data.CharacterIndex >= data.CharacterParams.Count)
        {
            log.Note($"CharacterIndex {data.CharacterIndex} is outside the characters; 0 is used");
            data.CharacterIndex = 0;
        }

        data.Money = ReactiveOrDefault(log, data.Money, nameof(SaveData.Money), 100.0);
        data.IsAutoAttack = ReactiveOrDefault(log, data.IsAutoAttack, nameof(SaveData.IsAutoAttack), false);
        data.IsShowReview = ReactiveOrDefault(log, data.IsShowReview, nameof(SaveData.IsShowReview), false);

        // The fallbacks differ: the first is the start of year 1, long past, and the second is
        // now, which leaves no time away to count.
        data.LastPresentTime = MomentOrDefault(log, data.LastPresentTime, nameof(SaveData.LastPresentTime), default);
        data.LastOpenPresentTime = MomentOrDefault(log, data.LastOpenPresentTime, nameof(SaveData.LastOpenPresentTime), now);
    }

    private static List<T> ListOrEmpty<T>(SaveDataRepairLog log, List<T>? list, string name)
    {
        if (list is not null)
        {
            return list;
        }
        log.Note($"{name} was missing; an empty list is used");
        return [];
    }

    /// <summary>
    /// A list holding just a null entry counts as filled here; the validator's CheckPositions
    /// replaces that entry later.
    /// </summary>
    private static void EnsureOne<T>(SaveDataRepairLog log, List<T> list, string name, Func<T> create)
    {
        if (list.Count == 0)
        {
            log.Note($"{name} was empty; the starting entry is added");
            list.Add(create());
        }
    }

    /// <summary>
    /// Tests the property object alone; a NaN inside Money passes through to the validator's
    /// CheckMoney.
    /// </summary>
    private static ReactiveProperty<T> ReactiveOrDefault<T>(SaveDataRepairLog log, ReactiveProperty<T>? value, string name, T fallback)
    {
        if (value is not null)
        {
            return value;
        }
        log.Note($"{name} was missing or had no value; {Convert.ToString(fallback, CultureInfo.InvariantCulture)}, the value of a new record, is used");
        return new ReactiveProperty<T>(fallback);
    }

    private static string MomentOrDefault(SaveDataRepairLog log, string? text, string name, DateTime fallback)
    {
        if (SaveDataTime.TryParse(text, out _))
        {
            // Null text never parses, so it cannot get here. Readable text is returned as stored,
            // not reformatted.
            return text!;
        }
        log.Note($"{name} \"{PrintableText.Clean(text, MaxShownText)}\" is no date and time; the value of a new record is used");
        return SaveDataTime.Format(fallback);
    }
}
