namespace Korvane.Engine;

/// <summary>
/// Plays named states on layer 0, each an <see cref="AnimationClip"/>. The state's time runs on game time
/// times <see cref="Speed"/>; its normalised time keeps growing past 1 (a looping clip wraps only its
/// pose). Bool parameters drive transitions, checked once a frame in the animator phase.
/// </summary>
public sealed class Animator : Component
{
    private const string AnyState = "*";
    private static readonly List<Animator> t_active = [];

    private readonly Dictionary<string, AnimationClip> _states = [];
    private readonly Dictionary<string, bool> _bools = [];
    private readonly List<Transition> _transitions = [];
    private readonly Dictionary<AnimationTrack, Transform?> _targets = [];
    private AnimationClip? _current;
    private double _time;
    private AnimationClip? _fadeFrom;
    private double _fadeFromTime;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>Multiplier of the state's time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state played when the animator is first enabled without a state; empty for none.</summary>
    public string DefaultState { get; set; } = "";

    /// <summary>Adds a state named after the clip (replacing one of that name).</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _states[clip.Name] = clip;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Starts <paramref name="state"/> at a normalised time. An unknown name is a warning and keeps the current state.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (!TryGetState(state, layer, out var clip))
        {
            return;
        }
        _current = clip;
        _time = (double)normalizedTime * clip.Length;
        _fadeFrom = null;
    }

    /// <summary>Blends from the current pose into <paramref name="state"/> over <paramref name="duration"/> of the new state's length.</summary>
    public void CrossFade(string state, float duration, int layer = 0)
    {
        if (!TryGetState(state, layer, out var clip))
        {
            return;
        }
        var from = _current;
        var fromTime = _time;
        Play(state, layer);
        if (from is not null && duration > 0f && clip.Length > 0f)
        {
            _fadeFrom = from;
            _fadeFromTime = fromTime;
            _fadeElapsed = 0f;
            _fadeDuration = duration * clip.Length;
        }
    }

    /// <summary>Applies the current pose now, without advancing time.</summary>
    public void Evaluate()
    {
        if (IsAlive())
        {
            ApplyPose();
        }
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer != 0 || _current is null)
        {
            return new AnimatorStateInfo("", 0f, 0f, false, false);
        }
        var normalized = _current.Length > 0f ? _time / _current.Length : 1d;
        // Summed frame times fall a hair short of whole numbers; that hair still counts as reached.
        var whole = Math.Round(normalized);
        if (whole > normalized && whole - normalized < 1e-5)
        {
            normalized = whole;
        }
        return new AnimatorStateInfo(_current.Name, (float)normalized, _current.Length, _current.Loop, true);
    }

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>The parameter's value; false when it was never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    /// <summary>
    /// Moves from <paramref name="from"/> ("*" for any other state) to <paramref name="to"/> whenever the
    /// bool parameter has <paramref name="value"/>.
    /// </summary>
    public void AddTransition(string from, string to, string boolName, bool value)
        => _transitions.Add(new Transition(from, to, boolName, value));

    internal override void CopyFromTemplate(Component template)
    {
        var source = (Animator)template;
        foreach (var (name, clip) in source._states)
        {
            _states[name] = clip;
        }
        foreach (var (name, value) in source._bools)
        {
            _bools[name] = value;
        }
        _transitions.AddRange(source._transitions);
    }

    protected override void OnEnable()
    {
        t_active.Add(this);
        if (_current is null && DefaultState.Length > 0)
        {
            Play(DefaultState);
        }
    }

    protected override void OnDisable() => t_active.Remove(this);

    /// <summary>The loop's animator phase.</summary>
    internal static void AdvanceAll()
    {
        foreach (var animator in t_active.ToArray())
        {
            if (animator.IsActiveAndEnabled)
            {
                animator.Advance(Time.DeltaTime);
            }
        }
    }

    internal static void ResetAll() => t_active.Clear();

    private void Advance(float deltaTime)
    {
        if (_current is null)
        {
            return;
        }
        foreach (var transition in _transitions)
        {
            var fromMatches = transition.From == AnyState ? _current.Name != transition.To : _current.Name == transition.From;
            if (fromMatches && GetBool(transition.Bool) == transition.Value && _states.ContainsKey(transition.To))
            {
                Play(transition.To);
                break;
            }
        }
        var step = deltaTime * Speed;
        _time += step;
        if (_fadeFrom is not null)
        {
            _fadeFromTime += step;
            _fadeElapsed += step;
            if (_fadeElapsed >= _fadeDuration)
            {
                _fadeFrom = null;
            }
        }
        try
        {
            ApplyPose();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void ApplyPose()
    {
        if (_current is null)
        {
            return;
        }
        var weight = _fadeFrom is null ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        foreach (var track in _current.Tracks)
        {
            var target = Target(track);
            if (target is null)
            {
                continue;
            }
            var value = track.Sample(ClipTime(_current, _time));
            if (weight < 1f && FindTrack(_fadeFrom!, track) is { } previous)
            {
                var from = previous.Sample(ClipTime(_fadeFrom!, _fadeFromTime));
                value = from + (value - from) * weight;
            }
            AnimatedProperties.Apply(target, track.Property, value);
        }
    }

    private static float ClipTime(AnimationClip clip, double time)
    {
        if (clip.Length <= 0f)
        {
            return 0f;
        }
        return (float)(clip.Loop ? time % clip.Length : Math.Min(time, clip.Length));
    }

    private static AnimationTrack? FindTrack(AnimationClip clip, AnimationTrack like)
    {
        foreach (var track in clip.Tracks)
        {
            if (track.Path == like.Path && track.Property == like.Property)
            {
                return track;
            }
        }
        return null;
    }

    private Transform? Target(AnimationTrack track)
    {
        if (_targets.TryGetValue(track, out var cached) && cached is not null && cached.GameObject.IsAlive())
        {
            return cached;
        }
        var found = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
        _targets[track] = found;
        return found;
    }

    private bool TryGetState(string state, int layer, out AnimationClip clip)
    {
        var name = state.StartsWith(AnimatorStateInfo.LayerPrefix, StringComparison.Ordinal) ? state[AnimatorStateInfo.LayerPrefix.Length..] : state;
        if (layer == 0 && _states.TryGetValue(name, out clip!))
        {
            return true;
        }
        Log.Warning($"Animator on '{Name}': state '{state}' not found on layer {layer}.");
        clip = null!;
        return false;
    }

    private sealed record Transition(string From, string To, string Bool, bool Value);
}
