/*
 * Passes a text, a fill ratio and a colour on to the widgets handed over by Bind, skipping those
 * that are missing.
 */
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>One line of the overlay's timing panel: a text and a gauge.</summary>
public sealed class DebugConsoleMeasureElement : Component
{
    private Text? _text;
    private Slider? _slider;
    private Image? _gaugeImage;

    public void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Value = text;
        }
    }

    public void SetGaugeParam(float current, float max)
    {
        // With a max of 0 there is no ratio to show, so the slider keeps its last value; otherwise
        // 5 of 20 gives 0.25, with no clamping here.
        if (max != 0f && _slider is not null)
        {
            _slider.Value = current / max;
        }
    }

    public void SetGaugeColor(Color color)
    {
        if (_gaugeImage is not null)
        {
            _gaugeImage.Color = color;
        }
    }

    internal void Bind(Text? text, Slider? slider, Image? gaugeImage)
    {
        _text = text;
        _slider = slider;
        _gaugeImage = gaugeImage;
    }
}
