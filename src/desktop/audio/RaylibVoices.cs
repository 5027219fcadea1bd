using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// Playing voices on raylib's audio device, one sound each (raylib's sound aliases do not start
/// until their source has played once); looping voices are restarted when they run out.
/// </summary>
public sealed class RaylibVoices : IDisposable
{
    private readonly Dictionary<int, Voice> _voices = [];
    private int _nextId = 1;

    public int Create(float[] samples, int sampleRate)
    {
        var id = _nextId++;
        _voices[id] = new Voice(Load(samples, sampleRate));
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

    public void Play(int id)
    {
        if (_voices.TryGetValue(id, out var voice))
        {
            Raylib.PlaySound(voice.Sound);
            voice.Playing = true;
        }
    }

    public void Stop(int id)
    {
        if (_voices.TryGetValue(id, out var voice))
        {
            Raylib.StopSound(voice.Sound);
            voice.Playing = false;
        }
    }

    public void Pause(int id)
    {
        if (_voices.TryGetValue(id, out var voice))
        {
            Raylib.PauseSound(voice.Sound);
            voice.Playing = false;
        }
    }

    public void SetVolume(int id, float volume)
    {
        if (_voices.TryGetValue(id, out var voice))
        {
            Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(int id, float pitch)
    {
        if (_voices.TryGetValue(id, out var voice))
        {
            Raylib.SetSoundPitch(voice.Sound, Math.Clamp(pitch, 0.05f, 8f));
        }
    }

    public void SetLoop(int id, bool loop)
    {
        if (_voices.TryGetValue(id, out var voice))
        {
            voice.Loop = loop;
        }
    }

    public bool IsPlaying(int id) => _voices.TryGetValue(id, out var voice) && voice.Playing && (voice.Loop || Raylib.IsSoundPlaying(voice.Sound));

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
                }
            }
        }
    }

    private static Sound Load(float[] samples, int sampleRate)
    {
        unsafe
        {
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
        foreach (var id in _voices.Keys.ToArray())
        {
            Destroy(id);
        }
    }

    private sealed class Voice(Sound sound)
    {
        public Sound Sound { get; } = sound;
        public bool Loop { get; set; }
        public bool Playing { get; set; }
    }
}
