namespace Korvane.Engine.Media;

/// <summary>What plays sound: one voice per audio source and clip, addressed by the number it returns.</summary>
public interface IAudioBackend
{
    int CreateVoice(AudioClip clip);

    void DestroyVoice(int voice);

    /// <summary>Starts from the beginning.</summary>
    void Play(int voice);

    void Stop(int voice);

    void Pause(int voice);

    /// <summary>Continues a paused voice.</summary>
    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>True from play until stopped or, without loop, until the clip has played through.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip.</summary>
    float GetTime(int voice);
}
