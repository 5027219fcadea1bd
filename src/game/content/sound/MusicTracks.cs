/*
 * Renders a whole track as the sum of lead, bass and drums. Create takes the song's data from
 * Song, sizes the buffer from tempo and chord count, then works bar by bar: ChordNotes turns the
 * bar's chord degree into semitones, and Voice and Drums read text patterns and call Mix for each
 * note. Mix only adds to the buffer, so the parts may be laid down in any order, but Limit has to
 * follow the last of them.
 */
using Korvane.Data;
using static Korvane.Content.ChiptuneSynth;

namespace Korvane.Content;

/// <summary>The looping tracks of the game, one per <see cref="SoundDef.EBGMType"/>: four bars of lead, bass and drums.</summary>
internal static class MusicTracks
{
    /// <summary>
    /// Semitones above the key for each degree; ChordNotes wraps with % 7, so a scale needs seven
    /// entries.
    /// </summary>
    private static readonly int[] t_major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] t_minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// The raised seventh, 11 instead of 10, turns the chord on degree 4 from 7, 10, 14 into 7, 11,
    /// 14.
    /// </summary>
    private static readonly int[] t_harmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    private static readonly int[] t_dorian = [0, 2, 3, 5, 7, 9, 10];

    public static float[] Create(SoundDef.EBGMType type)
    {
        var song = Song(type);
        // Half a beat in seconds: at 112 beats a minute about 0.268, so four bars of eight last
        // about 8.57.
        var eighth = 60.0 / song.Bpm / 2.0;
        var buffer = CreateBuffer(eighth * 8 * song.Chords.Length);
        for (var bar = 0; bar < song.Chords.Length; bar++)
        {
            var barStart = bar * 8 * eighth;
            var chord = ChordNotes(song.Scale, song.Chords[bar]);
            // A digit picks a chord note, an octave above the root: in Home's first bar the chord
            // is 0, 4, 7, so '2' gives 60 + 12 + 7 = 79.
            Voice(buffer, barStart, eighth, song.Lead[bar % song.Lead.Length], step => song.Root + 12 + ChordTone(chord, step - '0'), song.LeadWave, 0.2f);
            Voice(buffer, barStart, eighth, song.Bass, step => song.Root - 12 + BassTone(chord, step), Wave.Triangle, 0.4f);
            Drums(buffer, barStart, eighth, song.Drums);
        }
        // The three volumes can add up to 0.2 + 0.4 + 0.5 = 1.1; one gain over the finished track
        // keeps their balance.
        Limit(buffer);
        return buffer;
    }

    /// <summary>
    /// Patterns hold eight symbols because bars start eight eighths apart; a longer one would run
    /// into the next bar. A type without an entry throws, which stops GameSounds from building the
    /// music table.
    /// </summary>
    private static SongParts Song(SoundDef.EBGMType type) => type switch
    {
        SoundDef.EBGMType.Home => new(112, 60, t_major, [0, 4, 5, 3], Wave.Pulse25,
            ["2-1-0-1-", "2-3-2-1-", "0-1-2-4-", "3-2-1---"], "R.F.R.F.", "k.h.s.h."),
        SoundDef.EBGMType.QuestClear => new(132, 65, t_major, [0, 3, 4, 0], Wave.Square,
            ["0123-4--", "3-2-1-0-", "1-2-3-4-", "3-------"], "R.R.F.F.", "k.s.k.s."),
        SoundDef.EBGMType.Battle_SougenNormal => new(140, 67, t_major, [0, 3, 4, 3], Wave.Pulse25,
            ["0.1.2.3.", "2-1-0---", "1.2.3.4.", "3-2-1-2-"], "R.FRR.F.", "k.hsk.hs"),
        SoundDef.EBGMType.Battle_SougenBoss => new(160, 64, t_minor, [0, 5, 6, 0], Wave.Square,
            ["0-00-1-2", "3-2-1-0-", "2-22-3-4", "3-1-0---"], "RRFFRROO", "kkskkhsh"),
        SoundDef.EBGMType.Battle_MoriNormal => new(120, 62, t_dorian, [0, 6, 5, 6], Wave.Pulse12,
            ["0--1-2--", "1--0----", "2--3-4--", "3-2-1---"], "R...F...", "k..hs..h"),
        SoundDef.EBGMType.Battle_MoriBoss => new(168, 59, t_harmonicMinor, [0, 3, 4, 0], Wave.Saw,
            ["0101-2-3", "2-1-0-1-", "2323-4-3", "2-1-0---"], "RORORORO", "kskskkss"),
        SoundDef.EBGMType.Battle_DesertNormal => new(128, 57, t_harmonicMinor, [0, 3, 4, 0], Wave.Pulse25,
            ["0-1-2-1-", "0-1-2---", "3-2-1-2-", "1-0-----"], "R..FR..F", "k.hhs.hh"),
        SoundDef.EBGMType.Battle_DesertBoss => new(172, 62, t_harmonicMinor, [0, 1, 4, 0], Wave.Square,
            ["0-1-0-2-", "1-0-1-3-", "2-3-4-3-", "2-1-0---"], "RRRRFFFF", "kskskshs"),
        SoundDef.EBGMType.Battle_DungeonNormal => new(100, 60, t_harmonicMinor, [0, 5, 3, 4], Wave.Triangle,
            ["0---2---", "1---0---", "2---1---", "0-------"], "R...R...", "k...s..."),
        SoundDef.EBGMType.Battle_DungeonBoss => new(176, 66, t_harmonicMinor, [0, 1, 4, 0], Wave.Saw,
            ["0000-1-2", "1111-2-3", "2222-3-4", "3-2-1-0-"], "ROROFOFO", "kkskkssh"),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no music track"),
    };

    // Root, third and fifth of the chord built on a degree of the scale, in semitones above the key.
    private static int[] ChordNotes(int[] scale, int degree)
        => [.. new[] { 0, 2, 4 }.Select(step => scale[(degree + step) % 7] + 12 * ((degree + step) / 7))];

    // 0–2 are the chord's notes, 3 and 4 its root and third an octave up.
    private static int ChordTone(int[] chord, int index) => chord[index % 3] + 12 * (index / 3);

    /// <summary>
    /// 'R' takes the default branch, the chord's root.
    /// </summary>
    private static int BassTone(int[] chord, char step) => step switch
    {
        'F' => chord[2],
        'O' => chord[0] + 12,
        _ => chord[0],
    };

    // One bar of eight eighths: a note starts at each symbol other than '-' (held) and '.' (rest).
    private static void Voice(float[] buffer, double barStart, double eighth, string pattern, Func<char, int> note, Wave wave, float volume)
    {
        for (var i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] is '-' or '.')
            {
                continue;
            }
            var length = 1;
            // Counts the holds after a note, so "0--1" gives the first note three eighths. The
            // search stops at the pattern's end, so no note is held into the next bar.
            while (i + length < pattern.Length && pattern[i + length] == '-')
            {
                length++;
            }
            // Sounding for 95% of its length leaves a short gap before the next note. The fade is
            // 0.08 s unless half an eighth is shorter, which takes a tempo above 187.5.
            Mix(buffer, barStart + i * eighth, Tone.Note(wave, Hz(note(pattern[i])), length * eighth * 0.95, volume, Math.Min(0.08, eighth * 0.5)));
        }
    }

    /// <summary>
    /// Here '-' is silent just like '.', and does not lengthen the hit before it.
    /// </summary>
    private static void Drums(float[] buffer, double barStart, double eighth, string pattern)
    {
        for (var i = 0; i < pattern.Length; i++)
        {
            var at = barStart + i * eighth;
            switch (pattern[i])
            {
                case 'k':
                    // The fast fall from 160 to 45 Hz makes a thump; the 0.9 cap ends the hit
                    // within its own eighth at high tempos.
                    Mix(buffer, at, new Tone(Wave.Triangle, 160, 45, Math.Min(0.12, eighth * 0.9), 0.5f, 0.002, 0.05));
                    break;
                case 's':
                    Mix(buffer, at, new Tone(Wave.Noise, 9000, 5000, Math.Min(0.12, eighth * 0.9), 0.22f, 0.002, 0.08));
                    break;
                case 'h':
                    Mix(buffer, at, new Tone(Wave.Noise, 22000, 22000, 0.03, 0.1f, 0.001, 0.02));
                    break;
            }
        }
    }

    private sealed record SongParts(int Bpm, int Root, int[] Scale, int[] Chords, Wave LeadWave, string[] Lead, string Bass, string Drums);
}
