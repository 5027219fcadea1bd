/*
 * Selects the sample formula in ChiptuneSynth.Mix, where Noise takes the default branch.
 */
namespace Korvane.Content;

internal enum Wave
{
    Square,
    Pulse25,
    Pulse12,
    Triangle,
    Saw,
    Noise,
}
