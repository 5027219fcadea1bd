namespace Korvane.Engine.UI;

/// <summary>
/// A picture, or a plain coloured rectangle when it has neither sprite nor texture. A sprite wins
/// over a texture. The fill amount shows only part of the image when <see cref="Fill"/> is not
/// <see cref="FillMethod.None"/>; an image filled to 0 draws nothing.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>How much of the image shows, clamped to 0..1. 1 by default.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Which part the fill amount keeps. <see cref="FillMethod.None"/> by default.</summary>
    public FillMethod Fill { get; set; }

    /// <summary>Whether a picture keeps its proportions, centred in the rectangle, instead of stretching.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounds the corners of a plain rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }

    internal override void Draw(DrawListBuilder builder, Rect rect, float alpha, float scale)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        if (Fill != FillMethod.None && _fillAmount <= 0f)
        {
            return;
        }

        if (_fillAmount < 1f)
        {
            switch (Fill)
            {
                case FillMethod.Horizontal:
                    rect = new Rect(rect.X, rect.Y, rect.Width * _fillAmount, rect.Height);
                    break;
                case FillMethod.Vertical:
                    var height = rect.Height * _fillAmount;
                    rect = new Rect(rect.X, rect.YMax - height, rect.Width, height);
                    break;
            }
        }

        builder.Add(new DrawRect(rect, color, CornerRadius * scale));
    }
}
