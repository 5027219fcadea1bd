using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>A short-lived effect that removes its own object in the first frame its time has run out.</summary>
public abstract class TimedEffectView : Component
{
    private float _time = 1f;
    private float _timer;

    /// <summary>Seconds of game time the effect lives.</summary>
    public float EffectTime { get => _time; internal set => _time = value; }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer >= _time)
        {
            Destroy(GameObject);
        }
    }
}
