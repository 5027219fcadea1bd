using System.Globalization;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>One field of the roulette row: its width and the multiplier it carries.</summary>
public sealed class HorizontalRouletteElement : Component
{
    private RectTransform? _sizeRect;
    private Text? _text;
    private float _value = 1f;
    private string _valueFormat = "×0.0";

    public float Value => _value;

    public RectTransform? SizeRect => _sizeRect;

    /// <summary>The authoring step: sets the field and writes its label from the value.</summary>
    internal void Setup(RectTransform sizeRect, Text? text, float value, string valueFormat = "×0.0")
    {
        _sizeRect = sizeRect;
        _text = text;
        _value = value;
        _valueFormat = valueFormat;
        if (_text is not null)
        {
            _text.Value = _value.ToString(_valueFormat, CultureInfo.CurrentCulture);
        }
    }
}
