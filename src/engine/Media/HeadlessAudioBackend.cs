namespace Korvane.Engine.Media;

/// <summary>Plays nothing aloud and keeps time with the game clock: a clip without loop ends after its length (divided by pitch).</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, HeadlessVoice> _voices = [];
    private int _next = 1;

    /// <summary>The live voices, in the order they were made.</summary>
    public IEnumerable<HeadlessVoice> Voices => _voices.OrderBy(v => v.Key).Select(v => v.Value);

    public int CreateVoice(AudioClip clip)
    {
        var id = _next++;
        _voices[id] = new HeadlessVoice(clip);
        return id;
    }

    public void DestroyVoice(int voice) => _voices.Remove(voice);

    public void Play(int voice) => Find(voice)?.Play();

    public void Stop(int voice) => Find(voice)?.Stop();

    public void Pause(int voice) => Find(voice)?.Pause();

    public void Resume(int voice) => Find(voice)?.Resume();

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v)
        {
            v.Volume = volume;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Find(voice) is { } v)
        {
            v.Pitch = pitch;
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (Find(voice) is { } v)
        {
            v.Loop = loop;
        }
    }

    public bool IsPlaying(int voice) => Find(voice)?.IsPlaying ?? false;

    public float GetTime(int voice) => Find(voice)?.Time ?? 0f;

    private HeadlessVoice? Find(int voice) => _voices.GetValueOrDefault(voice);
}
