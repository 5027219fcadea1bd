using System.Text.Json.Serialization;
using Korvane.Engine.Platform;
using Korvane.Services;
using R3;
using Zel;

namespace Korvane.Data;

/// <summary>
/// The whole persistent state of the player. Every public field is one JSON key, in this
/// order; entries are only ever appended to the lists, so positions stored in a character stay valid.
/// </summary>
public sealed partial class SaveData
{
    public bool IsEnableSE = true;
    public bool IsEnableBGM = true;
    public bool IsVibration = true;
    public double TotalPlayTime;
    public int SaveDataVersion;

    [JsonConverter(typeof(ReactivePropertyJsonConverter<double>))]
    public ReactiveProperty<double> Money = new(100.0);

    public List<WorkParam> WorkParams = [];
    public int CharacterIndex;
    public List<CharacterParam> CharacterParams = [];
    public List<SkinParam> SkinParams = [];
    public List<WeaponParam> WeaponParams = [];
    public List<ArmorParam> ArmorParams = [];
    public List<SkillParam> SkillParams = [];
    public List<QuestParam> QuestParams = [];
    public List<BarcodeParam> BarcodeParams = [];
    public string LastPresentTime = SaveDataTime.Format(default);
    public string LastOpenPresentTime = SaveDataTime.Format(default);
    public int ToHomeCount;

    [JsonConverter(typeof(ReactivePropertyJsonConverter<bool>))]
    public ReactiveProperty<bool> IsAutoAttack = new(false);

    [JsonConverter(typeof(ReactivePropertyJsonConverter<bool>))]
    public ReactiveProperty<bool> IsShowReview = new(false);

    public SaveData()
    {
        CharacterParams.Add(new CharacterParam());
        SkinParams.Add(new SkinParam());
        WeaponParams.Add(new WeaponParam());
        ArmorParams.Add(new ArmorParam());
        LastOpenPresentTime = SaveDataTime.Format(Platform.Clock.Now);
    }

    public CharacterParam? GetCurrentCharacterParam() => ZelCollectionUtility.GetItemSafety(CharacterParams, CharacterIndex);

    public SkinParam? GetCurrentSkinParam()
        => GetCurrentCharacterParam() is { } character ? ZelCollectionUtility.GetItemSafety(SkinParams, character.SkinIndex) : null;

    public WeaponParam? GetCurrentWeaponParam()
        => GetCurrentCharacterParam() is { } character ? ZelCollectionUtility.GetItemSafety(WeaponParams, character.WeaponIndex) : null;

    public ArmorParam? GetCurrentArmorParam()
        => GetCurrentCharacterParam() is { } character ? ZelCollectionUtility.GetItemSafety(ArmorParams, character.ArmorIndex) : null;

    /// <summary>Sets the master volumes of effects and music to 1 or 0 from the two switches.</summary>
    public void SetupSoundSetting()
    {
        ZelSoundManager.SetMasterVolumeSe(IsEnableSE ? 1f : 0f);
        ZelSoundManager.SetMasterVolumeBgm(IsEnableBGM ? 1f : 0f);
    }

    /// <summary>Copies the vibration switch of the save to the vibration player.</summary>
    public void SetupVibrationSetting() => Vibration.IsEnableVibration = IsVibration;

    /// <summary>The job's entry; one at level 0 is appended when the job has none yet.</summary>
    public WorkParam GetWorkData(int targetWorkType)
    {
        foreach (var work in WorkParams)
        {
            if ((int)work.WorkType == targetWorkType)
            {
                return work;
            }
        }
        var created = new WorkParam { WorkType = (WorkDef.WorkType)targetWorkType, Lv = 0 };
        WorkParams.Add(created);
        return created;
    }

    /// <summary>Counts one visit to Home; the count stops at its largest value instead of wrapping to a negative one.</summary>
    public void CountHomeVisit() => ToHomeCount = ToHomeCount == int.MaxValue ? int.MaxValue : ToHomeCount + 1;

    /// <summary>Adds played seconds, up to <see cref="SaveDataLimits.MaxPlayTime"/>.</summary>
    public void AddPlayTime(double seconds) => TotalPlayTime = Math.Min(TotalPlayTime + seconds, SaveDataLimits.MaxPlayTime);
}
