using Korvane.Engine;

namespace Korvane.Battle.UI;

/// <summary>A short-lived effect that removes its own object once its time has run out.</summary>
public class EffectView : Component
{
    private float _time = 1.0f;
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
