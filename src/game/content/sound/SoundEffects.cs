/*
 * Builds each effect from a list of timed tones. Create asks Recipe for the list, makes a buffer
 * that reaches the end of the last-sounding tone, adds the tones with Mix and passes the sum to
 * Limit. Recipes are plain data: tones with the same start time sound together, and later start
 * times make a sequence. Arpeggio writes the list for a run of evenly spaced notes, and its result
 * can stand alone or be spread into a longer recipe.
 */
using Korvane.Data;
using static Korvane.Content.ChiptuneSynth;

namespace Korvane.Content;

/// <summary>The short effects of the game, one recipe per <see cref="SoundDef.ESEType"/>.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// Renders afresh on each call and hands the caller a new array; GameSounds is what keeps the
    /// results.
    /// </summary>
    public static float[] Create(SoundDef.ESEType type)
    {
        var parts = Recipe(type);
        // The length comes from the latest end, not from the last entry, as a long tone may be
        // listed first. For Cut2 the ends are 0.1 and 0.12 + 0.13 = 0.25 s, giving 5513 samples. A
        // recipe needs at least one tone, since Max throws on an empty array.
        var buffer = CreateBuffer(parts.Max(part => part.At + part.Tone.Seconds));
        // Overlapping tones add up, so the order of entries within a recipe does not shape the
        // sound.
        foreach (var (at, tone) in parts)
        {
            Mix(buffer, at, tone);
        }
        // Volumes in a recipe stay as written while the summed peak is at most 0.95: PowerHit's
        // two tones reach no more than 0.45 + 0.4 = 0.85. Louder sums would have the whole effect
        // scaled down.
        Limit(buffer);
        return buffer;
    }

    /// <summary>
    /// The first number of each entry is its start in seconds. The two ways to write a tone order
    /// their numbers differently: Tone.Note takes one pitch, seconds, volume and release, with a
    /// fixed attack of 0.004, while new Tone takes two pitches, seconds, volume, attack and
    /// release. Numbers left out fall back to the defaults in Tone. A type without a recipe throws,
    /// so a new effect needs an entry before GameSounds can build its table.
    /// </summary>
    private static (double At, Tone Tone)[] Recipe(SoundDef.ESEType type) => type switch
    {
        SoundDef.ESEType.Click => [(0, Tone.Note(Wave.Pulse25, 1320, 0.04, 0.3f, 0.02))],
        SoundDef.ESEType.Scan =>
        [
            (0, Tone.Note(Wave.Square, 1760, 0.07, 0.3f, 0.01)),
            (0.1, Tone.Note(Wave.Square, 2093, 0.09, 0.3f, 0.02)),
        ],
        SoundDef.ESEType.Gacha => Arpeggio(Wave.Pulse25, [72, 76, 79, 84, 88, 91, 96], 0.07, 0.3f, 0.2),
        SoundDef.ESEType.Jump => [(0, new Tone(Wave.Square, 280, 880, 0.15, 0.3f))],
        SoundDef.ESEType.Hit =>
        [
            (0, new Tone(Wave.Noise, 12000, 3000, 0.1, 0.35f)),
            (0, new Tone(Wave.Square, 220, 70, 0.12, 0.3f)),
        ],
        SoundDef.ESEType.Cut => [(0, new Tone(Wave.Noise, 20000, 4000, 0.13, 0.4f, 0.002, 0.08))],
        SoundDef.ESEType.Cut2 =>
        [
            (0, new Tone(Wave.Noise, 20000, 5000, 0.1, 0.4f, 0.002, 0.06)),
            (0.12, new Tone(Wave.Noise, 16000, 3000, 0.13, 0.4f, 0.002, 0.08)),
        ],
        SoundDef.ESEType.Stream =>
        [
            (0, new Tone(Wave.Noise, 3000, 14000, 0.48, 0.3f, 0.05, 0.2)),
            (0, new Tone(Wave.Triangle, 300, 900, 0.45, 0.3f, 0.05, 0.2)),
        ],
        SoundDef.ESEType.Guard =>
        [
            (0, Tone.Note(Wave.Pulse12, 587, 0.1, 0.3f)),
            (0.08, Tone.Note(Wave.Triangle, 880, 0.2, 0.4f, 0.15)),
        ],
        SoundDef.ESEType.Heal => Arpeggio(Wave.Triangle, [72, 76, 79, 84, 79, 84, 88], 0.09, 0.45f, 0.15),
        SoundDef.ESEType.PowerCharge =>
        [
            (0, new Tone(Wave.Square, 150, 1200, 0.6, 0.25f, 0.02, 0.1)),
            (0, new Tone(Wave.Triangle, 75, 600, 0.6, 0.3f, 0.02, 0.1)),
        ],
        SoundDef.ESEType.HighTension => Arpeggio(Wave.Saw, [60, 64, 67, 72, 64, 67, 72, 76, 67, 72, 76, 79], 0.045, 0.22f, 0.06),
        SoundDef.ESEType.Senko =>
        [
            (0, new Tone(Wave.Pulse12, 3000, 400, 0.2, 0.3f)),
            (0.05, new Tone(Wave.Noise, 22000, 2000, 0.33, 0.35f, 0.002, 0.2)),
        ],
        SoundDef.ESEType.KaminoIkari =>
        [
            (0, new Tone(Wave.Noise, 1500, 300, 0.85, 0.45f, 0.01, 0.5)),
            (0, new Tone(Wave.Saw, 110, 40, 0.85, 0.3f, 0.01, 0.5)),
        ],
        SoundDef.ESEType.Shuuen =>
        [
            .. Arpeggio(Wave.Square, [84, 80, 77, 72, 68, 65, 60], 0.08, 0.22f, 0.12),
            (0.5, new Tone(Wave.Noise, 4000, 200, 0.58, 0.4f, 0.01, 0.4)),
        ],
        SoundDef.ESEType.Dead => [(0, new Tone(Wave.Square, 440, 55, 0.4, 0.3f, 0.004, 0.15))],
        SoundDef.ESEType.Danger =>
        [
            (0, Tone.Note(Wave.Square, 880, 0.1, 0.25f, 0.01)),
            (0.11, Tone.Note(Wave.Square, 660, 0.1, 0.25f, 0.01)),
            (0.22, Tone.Note(Wave.Square, 880, 0.1, 0.25f, 0.01)),
            (0.33, Tone.Note(Wave.Square, 660, 0.1, 0.25f, 0.01)),
        ],
        SoundDef.ESEType.ShowStage =>
        [
            (0, Tone.Note(Wave.Pulse25, Hz(67), 0.1, 0.3f)),
            (0.12, Tone.Note(Wave.Pulse25, Hz(72), 0.1, 0.3f)),
            (0.24, Tone.Note(Wave.Pulse25, Hz(76), 0.34, 0.3f, 0.2)),
            (0.24, Tone.Note(Wave.Triangle, Hz(48), 0.34, 0.4f, 0.2)),
        ],
        SoundDef.ESEType.MyTurn =>
        [
            (0, Tone.Note(Wave.Pulse25, Hz(81), 0.08, 0.3f)),
            (0.09, Tone.Note(Wave.Pulse25, Hz(88), 0.2, 0.3f, 0.15)),
        ],
        SoundDef.ESEType.Lose =>
        [
            (0, Tone.Note(Wave.Square, Hz(67), 0.3, 0.25f, 0.05)),
            (0.32, Tone.Note(Wave.Square, Hz(66), 0.3, 0.25f, 0.05)),
            (0.64, Tone.Note(Wave.Square, Hz(65), 0.3, 0.25f, 0.05)),
            (0.96, new Tone(Wave.Square, Hz(64), Hz(62), 0.5, 0.25f, 0.004, 0.3)),
            (0, Tone.Note(Wave.Triangle, Hz(43), 1.45, 0.35f, 0.5)),
        ],
        SoundDef.ESEType.LvUp =>
        [
            .. Arpeggio(Wave.Pulse25, [72, 76, 79], 0.08, 0.3f, 0.04),
            (0.24, Tone.Note(Wave.Pulse25, Hz(84), 0.5, 0.3f, 0.3)),
            (0.24, Tone.Note(Wave.Triangle, Hz(60), 0.5, 0.4f, 0.3)),
        ],
        SoundDef.ESEType.Buy =>
        [
            (0, Tone.Note(Wave.Square, Hz(83), 0.07, 0.25f, 0.01)),
            (0.07, Tone.Note(Wave.Square, Hz(88), 0.3, 0.25f, 0.25)),
        ],
        SoundDef.ESEType.SpawnEnemy =>
        [
            (0, new Tone(Wave.Pulse25, 150, 320, 0.12, 0.3f)),
            (0.12, new Tone(Wave.Pulse25, 320, 180, 0.16, 0.3f)),
        ],
        SoundDef.ESEType.SpawnBoss =>
        [
            (0, new Tone(Wave.Saw, 70, 40, 1.15, 0.35f, 0.05, 0.5)),
            (0, new Tone(Wave.Noise, 800, 200, 1.15, 0.3f, 0.2, 0.6)),
            (0.3, Tone.Note(Wave.Square, Hz(46), 0.8, 0.2f, 0.5)),
        ],
        SoundDef.ESEType.EnemySkill =>
        [
            (0, new Tone(Wave.Pulse12, 900, 200, 0.3, 0.3f)),
            (0.05, new Tone(Wave.Noise, 6000, 1500, 0.28, 0.25f)),
        ],
        SoundDef.ESEType.PowerHit =>
        [
            (0, new Tone(Wave.Noise, 9000, 1200, 0.26, 0.45f, 0.002, 0.15)),
            (0, new Tone(Wave.Square, 160, 40, 0.28, 0.4f, 0.002, 0.15)),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no sound effect"),
    };

    /// <summary>
    /// Notes are MIDI numbers, each starting one step after the one before. All but the last fill
    /// exactly one step and fade over 0.02 s, so they do not run together; the last is longer by
    /// lastRelease and fades over that extra time. The whole run lasts notes.Length * step +
    /// lastRelease: for Heal, 7 * 0.09 + 0.15 = 0.78 s.
    /// </summary>
    private static (double, Tone)[] Arpeggio(Wave wave, int[] notes, double step, float volume, double lastRelease)
        => [.. notes.Select((note, i) => (i * step, i == notes.Length - 1
            ? Tone.Note(wave, Hz(note), step + lastRelease, volume, lastRelease)
            : Tone.Note(wave, Hz(note), step, volume, 0.02)))];
}
