/*
 * Keeps the playback settings in fields and owns at most one backend voice, created by the first
 * Play and held until the clip changes or the component is destroyed. A voice number of 0 means
 * there is none. Setters store their value and pass it on only while a voice exists; Play sends
 * them all again, so settings made beforehand reach a new voice.
 */
namespace Korvane.Engine.Media;

/// <summary>Plays one clip at a time through the audio backend; hiding or destroying the object stops it.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private int _voice;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }
            // A voice is created for one clip, so the old one goes before the swap and the next
            // Play creates another.
            ReleaseVoice();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != 0)
            {
                Audio.Backend.SetLoop(_voice, value);
            }
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_voice != 0)
            {
                Audio.Backend.SetPitch(_voice, value);
            }
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolume();
        }
    }

    public bool IsPlaying => _voice != 0 && Audio.Backend.IsPlaying(_voice);

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => _voice != 0 ? Audio.Backend.GetTime(_voice) : 0f;

    /// <summary>Plays the clip from the start; nothing without a clip or while the object is hidden.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        // Stop and Pause leave the voice in place, so playing the same clip again reuses it.
        if (_voice == 0)
        {
            _voice = Audio.Backend.CreateVoice(_clip);
        }
        Audio.Backend.SetLoop(_voice, _loop);
        Audio.Backend.SetPitch(_voice, _pitch);
        PushVolume();
        Audio.Backend.Play(_voice);
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            Audio.Backend.Stop(_voice);
        }
    }

    public void Pause()
    {
        if (_voice != 0)
        {
            Audio.Backend.Pause(_voice);
        }
    }

    public void UnPause()
    {
        if (_voice != 0)
        {
            Audio.Backend.Resume(_voice);
        }
    }

    // A clone plays through a voice of its own.
    internal override void CopyFromTemplate(Component template) => _voice = 0;

    /// <summary>
    /// The voice survives being disabled, so a later Play restarts it from the beginning.
    /// </summary>
    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => ReleaseVoice();

    private void PushVolume()
    {
        if (_voice != 0)
        {
            // Muting sends 0 but leaves the stored volume alone: at 0.6, mute sends 0 and unmuting
            // sends 0.6 again.
            Audio.Backend.SetVolume(_voice, _mute ? 0f : _volume);
        }
    }

    private void ReleaseVoice()
    {
        if (_voice == 0)
        {
            return;
        }
        Audio.Backend.DestroyVoice(_voice);
        // Without this reset, later calls would address a destroyed voice and Play would not
        // create a new one.
        _voice = 0;
    }
}
