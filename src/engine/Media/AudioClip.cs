/*
 * Holds mono samples and derives their duration: 22050 samples at a rate of 44100 last 0.5
 * seconds. A rate of zero or less throws on construction.
 */
namespace Korvane.Engine.Media;

/// <summary>Mono samples in −1..1 at a sample rate.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate) : ISharedAsset
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
