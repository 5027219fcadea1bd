using Korvane.Engine;
using Korvane.Engine.Platform;
using R3;

namespace Korvane.Data;

/// <summary>
/// Mends a loaded record where later code relies on what a new record always has: lists,
/// a current character, the three starting items, the reactive values and readable moments.
/// Each repair is logged.
/// </summary>
internal static class SaveDataRepair
{
    public static void Repair(SaveData data)
    {
        data.WorkParams = ListOrEmpty(data.WorkParams, nameof(SaveData.WorkParams));
        data.CharacterParams = ListOrEmpty(data.CharacterParams, nameof(SaveData.CharacterParams));
        data.SkinParams = ListOrEmpty(data.SkinParams, nameof(SaveData.SkinParams));
        data.WeaponParams = ListOrEmpty(data.WeaponParams, nameof(SaveData.WeaponParams));
        data.ArmorParams = ListOrEmpty(data.ArmorParams, nameof(SaveData.ArmorParams));
        data.SkillParams = ListOrEmpty(data.SkillParams, nameof(SaveData.SkillParams));
        data.QuestParams = ListOrEmpty(data.QuestParams, nameof(SaveData.QuestParams));
        data.BarcodeParams = ListOrEmpty(data.BarcodeParams, nameof(SaveData.BarcodeParams));

        EnsureOne(data.CharacterParams, nameof(SaveData.CharacterParams), () => new SaveData.CharacterParam());
        EnsureOne(data.SkinParams, nameof(SaveData.SkinParams), () => new SaveData.SkinParam());
        EnsureOne(data.WeaponParams, nameof(SaveData.WeaponParams), () => new SaveData.WeaponParam());
        EnsureOne(data.ArmorParams, nameof(SaveData.ArmorParams), () => new SaveData.ArmorParam());
        if (data.CharacterIndex < 0 || data.CharacterIndex >= data.CharacterParams.Count)
        {
            Log.Warning($"savedata repaired: CharacterIndex {data.CharacterIndex} is outside the characters; 0 is used");
            data.CharacterIndex = 0;
        }

        data.Money = ReactiveOrDefault(data.Money, nameof(SaveData.Money), 100.0);
        data.IsAutoAttack = ReactiveOrDefault(data.IsAutoAttack, nameof(SaveData.IsAutoAttack), false);
        data.IsShowReview = ReactiveOrDefault(data.IsShowReview, nameof(SaveData.IsShowReview), false);

        data.LastPresentTime = MomentOrDefault(data.LastPresentTime, nameof(SaveData.LastPresentTime), default);
        data.LastOpenPresentTime = MomentOrDefault(data.LastOpenPresentTime, nameof(SaveData.LastOpenPresentTime), Platform.Clock.Now);
    }

    private static List<T> ListOrEmpty<T>(List<T>? list, string name)
    {
        if (list is not null)
        {
            return list;
        }
        Log.Warning($"savedata repaired: {name} was missing; an empty list is used");
        return [];
    }

    private static void EnsureOne<T>(List<T> list, string name, Func<T> create)
    {
        if (list.Count == 0)
        {
            Log.Warning($"savedata repaired: {name} was empty; the starting entry is added");
            list.Add(create());
        }
    }

    private static ReactiveProperty<T> ReactiveOrDefault<T>(ReactiveProperty<T>? value, string name, T fallback)
    {
        if (value is not null)
        {
            return value;
        }
        Log.Warning($"savedata repaired: {name} was missing; the value of a new record is used");
        return new ReactiveProperty<T>(fallback);
    }

    private static string MomentOrDefault(string? text, string name, DateTime fallback)
    {
        if (SaveDataTime.TryParse(text, out _))
        {
            return text!;
        }
        Log.Warning($"savedata repaired: {name} \"{text}\" is no date and time; the value of a new record is used");
        return SaveDataTime.Format(fallback);
    }
}
