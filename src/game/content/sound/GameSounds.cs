using Korvane.Data;
using Korvane.Engine.Media;

namespace Korvane.Content;

/// <summary>Makes the game's sound table from the synthesiser, so the repository holds no audio files.</summary>
public static class GameSounds
{
    // Rendering every clip takes a noticeable moment, and the samples never change, so it is done once.
    private static readonly Lazy<AudioSamples[]> t_effects = new(() => Render<SoundDef.ESEType>("SE_", SoundEffects.Create));
    private static readonly Lazy<AudioSamples[]> t_music = new(() => Render<SoundDef.EBGMType>("BGM_", MusicTracks.Create));

    /// <summary>A new sound table with a clip for every effect and every music track, in identifier order.</summary>
    public static SoundContext CreateSoundContext()
    {
        var context = new SoundContext();
        context.SEAudioClips.AddRange(t_effects.Value.Select(clip => clip.ToClip()));
        context.BGMAudioClips.AddRange(t_music.Value.Select(clip => clip.ToClip()));
        return context;
    }

    // The values from 0 up, in order; None (-1) has no clip.
    private static AudioSamples[] Render<TEnum>(string prefix, Func<TEnum, float[]> create)
        where TEnum : struct, Enum
        => [.. Enum.GetValues<TEnum>()
            .Where(value => Convert.ToInt32(value) >= 0)
            .OrderBy(value => Convert.ToInt32(value))
            .Select(value => new AudioSamples(prefix + value, create(value)))];

    private sealed record AudioSamples(string Name, float[] Samples)
    {
        public AudioClip ToClip() => new(Name, Samples, ChiptuneSynth.SampleRate);
    }
}
