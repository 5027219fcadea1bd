/*
 * Checks the generated effects and music sample by sample: length, loudness, range, quiet ends for
 * looping, and that no two clips are equal. Effects and Tracks supply the enum values for the
 * theories, and both theories share AssertAudibleAndInRange.
 */
using Korvane.Content;
using Korvane.Data;

namespace Korvane.Tests.Content;

public sealed class SoundSynthesisTests
{
    /// <summary>
    /// Negative values are left out as they have no clip; a new value from 0 up is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<SoundDef.ESEType> Effects => [.. Enum.GetValues<SoundDef.ESEType>().Where(type => type >= 0)];

    public static TheoryData<SoundDef.EBGMType> Tracks => [.. Enum.GetValues<SoundDef.EBGMType>().Where(type => type >= 0)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_audible_and_within_range(SoundDef.ESEType type)
    {
        var samples = SoundEffects.Create(type);

        // Samples divided by the rate give seconds. The cast keeps the fraction, without which a
        // whole-number division would turn half a second into 0.
        Assert.InRange(samples.Length / (double)ChiptuneSynth.SampleRate, 0.02, 2.0);
        AssertAudibleAndInRange(samples);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_track_is_a_few_seconds_long_and_loops_without_a_click(SoundDef.EBGMType type)
    {
        var samples = MusicTracks.Create(type);

        Assert.InRange(samples.Length / (double)ChiptuneSynth.SampleRate, 4.0, 20.0);
        AssertAudibleAndInRange(samples);
        // With both ends within 0.05 of zero, the jump from the last sample back to the first is
        // at most 0.1.
        Assert.InRange(samples[0], -0.05f, 0.05f);
        Assert.InRange(samples[^1], -0.05f, 0.05f);
    }

    [Fact]
    public void No_two_clips_sound_the_same()
    {
        var clips = Enum.GetValues<SoundDef.ESEType>().Where(type => type >= 0).Select(SoundEffects.Create)
            .Concat(Enum.GetValues<SoundDef.EBGMType>().Where(type => type >= 0).Select(MusicTracks.Create))
            .ToList();

        for (var i = 0; i < clips.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself. Effects come
            // first in the list, then tracks, which helps to read the indexes in the message.
            for (var j = i + 1; j < clips.Count; j++)
            {
                Assert.False(clips[i].AsSpan().SequenceEqual(clips[j]), $"clips {i} and {j}");
            }
        }
    }

    [Fact]
    public void The_synthesiser_gives_the_same_samples_every_time()
        => Assert.Equal(MusicTracks.Create(SoundDef.EBGMType.Home), MusicTracks.Create(SoundDef.EBGMType.Home));

    private static void AssertAudibleAndInRange(float[] samples)
    {
        Assert.All(samples, sample => Assert.True(float.IsFinite(sample) && sample is >= -1f and <= 1f));
        // One peak above 0.1 in either direction is enough to count as audible.
        Assert.True(samples.Max(MathF.Abs) > 0.1f);
    }
}
