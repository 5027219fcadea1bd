/*
 * Loads one effect clip and one music clip into ZelSoundManager, applies a save's two sound
 * switches through SetupSoundSetting, and tells from the play results whether the switches act
 * independently: a result above 0 means the play was accepted.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using Zel;

namespace Korvane.Tests.Data.Save;

public sealed class SaveDataSoundSettingTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_switches_silence_effects_and_music_apart(bool isEnableSE, bool isEnableBGM)
    {
        using var loop = new GameLoop(new EngineServices());
        new GameObject("GameSystem").AddComponent<ZelSoundManager>();
        ZelSoundManager.InitializeSE([Clip("se")]);
        ZelSoundManager.InitializeBGM([Clip("bgm")]);
        loop.Tick(1f / 60f, new InputSnapshot());

        // Applied only after the clips are loaded and a frame has run, so a refused play comes
        // from the switch.
        new SaveData { IsEnableSE = isEnableSE, IsEnableBGM = isEnableBGM }.SetupSoundSetting();

        // A master volume of 0 refuses every play.
        Assert.Equal(isEnableSE, ZelSoundManager.PlaySE(0) > 0);
        Assert.Equal(isEnableBGM, ZelSoundManager.PlayBGM(0) > 0);
    }

    private static AudioClip Clip(string name) => new(name, new float[100], 100);
}
