using Korvane.Engine.Media;

namespace Korvane.Engine.UI;

/// <summary>
/// A picture, or a plain coloured rectangle when it has neither sprite nor texture. A sprite wins
/// over a texture. The fill amount shows only part of the image when <see cref="Fill"/> is not
/// <see cref="FillMethod.None"/>; an image filled to 0 draws nothing.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly Rect t_fullUv = new(0f, 0f, 1f, 1f);
    private static Texture2D? t_whitePixel;
    private float _fillAmount = 1f;
    private DrawRect? _drawnRect;
    private DrawTexture? _drawnTexture;

    /// <summary>The picture and the part of its texture shown.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture shown when there is no sprite: a camera picture, a generated barcode.</summary>
    public Texture2D? Texture { get; set; }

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

    private static Texture2D WhitePixel
    {
        get
        {
            if (t_whitePixel is null)
            {
                var pixel = new Texture2D(1, 1);
                pixel.SetPixels([255, 255, 255, 255]);
                pixel.Apply();
                t_whitePixel = pixel;
            }

            return t_whitePixel;
        }
    }

    internal override void Draw(DrawListBuilder builder, Rect rect, float alpha, float scale)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var texture = Sprite?.Texture ?? Texture;
        var uv = Sprite?.Uv ?? t_fullUv;
        if (PreserveAspect && texture is not null)
        {
            rect = FitAspect(rect, texture.Width * uv.Width, texture.Height * uv.Height);
        }

        var fill = Fill;
        var amount = _fillAmount;
        if (fill != FillMethod.None)
        {
            if (amount <= 0f)
            {
                return;
            }

            if (amount >= 1f)
            {
                fill = FillMethod.None;
            }
        }

        switch (fill)
        {
            case FillMethod.Horizontal:
                rect = new Rect(rect.X, rect.Y, rect.Width * amount, rect.Height);
                uv = new Rect(uv.X, uv.Y, uv.Width * amount, uv.Height);
                fill = FillMethod.None;
                break;
            case FillMethod.Vertical:
                var height = rect.Height * amount;
                rect = new Rect(rect.X, rect.YMax - height, rect.Width, height);
                var uvHeight = uv.Height * amount;
                uv = new Rect(uv.X, uv.YMax - uvHeight, uv.Width, uvHeight);
                fill = FillMethod.None;
                break;
        }

        if (texture is null && fill == FillMethod.None)
        {
            builder.AddRect(ref _drawnRect, rect, color, CornerRadius * scale);
            return;
        }

        builder.AddTexture(ref _drawnTexture, texture ?? WhitePixel, rect, uv, color, fill, fill == FillMethod.None ? 1f : amount);
    }

    private static Rect FitAspect(Rect rect, float sourceWidth, float sourceHeight)
    {
        if (sourceWidth <= 0f || sourceHeight <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / sourceWidth, rect.Height / sourceHeight);
        var width = sourceWidth * scale;
        var height = sourceHeight * scale;
        return new Rect(rect.X + ((rect.Width - width) * 0.5f), rect.Y + ((rect.Height - height) * 0.5f), width, height);
    }
}
