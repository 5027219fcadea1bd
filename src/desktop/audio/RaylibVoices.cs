/*
 * Plays mono clips through raylib and tracks by id where each one stands. Create loads the samples
 * and hands out an id; the other calls look it up and do nothing, or return false or zero, when it
 * is unknown. Positions come from the clock passed in, scaled by pitch, while raylib tells whether
 * a sound still runs, so Update must run regularly to restart loops and mark ends. The audio
 * device must be open from Create until Dispose.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// Playing voices on raylib's audio device, one sound each (raylib's sound aliases do not start
/// until their source has played once); looping voices are restarted when they run out.
/// raylib does not say how far a sound has played, so each voice keeps its own clock.
/// </summary>
public sealed class RaylibVoices : IDisposable
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly Func<double> _now;
    private int _nextId = 1;

    public RaylibVoices(Func<double>? now = null)
    {
        _now = now ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
    }

    public int Create(float[] samples, int sampleRate)
    {
        var id = _nextId++;
        // Length is in seconds at pitch 1: 22050 samples at 44100 Hz give 0.5. A rate below 1
        // counts as 1, which avoids dividing by zero.
        _voices[id] = new Voice(Load(samples, sampleRate), samples.Length / (double)Math.Max(1, sampleRate));
        return id;
    }

    public void Destroy(int id)
    {
        if (_voices.Remove(id, out var voice))
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSound(voice.Sound);
        }
    }

    public void Play(int id) => With(id, v =>
    {
        Raylib.PlaySound(v.Sound);
        v.Playing = true;
        v.Played = 0;
        v.RunningSince = _now();
    });

    public void Stop(int id) => With(id, v =>
    {
        Raylib.StopSound(v.Sound);
        v.Playing = false;
        v.Played = 0;
    });

    public void Pause(int id) => With(id, v =>
    {
        if (v.Playing)
        {
            Raylib.PauseSound(v.Sound);
            v.Played = Elapsed(v);
            v.Playing = false;
        }
    });

    public void Resume(int id) => With(id, v =>
    {
        // Played is zero after Stop, so a stopped voice stays silent here and needs Play.
        if (!v.Playing && v.Played > 0)
        {
            Raylib.ResumeSound(v.Sound);
            v.Playing = true;
            v.RunningSince = _now();
        }
    });

    public void SetVolume(int id, float volume) => With(id, v => Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f)));

    public void SetPitch(int id, float pitch) => With(id, v =>
    {
        // Time so far is banked at the old pitch first, or the new pitch would rescale it: 2 s at
        // pitch 1, then 1 s at pitch 2, gives 4.
        if (v.Playing)
        {
            v.Played = Elapsed(v);
            v.RunningSince = _now();
        }
        v.Pitch = Math.Clamp(pitch, 0.05f, 8f);
        Raylib.SetSoundPitch(v.Sound, v.Pitch);
    });

    public void SetLoop(int id, bool loop) => With(id, v => v.Loop = loop);

    /// <summary>
    /// A looping voice still counts as playing in the gap between running out and the next Update.
    /// </summary>
    public bool IsPlaying(int id) => _voices.TryGetValue(id, out var voice) && voice.Playing && (voice.Loop || Raylib.IsSoundPlaying(voice.Sound));

    /// <summary>Seconds into the clip, by the voice's own clock.</summary>
    public float GetTime(int id)
    {
        if (!_voices.TryGetValue(id, out var voice) || voice.Length <= 0)
        {
            return 0f;
        }
        var elapsed = voice.Playing ? Elapsed(voice) : voice.Played;
        // The clock runs on across loop restarts, so the remainder gives the position: 5 s into a
        // 2 s loop is 1 s.
        return (float)(voice.Loop ? elapsed % voice.Length : Math.Min(elapsed, voice.Length));
    }

    /// <summary>Once a frame: restarts looping voices that ran out and notes those that ended.</summary>
    public void Update()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Playing && !Raylib.IsSoundPlaying(voice.Sound))
            {
                if (voice.Loop)
                {
                    Raylib.PlaySound(voice.Sound);
                }
                else
                {
                    voice.Playing = false;
                    // Keeps GetTime at the clip's end once the clock no longer counts.
                    voice.Played = voice.Length;
                }
            }
        }
    }

    private double Elapsed(Voice voice) => voice.Played + ((_now() - voice.RunningSince) * voice.Pitch);

    private void With(int id, Action<Voice> action)
    {
        if (_voices.TryGetValue(id, out var voice))
        {
            action(voice);
        }
    }

    private static Sound Load(float[] samples, int sampleRate)
    {
        unsafe
        {
            // The array is pinned only for this call; raylib copies the samples into the sound's
            // own buffer.
            fixed (float* data = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = (uint)Math.Max(1, sampleRate),
                    SampleSize = 32,
                    Channels = 1,
                    Data = data,
                };
                return Raylib.LoadSoundFromWave(wave);
            }
        }
    }

    public void Dispose()
    {
        // Works on a copy of the ids, since Destroy removes entries from the dictionary.
        foreach (var id in _voices.Keys.ToArray())
        {
            Destroy(id);
        }
    }

    private sealed class Voice(Sound sound, double length)
    {
        public Sound Sound { get; } = sound;
        public double Length { get; } = length;
        public bool Loop { get; set; }
        public bool Playing { get; set; }
        public float Pitch { get; set; } = 1f;
        /// <summary>
        /// Clip seconds banked up to RunningSince, which counts only while Playing is true.
        /// </summary>
        public double Played { get; set; }
        public double RunningSince { get; set; }
    }
}
