namespace Korvane.Content;

/// <summary>One note of the synthesiser: a wave gliding from one pitch to another under a short envelope.</summary>
/// <param name="StartHz">Pitch at the start; for noise, how often the noise generator steps.</param>
/// <param name="EndHz">Pitch at the end, reached along an exponential glide.</param>
internal readonly record struct Tone(
    Wave Wave,
    double StartHz,
    double EndHz,
    double Seconds,
    float Volume = 0.4f,
    double Attack = 0.004,
    double Release = 0.04)
{
    public static Tone Note(Wave wave, double hz, double seconds, float volume = 0.4f, double release = 0.04)
        => new(wave, hz, hz, seconds, volume, 0.004, release);
}
