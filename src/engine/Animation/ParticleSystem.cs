namespace Korvane.Engine;

/// <summary>
/// A particle emitter that keeps count of its particles on game time and draws nothing. It emits
/// <see cref="Burst"/> particles at the start and <see cref="EmissionRate"/> per second for
/// <see cref="Duration"/> seconds (or, looping, until stopped); each particle lives
/// <see cref="StartLifetime"/> seconds.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<double> _births = [];
    private double _emitted;
    private float _elapsed;

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public float StartLifetime { get; set; } = 1f;

    public float EmissionRate { get; set; } = 10f;

    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Start playing whenever the component is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _births.Count;

    /// <summary>True while this system (and, with <paramref name="withChildren"/>, any system below it) emits or has particles.</summary>
    public bool HasLiveParticles(bool withChildren = true)
    {
        if (IsPlaying || ParticleCount > 0)
        {
            return true;
        }
        if (!withChildren)
        {
            return false;
        }
        foreach (var child in GameObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (child != this && child.HasLiveParticles(withChildren: false))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        if (!IsAlive())
        {
            return;
        }
        IsPlaying = true;
        _elapsed = 0f;
        _emitted = 0d;
        Emit(Burst);
    }

    /// <summary>Stops emitting; the particles already out live on.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle.</summary>
    public void Clear() => _births.Clear();

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        _births.Clear();
    }

    protected override void Update()
    {
        var now = Time.Now;
        _births.RemoveAll(birth => now - birth >= StartLifetime);
        if (!IsPlaying)
        {
            return;
        }
        _elapsed += Time.DeltaTime;
        if (!Loop && _elapsed >= Duration)
        {
            IsPlaying = false;
            return;
        }
        var due = _elapsed * (double)EmissionRate;
        var count = (int)(due - _emitted);
        _emitted += count;
        Emit(count);
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count && _births.Count < MaxParticles; i++)
        {
            _births.Add(Time.Now);
        }
    }
}
