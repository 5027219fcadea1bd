/*
 * Checks audio sources against the headless backend, where playback advances with the frames a
 * TestLoop steps at 1/60 s rather than with real time. Each test builds its loop before it creates
 * a source or reads Audio.Backend, and disposing the loop ends the test. Results are read either
 * from the source itself or from the backend's list of voices.
 */
using Korvane.Engine.Media;

namespace Korvane.Engine.Tests.Media;

public sealed class AudioTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds, so 0.5 s gives
    /// 500 silent samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("beep", new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The frame counts stay clear of the exact end so rounding cannot decide: 29 frames are 0.483
    /// s, 31 are 0.517 s, and 16 at scale 2 are 0.533 s of clip time. The looping row runs 2 s,
    /// four times the clip.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 29, true)]
    [InlineData(false, 1f, 31, false)]   // a 0.5 s clip ends after 0.5 s
    [InlineData(false, 2f, 16, false)]   // at time scale 2 it ends after 0.25 s of real time
    [InlineData(true, 1f, 120, true)]    // a looping clip keeps playing
    public void The_headless_backend_plays_by_the_game_clock(bool loop, float timeScale, int frames, bool playing)
    {
        using var testLoop = new TestLoop();
        Time.TimeScale = timeScale;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip(0.5f);
        source.Loop = loop;

        source.Play();
        testLoop.Frames(frames);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_pitch_reach_the_voice()
    {
        using var testLoop = new TestLoop();
        var backend = (HeadlessAudioBackend)Audio.Backend;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Volume = 0.4f;
        source.Pitch = 2f;
        source.Play();

        // Mute is set after Play, so the change must reach a voice that is already playing.
        source.Mute = true;
        var voice = Assert.Single(backend.Voices);

        Assert.Equal(0f, voice.Volume);
        Assert.Equal(2f, voice.Pitch);
        source.Mute = false;
        Assert.Equal(0.4f, voice.Volume);
    }

    [Fact]
    public void Hiding_stops_and_destroying_releases_the_voice()
    {
        using var testLoop = new TestLoop();
        var backend = (HeadlessAudioBackend)Audio.Backend;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip(5f);
        source.Play();

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(true);
        // Played again so that a playing voice exists when the object is destroyed.
        source.Play();
        EngineObject.Destroy(source.GameObject);
        testLoop.Frames(1);

        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void Pause_holds_the_playback_time_until_unpaused()
    {
        using var testLoop = new TestLoop();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Play();
        testLoop.Frames(30);

        source.Pause();
        testLoop.Frames(60);
        // 30 frames give 0.5 s and the 60 paused ones add nothing; the 15 after UnPause add 0.25
        // s, giving 0.75 s.
        Assert.Equal(0.5f, source.PlaybackTime, 2);
        source.UnPause();
        testLoop.Frames(15);

        Assert.Equal(0.75f, source.PlaybackTime, 2);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_cloned_source_plays_through_its_own_voice()
    {
        using var testLoop = new TestLoop();
        var backend = (HeadlessAudioBackend)Audio.Backend;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Play();

        var clone = EngineObject.Instantiate(source);
        clone.Play();
        // With a shared voice this would silence the clone too. The count of 2 also shows that a
        // stopped source keeps its voice.
        source.Stop();

        Assert.Equal(2, backend.Voices.Count());
        Assert.True(clone.IsPlaying);
    }
}
