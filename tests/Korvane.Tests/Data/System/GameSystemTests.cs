/*
 * Checks what the app-wide system object does to the engine: start-up settings, survival over
 * scene loads, the back key and pause logging. Boot puts the managers on one object of a headless
 * game with a new save. A test then calls Initialize itself where it needs the start-up work,
 * steps or ticks the game, and reads static engine state, the back-key stream or the log.
 */
using Korvane.Data;
using Korvane.Engine;
using R3;
using Zel;

namespace Korvane.Tests.Data.Systems;

public sealed class GameSystemTests
{
    private static SystemObjects Boot() => SystemObjects.With(root =>
    {
        root.AddComponent<ZelSoundManager>();
        root.AddComponent<ContextManager>();
        root.AddComponent<GameSystem>();
    });

    [Fact]
    public void Initialize_applies_the_saved_sound_switches_and_hands_over_the_clips()
    {
        using var system = Boot();
        // Set in memory and saved as well, so the switch is off whichever of the two Initialize
        // reads.
        system.SaveData.IsEnableSE = false;
        SaveDataManager.Save();

        GameSystem.Instance!.Initialize();
        system.Game.Step();

        Assert.False(SaveDataManager.SaveData!.IsEnableSE);
        // With effects off, playing one gives -1. The music switch was left alone, so a positive
        // result on the next line shows that the clips did arrive.
        Assert.Equal(-1, ZelSoundManager.PlaySE((int)SoundDef.ESEType.Click));
        Assert.True(ZelSoundManager.PlayBGM((int)SoundDef.EBGMType.Home) > 0);
    }

    [Fact]
    public void Initialize_sets_the_frame_rate_touch_and_screen_sleep()
    {
        using var system = Boot();
        // Each setting starts at a value other than the expected one, so only Initialize can make
        // the checks pass.
        Application.TargetFrameRate = 30;
        Application.MultiTouchEnabled = true;
        Application.NeverSleep = false;

        GameSystem.Instance!.Initialize();

        Assert.Equal(60, Application.TargetFrameRate);
        Assert.False(Application.MultiTouchEnabled);
        Assert.True(Application.NeverSleep);
    }

    [Fact]
    public void The_system_object_outlives_scene_loads()
    {
        using var system = Boot();
        // The new scene builds nothing, so whatever is found after the load has survived from the
        // first scene.
        system.Game.RegisterScene("Other", _ => { });
        GameSystem.Instance!.Initialize();

        system.Game.LoadScene("Other");
        system.Game.Step(2);

        Assert.Equal("Other", system.Game.CurrentSceneName);
        Assert.NotNull(GameSystem.Instance);
        Assert.NotNull(ContextManager.QuestContext);
    }

    [Fact]
    public void The_back_key_notifies_once_per_press_and_again_on_release()
    {
        using var system = Boot();
        var seen = new List<bool>();
        using var subscription = GameSystem.OnBackKey.Subscribe(seen.Add);
        var held = new InputSnapshot();
        held.KeysHeld.Add(Key.Escape);

        for (var i = 0; i < 3; i++)
        {
            system.Game.Loop.Tick(1f / 60f, held);
            Assert.True(GameSystem.OnBackKey.CurrentValue);
        }
        system.Game.Loop.Tick(1f / 60f, new InputSnapshot());

        // The first false is the current value, handed over on subscribing. Three held ticks add a
        // single true, and the tick without the key adds the last false.
        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void Pause_and_resume_are_logged_with_the_class_name()
    {
        using var system = Boot();

        system.Game.Pause();
        system.Game.Resume();

        Assert.True(system.Game.Log.Contains("[GameSystem]True"));
        Assert.True(system.Game.Log.Contains("[GameSystem]False"));
    }
}
