using Korvane.Engine.UI;

namespace Zel;

/// <summary>A gauge that moves a slider whose range is 0 to 1.</summary>
public sealed class ZelSliderGauge : ZelGauge
{
    private Slider? _gaugeSlider;

    /// <summary>The slider; without one nothing is shown.</summary>
    public Slider? GaugeSlider { get => _gaugeSlider; set => _gaugeSlider = value; }

    /// <summary>Sets the slider to current / max limited to 0..1; 0 for a max of 0 or less.</summary>
    public override void SetParam(float current, float max, bool isReverse = false)
    {
        base.SetParam(current, max, isReverse);
        if (_gaugeSlider is not null && _gaugeSlider.IsAlive())
        {
            _gaugeSlider.Value = CalcNormalizedLength(current, max);
        }
    }

    private static float CalcNormalizedLength(float current, float max)
        => max <= 0f ? 0f : Math.Clamp(current / max, 0f, 1f);
}
