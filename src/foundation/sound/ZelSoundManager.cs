using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.Media;

namespace Zel;

/// <summary>
/// Plays sound effects and music by identifier (the index of a clip in the lists handed over at
/// start-up) on pooled 2D sources that are created on demand under the manager's object.
/// </summary>
public sealed class ZelSoundManager : ZelSingleton<ZelSoundManager>
{
    private const string SeSourcePrefix = "SESource_";
    private const string BgmSourcePrefix = "BGMSource_";

    private readonly List<AudioClip?> _bgmAudioClips = [];
    private readonly List<AudioClip?> _seAudioClips = [];
    private float _masterVolumeSe = 1f;
    private float _masterVolumeBgm = 1f;
    private int _bgmUniqueId;
    private int _seUniqueId;
    private int _frameCount;
    private readonly List<PlayParam> _bgmPlayParams = [];
    private readonly List<PlayParam> _sePlayParams = [];
    private readonly List<AudioSource> _seAudioSourcePool = [];
    private readonly List<AudioSource> _bgmAudioSourcePool = [];
    private readonly List<(AudioSource Source, Tween Fade)> _bgmFades = [];

    /// <summary>One started sound.</summary>
    public sealed class PlayParam
    {
        public AudioSource? PlaySource;
        public int SoundId = -1;
        public int UniqueId = -1;
        public int FrameCount = -1;
        public float Volume = 1f;
    }

    /// <summary>The identifier of the last <see cref="PlayBGM"/> request, also of a refused one.</summary>
    public static int LastPlayBGMType { get; private set; } = -1;

    /// <summary>The records of the music started, in order of starting.</summary>
    public IReadOnlyList<PlayParam> BgmPlayParams => _bgmPlayParams;

    /// <summary>The records of the effects started, in order of starting.</summary>
    public IReadOnlyList<PlayParam> SePlayParams => _sePlayParams;

    /// <summary>Replaces the effect clips and destroys every effect source.</summary>
    public static void InitializeSE(IEnumerable<AudioClip?> audioClips)
        => Instance?.Initialize(audioClips, isBgm: false);

    /// <summary>Replaces the music clips and destroys every music source.</summary>
    public static void InitializeBGM(IEnumerable<AudioClip?> audioClips)
        => Instance?.Initialize(audioClips, isBgm: true);

    /// <summary>Starts an effect and returns its play number, or -1 when refused: master volume
    /// 0, the same effect already started since the last per-frame update, or no such clip.</summary>
    public static int PlaySE(int soundId, bool isLoop = false, float volume = 1f)
        => Instance?.PlaySEInner(soundId, isLoop, volume) ?? -1;

    /// <summary>Starts music after stopping all other music, and returns its play number, or -1
    /// when refused: master volume 0, the identifier already recorded (unless forced), or no
    /// such clip.</summary>
    public static int PlayBGM(int soundId, bool isLoop = true, bool isForcePlay = false, float volume = 1f)
        => Instance?.PlayBGMInner(soundId, isLoop, isForcePlay, volume) ?? -1;

    /// <summary>Stops every effect at once.</summary>
    public static void StopSeAll() => Instance?.StopAll(isBgm: false, 0f);

    /// <summary>Stops all music, at once for 0, otherwise after a linear fade of
    /// <paramref name="fadeTime"/> seconds of game time.</summary>
    public static void StopBgmAll(float fadeTime = 0f) => Instance?.StopAll(isBgm: true, fadeTime);

    /// <summary>Stops the effect with this play number, if it still has a source.</summary>
    public static void StopSeFromUniqueId(int uniqueId) => Instance?.StopFromUniqueId(isBgm: false, uniqueId);

    /// <summary>Stops the music with this play number, if it still has a source.</summary>
    public static void StopBgmFromUniqueId(int uniqueId) => Instance?.StopFromUniqueId(isBgm: true, uniqueId);

    /// <summary>The record of the effect with this play number, or none.</summary>
    public static PlayParam? GetSEParam(int uniqueId) => Instance?.FindParam(isBgm: false, uniqueId);

    /// <summary>The record of the music with this play number, or none.</summary>
    public static PlayParam? GetBGMParam(int uniqueId) => Instance?.FindParam(isBgm: true, uniqueId);

    /// <summary>Sets the master volume of effects and applies it to those still sounding.</summary>
    public static void SetMasterVolumeSe(float volume) => Instance?.SetMasterVolume(isBgm: false, volume);

    /// <summary>Sets the master volume of music and applies it to the music still sounding.</summary>
    public static void SetMasterVolumeBgm(float volume) => Instance?.SetMasterVolume(isBgm: true, volume);

    // Each test run is a fresh start of the program.
    internal static void ResetForTests() => LastPlayBGMType = -1;

    protected override void Update()
    {
        Release(_sePlayParams);
        Release(_bgmPlayParams);
        _frameCount++;
    }

    private int PlaySEInner(int soundId, bool isLoop, float volume)
    {
        if (_masterVolumeSe == 0f)
        {
            return -1;
        }

        if (_sePlayParams.Exists(p => p.SoundId == soundId && p.FrameCount == _frameCount))
        {
            return -1;
        }

        var clip = ClipAt(_seAudioClips, soundId);
        if (clip is null)
        {
            LogUnknownId(nameof(PlaySEInner), soundId);
            return -1;
        }

        var source = StartSource(_seAudioSourcePool, SeSourcePrefix, clip, isLoop, _masterVolumeSe * volume);
        _seUniqueId++;
        _sePlayParams.Add(NewParam(source, _seUniqueId, soundId, volume));
        return _seUniqueId;
    }

    private int PlayBGMInner(int soundId, bool isLoop, bool isForcePlay, float volume)
    {
        LastPlayBGMType = soundId;
        if (_masterVolumeBgm == 0f)
        {
            return -1;
        }

        if (!isForcePlay && _bgmPlayParams.Exists(p => p.SoundId == soundId))
        {
            return -1;
        }

        var clip = ClipAt(_bgmAudioClips, soundId);
        if (clip is null)
        {
            LogUnknownId(nameof(PlayBGMInner), soundId);
            return -1;
        }

        StopAll(isBgm: true, 0f);
        var source = StartSource(_bgmAudioSourcePool, BgmSourcePrefix, clip, isLoop, _masterVolumeBgm * volume);
        _bgmUniqueId++;
        _bgmPlayParams.Add(NewParam(source, _bgmUniqueId, soundId, volume));
        return _bgmUniqueId;
    }

    private void Initialize(IEnumerable<AudioClip?> audioClips, bool isBgm)
    {
        var pool = isBgm ? _bgmAudioSourcePool : _seAudioSourcePool;
        foreach (var source in pool)
        {
            KillFades(source);
            Destroy(source.GameObject);
        }

        pool.Clear();
        (isBgm ? _bgmPlayParams : _sePlayParams).Clear();
        var clips = isBgm ? _bgmAudioClips : _seAudioClips;
        clips.Clear();
        clips.AddRange(audioClips);
    }

    private void StopAll(bool isBgm, float fadeTime)
    {
        foreach (var param in isBgm ? _bgmPlayParams : _sePlayParams)
        {
            var source = param.PlaySource;
            if (source is null || !source.IsAlive())
            {
                continue;
            }

            if (isBgm && fadeTime != 0f)
            {
                FadeOut(source, fadeTime);
            }
            else
            {
                KillFades(source);
                source.Stop();
            }
        }
    }

    private void FadeOut(AudioSource source, float fadeTime)
    {
        Tween? fade = null;
        fade = Tweens.Float(source.Volume, 0f, fadeTime, v => source.Volume = v)
            .OnComplete(() =>
            {
                _bgmFades.RemoveAll(f => ReferenceEquals(f.Fade, fade));
                source.Stop();
            })
            .SetLink(source.GameObject);
        _bgmFades.Add((source, fade));
    }

    // A fade belongs to the track it was started on: once its source is stopped or freed, the
    // fade must not lower or stop the next track that takes the source.
    private void KillFades(AudioSource source)
    {
        foreach (var (fadedSource, fade) in _bgmFades)
        {
            if (ReferenceEquals(fadedSource, source))
            {
                fade.Kill();
            }
        }

        _bgmFades.RemoveAll(f => ReferenceEquals(f.Source, source));
    }

    private void StopFromUniqueId(bool isBgm, int uniqueId)
    {
        var source = FindParam(isBgm, uniqueId)?.PlaySource;
        if (source is null || !source.IsAlive())
        {
            return;
        }

        KillFades(source);
        source.Stop();
    }

    private PlayParam? FindParam(bool isBgm, int uniqueId)
        => (isBgm ? _bgmPlayParams : _sePlayParams).Find(p => p.UniqueId == uniqueId);

    private void SetMasterVolume(bool isBgm, float volume)
    {
        if (isBgm)
        {
            _masterVolumeBgm = volume;
        }
        else
        {
            _masterVolumeSe = volume;
        }

        foreach (var param in isBgm ? _bgmPlayParams : _sePlayParams)
        {
            if (param.PlaySource is { } source && source.IsAlive())
            {
                source.Volume = param.Volume * volume;
            }
        }
    }

    private void Release(List<PlayParam> playParams)
    {
        playParams.RemoveAll(param =>
        {
            var source = param.PlaySource;
            if (source is null || !source.IsAlive())
            {
                return true;
            }

            if (source.IsPlaying)
            {
                return false;
            }

            KillFades(source);
            source.Clip = null;
            source.GameObject.SetActive(false);
            return true;
        });
    }

    private AudioSource StartSource(List<AudioSource> pool, string namePrefix, AudioClip clip, bool isLoop, float volume)
    {
        var source = pool.Find(s => s.IsAlive() && !s.GameObject.ActiveSelf) ?? CreateSource(pool, namePrefix);
        source.GameObject.SetActive(true);
        source.Clip = clip;
        source.Loop = isLoop;
        source.Volume = volume;
        source.Pitch = 1f;
        source.Play();
        return source;
    }

    private AudioSource CreateSource(List<AudioSource> pool, string namePrefix)
    {
        var sourceObject = new GameObject(namePrefix + pool.Count.ToString(CultureInfo.InvariantCulture), Transform);
        var source = sourceObject.AddComponent<AudioSource>();
        pool.Add(source);
        return source;
    }

    private PlayParam NewParam(AudioSource source, int uniqueId, int soundId, float volume)
        => new() { PlaySource = source, UniqueId = uniqueId, Volume = volume, SoundId = soundId, FrameCount = _frameCount };

    private static AudioClip? ClipAt(List<AudioClip?> clips, int soundId)
        => soundId >= 0 && soundId < clips.Count ? clips[soundId] : null;

    private void LogUnknownId(string operation, int soundId)
        => Log.Error($"[{GetType().Name}]{operation} : 不明なID -> {soundId.ToString(CultureInfo.InvariantCulture)}");
}
