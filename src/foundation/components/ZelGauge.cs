using Korvane.Engine;

namespace Zel;

/// <summary>A bar showing a current value against a maximum; the layout puts one of the concrete
/// gauges where a screen holds this base.</summary>
public class ZelGauge : Component
{
    protected float _current;
    protected float _max;

    /// <summary>Keeps the values given; with <paramref name="isReverse"/> the kept current value is
    /// what is left to the maximum, while the displays still show the ratio passed in.</summary>
    public virtual void SetParam(float current, float max, bool isReverse = false)
    {
        _current = isReverse ? max - current : current;
        _max = max;
    }
}
