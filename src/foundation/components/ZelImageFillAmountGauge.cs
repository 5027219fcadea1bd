using Korvane.Engine.UI;

namespace Zel;

/// <summary>A gauge that fills an image; a full gauge fills <see cref="MaxFillAmount"/> of it.</summary>
public sealed class ZelImageFillAmountGauge : ZelGauge
{
    private Image? _image;
    private float _maxFillAmount = 1f;

    /// <summary>The filled image; without one nothing is shown.</summary>
    public Image? Image { get => _image; set => _image = value; }

    /// <summary>The fill amount a full gauge shows (1 by default).</summary>
    public float MaxFillAmount { get => _maxFillAmount; set => _maxFillAmount = value; }

    /// <summary>Fills the image by current / max × <see cref="MaxFillAmount"/>, limited to 0..1;
    /// empty for a max of 0 or less.</summary>
    public override void SetParam(float current, float max, bool isReverse = false)
    {
        base.SetParam(current, max, isReverse);
        if (_image is not null && _image.IsAlive())
        {
            _image.FillAmount = CalcFillAmount(current, max);
        }
    }

    private float CalcFillAmount(float current, float max)
        => max <= 0f ? 0f : Math.Clamp(current / max * _maxFillAmount, 0f, 1f);
}
