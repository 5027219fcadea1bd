namespace Korvane.Content;

/// <summary>Renders tones into mono sample buffers, the way an old sound chip would.</summary>
internal static class ChiptuneSynth
{
    public const int SampleRate = 22050;

    public static float[] CreateBuffer(double seconds) => new float[(int)Math.Ceiling(seconds * SampleRate)];

    public static double Hz(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);

    /// <summary>Adds <paramref name="tone"/> to <paramref name="buffer"/> from <paramref name="atSeconds"/>; what falls past the end is cut.</summary>
    public static void Mix(float[] buffer, double atSeconds, Tone tone)
    {
        var start = (int)Math.Round(atSeconds * SampleRate);
        var length = (int)Math.Round(tone.Seconds * SampleRate);
        var attack = Math.Max(1, (int)(tone.Attack * SampleRate));
        var release = Math.Clamp((int)(tone.Release * SampleRate), 1, Math.Max(1, length - attack));
        var glide = Math.Log(tone.EndHz / tone.StartHz);

        var phase = 0.0;
        // A 15-bit feedback register, stepped at the tone's rate, as the noise channel of old consoles did.
        var lfsr = 1;
        var noise = 1f;
        for (var i = 0; i < length; i++)
        {
            var at = start + i;
            if (at >= buffer.Length)
            {
                break;
            }
            var progress = (double)i / length;
            var hz = tone.StartHz * Math.Exp(glide * progress);
            phase += hz / SampleRate;
            if (tone.Wave == Wave.Noise)
            {
                while (phase >= 1.0)
                {
                    phase -= 1.0;
                    var bit = (lfsr ^ (lfsr >> 1)) & 1;
                    lfsr = (lfsr >> 1) | (bit << 14);
                    noise = (lfsr & 1) == 0 ? 1f : -1f;
                }
            }
            else
            {
                phase -= Math.Floor(phase);
            }
            if (at < 0)
            {
                continue;
            }
            var sample = tone.Wave switch
            {
                Wave.Square => phase < 0.5 ? 1f : -1f,
                Wave.Pulse25 => phase < 0.25 ? 1f : -1f,
                Wave.Pulse12 => phase < 0.125 ? 1f : -1f,
                Wave.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
                Wave.Saw => (float)(2.0 * phase - 1.0),
                _ => noise,
            };
            buffer[at] += sample * tone.Volume * Envelope(i, length, attack, release);
        }
    }

    /// <summary>Keeps every sample within −1..1 after voices have been added together.</summary>
    public static void Limit(float[] buffer)
    {
        var peak = 0f;
        foreach (var sample in buffer)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        if (peak <= 0.95f)
        {
            return;
        }
        var gain = 0.95f / peak;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    // Ends at zero so that a note, and a looping track, never clicks.
    private static float Envelope(int i, int length, int attack, int release)
    {
        if (i < attack)
        {
            return (float)i / attack;
        }
        var left = length - i;
        return left < release ? (float)left / release : 1f;
    }
}
