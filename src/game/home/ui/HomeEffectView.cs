using Korvane.Engine;

namespace Korvane.Home.UI;

/// <summary>A short-lived effect that removes its own object once its time is up.</summary>
public class HomeEffectView : Component
{
    private float _time = 1f;
    private float _timer;

    /// <summary>Seconds the effect lives.</summary>
    public float EffectTime { get => _time; internal set => _time = value; }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_time <= _timer)
        {
            Destroy(GameObject);
        }
    }
}
