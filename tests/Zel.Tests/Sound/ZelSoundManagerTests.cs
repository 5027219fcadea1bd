/*
 * Exercises the static sound calls of ZelSoundManager against a manager component in a running
 * EngineLoop. Manager() adds the component and loads the clips; a test then plays by clip index,
 * gets back a play number or -1, and uses that number to fetch the record whose PlaySource is the
 * AudioSource at work. Effects and music keep separate records and sources. A stopped or finished
 * source keeps its record until an update frees it, so the order of stop, frame and next play
 * decides many of the results.
 */
using Korvane.Engine;
using Korvane.Engine.Media;
using Zel.Tests.Runtime;

namespace Zel.Tests.Sound;

public sealed class ZelSoundManagerTests
{
    /// <summary>
    /// Samples per second. The low rate keeps the clips small: a music clip of 30 seconds is 3000
    /// floats.
    /// </summary>
    private const int SampleRate = 100;
    /// <summary>
    /// Valid effect ids run from 0 to 25, so the count itself is the first id without a clip.
    /// </summary>
    private const int EffectCount = 26;
    private const int MusicCount = 10;

    [Fact]
    public void Without_a_manager_every_call_does_nothing()
    {
        using var loop = new EngineLoop();
        using var capture = Log.Capture();

        Assert.Equal(-1, ZelSoundManager.PlaySE(0));
        Assert.Equal(-1, ZelSoundManager.PlayBGM(0));
        Assert.Null(ZelSoundManager.GetSEParam(1));
        ZelSoundManager.StopBgmAll(0.5f);

        Assert.Equal(-1, ZelSoundManager.LastPlayBGMType);
        Assert.All(capture.Warnings, w => Assert.Equal("Zel.ZelSoundManageris nothing", w.Message));
        // One warning for each of the four calls above. Reading LastPlayBGMType comes before this
        // count and adds none.
        Assert.Equal(4, capture.Warnings.Count());
    }

    [Fact]
    public void The_same_effect_plays_once_per_frame_and_again_the_next_frame()
    {
        using var loop = new EngineLoop();
        var manager = Manager();

        var first = ZelSoundManager.PlaySE(3);
        var second = ZelSoundManager.PlaySE(3);
        var other = ZelSoundManager.PlaySE(4);
        loop.Frames();
        var next = ZelSoundManager.PlaySE(3);

        // A refused play uses up no number: effect 3 gets 1, its repeat -1, effect 4 gets 2, and
        // effect 3 in the next frame gets 3.
        Assert.Equal([1, -1, 2, 3], [first, second, other, next]);
        // The first is still sounding, so the next frame's play takes a third source.
        Assert.Equal(["SESource_0", "SESource_1", "SESource_2"], manager.Transform.Children.Select(c => c.GameObject.Name));
        Assert.All(manager.SePlayParams, p => Assert.True(p.PlaySource!.IsPlaying));
    }

    /// <summary>
    /// The rows are the nearest ids on either side of the valid range.
    /// </summary>
    [Theory]
    [InlineData(EffectCount)]
    [InlineData(-1)]
    public void An_effect_without_a_clip_is_an_error(int soundId)
    {
        using var loop = new EngineLoop();
        var manager = Manager();
        using var capture = Log.Capture();

        Assert.Equal(-1, ZelSoundManager.PlaySE(soundId));

        Assert.Equal([$"[ZelSoundManager]PlaySEInner : 不明なID -> {soundId}"], capture.Errors.Select(e => e.Message));
        Assert.Empty(manager.SePlayParams);
        // The id is refused before any source object is made, so the manager has no children.
        Assert.Equal(0, manager.Transform.ChildCount);
    }

    [Fact]
    public void Music_without_a_clip_is_an_error()
    {
        using var loop = new EngineLoop();
        Manager();
        using var capture = Log.Capture();

        Assert.Equal(-1, ZelSoundManager.PlayBGM(MusicCount));

        Assert.Equal(["[ZelSoundManager]PlayBGMInner : 不明なID -> 10"], capture.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Finished_sources_are_freed_at_the_next_update_and_reused_in_pool_order()
    {
        using var loop = new EngineLoop();
        var manager = Manager();
        ZelSoundManager.PlaySE(0);
        ZelSoundManager.PlaySE(1);

        // The effects last one second, so this runs past their end and leaves updates to free
        // them.
        loop.Seconds(1.5);

        Assert.Empty(manager.SePlayParams);
        var sources = manager.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.All(sources, s => Assert.False(s.ActiveSelf));
        // A freed source stays as an inactive child but gives up its clip.
        Assert.All(sources, s => Assert.Null(s.GetComponent<AudioSource>()!.Clip));

        var id = ZelSoundManager.PlaySE(2);
        // Both sources are free, and the first in the pool is taken; the child count below stays
        // at 2.
        Assert.Equal("SESource_0", ZelSoundManager.GetSEParam(id)!.PlaySource!.GameObject.Name);
        Assert.Equal(2, manager.Transform.ChildCount);
    }

    [Fact]
    public void The_record_keeps_what_was_asked_and_the_source_plays_it()
    {
        using var loop = new EngineLoop();
        Manager();
        ZelSoundManager.SetMasterVolumeSe(0.5f);

        var id = ZelSoundManager.PlaySE(5, isLoop: true, volume: 0.8f);
        var param = ZelSoundManager.GetSEParam(id)!;

        Assert.Equal((5, id, 0.8f), (param.SoundId, param.UniqueId, param.Volume));
        var source = param.PlaySource!;
        Assert.Equal("se5", source.Clip!.Name);
        Assert.True(source.Loop);
        // The source gets the asked volume times the master volume, 0.8 x 0.5 = 0.4, while the
        // record keeps 0.8.
        Assert.Equal(0.4f, source.Volume, 5);
        Assert.Equal(1f, source.Pitch);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Master_volume_0_plays_nothing_and_sounding_effects_come_back_with_it()
    {
        using var loop = new EngineLoop();
        var manager = Manager();
        var id = ZelSoundManager.PlaySE(0, isLoop: true, volume: 0.5f);
        var source = ZelSoundManager.GetSEParam(id)!.PlaySource!;
        loop.Frames();

        ZelSoundManager.SetMasterVolumeSe(0f);
        // At master volume 0 a new effect is refused, but one already sounding runs on silently,
        // so it is heard again at 0.5 x 1 once the master returns.
        Assert.Equal(-1, ZelSoundManager.PlaySE(1));
        Assert.Equal(0f, source.Volume);
        Assert.True(source.IsPlaying);

        ZelSoundManager.SetMasterVolumeSe(1f);
        Assert.Equal(0.5f, source.Volume);
        // The refused effect left no record behind.
        Assert.Single(manager.SePlayParams);
    }

    [Fact]
    public void Music_already_recorded_is_not_restarted_unless_forced()
    {
        using var loop = new EngineLoop();
        var manager = Manager();
        var first = ZelSoundManager.PlayBGM(2);
        loop.Frames();
        var firstSource = ZelSoundManager.GetBGMParam(first)!.PlaySource!;

        Assert.Equal(-1, ZelSoundManager.PlayBGM(2));
        Assert.True(firstSource.IsPlaying);

        var forced = ZelSoundManager.PlayBGM(2, isForcePlay: true);
        // The refused request took no number, so the forced play is the second.
        Assert.Equal(2, forced);
        Assert.False(firstSource.IsPlaying);
        var forcedSource = ZelSoundManager.GetBGMParam(forced)!.PlaySource!;
        // The forced play stops the old source, but no update has freed it yet, so a second source
        // is made.
        Assert.Equal("BGMSource_1", forcedSource.GameObject.Name);
        Assert.Equal(0f, forcedSource.PlaybackTime);
        Assert.True(forcedSource.Loop);
        Assert.Equal(2, ZelSoundManager.LastPlayBGMType);
    }

    [Fact]
    public void Stopped_music_is_still_recorded_until_the_next_update()
    {
        using var loop = new EngineLoop();
        var manager = Manager();
        ZelSoundManager.PlayBGM(1);
        loop.Frames();

        ZelSoundManager.StopBgmAll();
        // The source is silent already, but the refusal goes by the record, which only the next
        // update removes.
        Assert.Equal(-1, ZelSoundManager.PlayBGM(1));
        Assert.DoesNotContain(manager.BgmPlayParams, p => p.PlaySource!.IsPlaying);

        loop.Frames();
        Assert.Equal(2, ZelSoundManager.PlayBGM(1));
    }

    [Fact]
    public void Music_master_volume_0_refuses_but_still_records_the_request()
    {
        using var loop = new EngineLoop();
        var manager = Manager();
        var playing = ZelSoundManager.PlayBGM(1);
        ZelSoundManager.SetMasterVolumeBgm(0f);

        Assert.Equal(-1, ZelSoundManager.PlayBGM(4));

        // The last music type is the last one asked for, here 4, although track 1 is the one still
        // playing.
        Assert.Equal(4, ZelSoundManager.LastPlayBGMType);
        Assert.True(ZelSoundManager.GetBGMParam(playing)!.PlaySource!.IsPlaying);
        Assert.Single(manager.BgmPlayParams);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.75f)] // half the game time has passed at half speed
    public void A_fade_is_linear_in_game_time(float timeScale, float volumeAfterQuarterSecond)
    {
        using var loop = new EngineLoop();
        var manager = Manager();
        var source = ZelSoundManager.GetBGMParam(ZelSoundManager.PlayBGM(0))!.PlaySource!;
        // One frame passes before the time scale changes and the fade begins, so the music is
        // already under way.
        loop.Frames();
        Time.TimeScale = timeScale;

        ZelSoundManager.StopBgmAll(0.5f);
        loop.Seconds(0.25);

        // The fade takes 0.5 seconds of game time. At scale 1 a quarter second gives 1 - 0.25 /
        // 0.5 = 0.5; at scale 0.5 only 0.125 game seconds have passed, which gives 0.75.
        Assert.Equal(volumeAfterQuarterSecond, source.Volume, 2);
        Assert.True(source.IsPlaying);
        // Dividing by the scale waits one whole fade of game time, so with the part already run
        // the fade is surely over at either scale.
        loop.Seconds(0.5 / timeScale);
        Assert.False(source.IsPlaying);
        Assert.Empty(manager.BgmPlayParams);
        Assert.False(source.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_forced_play_during_a_fade_stops_the_faded_track_at_once()
    {
        using var loop = new EngineLoop();
        Manager();
        var old = ZelSoundManager.GetBGMParam(ZelSoundManager.PlayBGM(0))!.PlaySource!;
        loop.Frames();
        ZelSoundManager.StopBgmAll(0.5f);
        loop.Seconds(0.25);

        var id = ZelSoundManager.PlayBGM(3, isForcePlay: true);
        var source = ZelSoundManager.GetBGMParam(id)!.PlaySource!;

        Assert.False(old.IsPlaying);
        // The old source is stopped but not yet freed, so the new track has to take another one.
        Assert.NotSame(old, source);
        // The old fade had 0.25 seconds left; a full second shows that it does not reach the new
        // track.
        loop.Seconds(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Volume);
    }

    // An old fade must not lower or stop the next track that takes its source.
    [Fact]
    public void A_fade_ends_with_its_track_when_the_source_is_stopped_and_reused()
    {
        using var loop = new EngineLoop();
        Manager();
        var old = ZelSoundManager.GetBGMParam(ZelSoundManager.PlayBGM(0))!.PlaySource!;
        loop.Frames();
        ZelSoundManager.StopBgmAll(0.5f);
        loop.Seconds(0.1);
        // Stops at once, 0.1 seconds into the fade. The frame after it frees the source, so that
        // the next play can take it.
        ZelSoundManager.StopBgmAll();
        loop.Frames();

        var id = ZelSoundManager.PlayBGM(5);
        var source = ZelSoundManager.GetBGMParam(id)!.PlaySource!;
        loop.Seconds(1);

        // The test rests on this: only if the source is the same one could the 0.4 seconds left of
        // the old fade touch the new track.
        Assert.Same(old, source);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void Initialisation_destroys_the_sources_and_records_but_keeps_counting()
    {
        using var loop = new EngineLoop();
        var manager = Manager();
        ZelSoundManager.PlaySE(0, isLoop: true);
        var source = manager.SePlayParams[0].PlaySource!;

        // The new list replaces all 26 clips with one, so id 1 is unknown from here on and id 0
        // means "fresh".
        ZelSoundManager.InitializeSE([Clip("fresh", 1f)]);

        Assert.False(source.IsAlive());
        Assert.Empty(manager.SePlayParams);
        Assert.Equal(-1, ZelSoundManager.PlaySE(1));
        var id = ZelSoundManager.PlaySE(0);
        // Counting goes on from the play before the initialisation, and the refused play in
        // between took no number.
        Assert.Equal(2, id);
        Assert.Equal("fresh", ZelSoundManager.GetSEParam(id)!.PlaySource!.Clip!.Name);
    }

    [Fact]
    public void Stopping_by_play_number_stops_only_that_sound()
    {
        using var loop = new EngineLoop();
        Manager();
        var a = ZelSoundManager.PlaySE(0, isLoop: true);
        var b = ZelSoundManager.PlaySE(1, isLoop: true);

        ZelSoundManager.StopSeFromUniqueId(a);
        // No play was given the number 99; stopping it changes nothing.
        ZelSoundManager.StopSeFromUniqueId(99);

        Assert.False(ZelSoundManager.GetSEParam(a)!.PlaySource!.IsPlaying);
        Assert.True(ZelSoundManager.GetSEParam(b)!.PlaySource!.IsPlaying);
        ZelSoundManager.StopSeAll();
        Assert.False(ZelSoundManager.GetSEParam(b)!.PlaySource!.IsPlaying);
    }

    /// <summary>
    /// The component is added before the clips are loaded because the static calls work on an
    /// existing manager; without one they only warn.
    /// </summary>
    private static ZelSoundManager Manager()
    {
        var manager = new GameObject("GameSystem").AddComponent<ZelSoundManager>();
        ZelSoundManager.InitializeSE(Enumerable.Range(0, EffectCount).Select(i => Clip($"se{i}", 1f)));
        ZelSoundManager.InitializeBGM(Enumerable.Range(0, MusicCount).Select(i => Clip($"bgm{i}", 30f)));
        return manager;
    }

    /// <summary>
    /// The length comes from the sample count, seconds x SampleRate with any fraction cut off; the
    /// samples are left at zero.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * SampleRate)], SampleRate);
}
