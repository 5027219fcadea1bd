using Korvane.Engine;
using R3;
using Zel;

namespace Korvane.Data;

/// <summary>Sets the run up once at boot and publishes whether the back key is held.</summary>
public sealed class GameSystem : ZelSingleton<GameSystem>
{
    private static readonly ReactiveProperty<bool> t_onBackKey = new(false);

    /// <summary>Whether the back key is held; it notifies only on a change, so one press is seen once.</summary>
    public static ReadOnlyReactiveProperty<bool> OnBackKey => t_onBackKey;

    public void Initialize()
    {
        DontDestroyOnLoad(GameObject);
        SaveDataManager.Initialize();
        var saveData = SaveDataManager.SaveData;
        saveData?.SetupSoundSetting();
        saveData?.SetupVibrationSetting();
        Application.TargetFrameRate = 60;
        Application.MultiTouchEnabled = false;
        Application.NeverSleep = true;

        var soundContext = ContextManager.SoundContext;
        if (soundContext is null)
        {
            Log.Error($"[{nameof(GameSystem)}] no {nameof(ContextManager)}: the game has no sound clips");
            return;
        }
        ZelSoundManager.InitializeSE(soundContext.SEAudioClips);
        ZelSoundManager.InitializeBGM(soundContext.BGMAudioClips);
    }

    protected override void Update() => t_onBackKey.Value = Input.GetKey(Key.Escape);

    protected override void OnApplicationPause(bool paused) => Log.Info($"[{nameof(GameSystem)}]{paused}");
}
