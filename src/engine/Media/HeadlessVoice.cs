/*
 * Simulates playback by arithmetic on the game clock: Play records a start time, and the position
 * and the end of the clip are computed from it when read, so no per-frame update is needed.
 */
namespace Korvane.Engine.Media;

/// <summary>A voice of the <see cref="HeadlessAudioBackend"/>, readable by tests.</summary>
public sealed class HeadlessVoice(AudioClip clip)
{
    private double _startedAt;
    private double _pausedAt;
    private bool _started;

    public AudioClip Clip { get; } = clip;

    public float Volume { get; internal set; } = 1f;

    public float Pitch { get; internal set; } = 1f;

    public bool Loop { get; internal set; }

    public bool IsPaused { get; private set; }

    /// <summary>How often it was started.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => _started && !IsPaused && (Loop || Elapsed() < Clip.Length);

    public float Time => Clip.Length <= 0f ? 0f : Loop ? Elapsed() % Clip.Length : MathF.Min(Elapsed(), Clip.Length);

    internal void Play()
    {
        _started = true;
        IsPaused = false;
        _startedAt = Engine.Time.Now;
        PlayCount++;
    }

    internal void Stop()
    {
        _started = false;
        IsPaused = false;
    }

    internal void Pause()
    {
        if (!_started || IsPaused)
        {
            return;
        }
        _pausedAt = Engine.Time.Now;
        IsPaused = true;
    }

    internal void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        // Shifts the start by the length of the pause: started at 10, paused at 12 and resumed at
        // 15, it becomes 13, so 2 seconds have still elapsed.
        _startedAt += Engine.Time.Now - _pausedAt;
        IsPaused = false;
    }

    private float Elapsed()
    {
        var now = IsPaused ? _pausedAt : Engine.Time.Now;
        // Pitch scales the whole time since the start: 3 seconds at pitch 2 give 6. A negative
        // pitch counts as 0.
        return (float)(now - _startedAt) * MathF.Max(0f, Pitch);
    }
}
