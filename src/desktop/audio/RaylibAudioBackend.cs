using Korvane.Engine;
using Korvane.Engine.Media;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>The engine's audio on raylib's sound device.</summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const string NoDeviceWarning = "no sound device: the game runs silent";

    private readonly RaylibVoices _voices = new();

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the sound device; without one, one warning and the silent backend that
    /// keeps clip times by the game clock, so sounds still end when they would have.</summary>
    public static IAudioBackend Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }
        Log.Warning(NoDeviceWarning);
        return new HeadlessAudioBackend();
    }

    public int CreateVoice(AudioClip clip) => _voices.Create(clip.Samples, clip.SampleRate);

    public void DestroyVoice(int voice) => _voices.Destroy(voice);

    public void Play(int voice) => _voices.Play(voice);

    public void Stop(int voice) => _voices.Stop(voice);

    public void Pause(int voice) => _voices.Pause(voice);

    public void Resume(int voice) => _voices.Resume(voice);

    public void SetVolume(int voice, float volume) => _voices.SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => _voices.SetPitch(voice, pitch);

    public void SetLoop(int voice, bool loop) => _voices.SetLoop(voice, loop);

    public bool IsPlaying(int voice) => _voices.IsPlaying(voice);

    public float GetTime(int voice) => _voices.GetTime(voice);

    public void Update() => _voices.Update();

    public void Dispose()
    {
        _voices.Dispose();
        Raylib.CloseAudioDevice();
    }
}
