/*
 * Checks how the gauges turn a current and a maximum value into what a linked widget shows.
 * SetParam stores the two values in the ZelGauge base, and the image and slider gauges then write
 * the limited ratio to their widget. ImageGauge and SliderGauge build linked pairs for the tests,
 * while Held and GaugeProbe read the stored values. Widgets that are not linked, or were
 * destroyed, must stay unchanged although the values are still kept.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using Zel.Tests.Runtime;

namespace Zel.Tests.Components;

public sealed class ZelGaugeTests
{
    /// <summary>
    /// The ratio is current over max, held between 0 and 1: 5 of 10 shows 0.5, and 30 of 10 would
    /// be 3 but shows 1. A maximum of zero or less gives 0 and no division result reaches the
    /// widget.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, false, 0.5f)]
    [InlineData(5f, 0f, false, 0f)] // no maximum: empty, whatever the value
    [InlineData(5f, -2f, false, 0f)]
    [InlineData(30f, 10f, false, 1f)] // over the maximum: full
    [InlineData(-5f, 10f, false, 0f)] // negative: empty
    [InlineData(4f, 10f, true, 0.4f)] // reversed: the display still shows the ratio passed in
    public void Both_gauges_show_the_ratio_limited_to_the_bar(float current, float max, bool isReverse, float shown)
    {
        using var loop = new EngineLoop();
        var (imageGauge, image) = ImageGauge();
        var (sliderGauge, slider) = SliderGauge();

        imageGauge.SetParam(current, max, isReverse);
        sliderGauge.SetParam(current, max, isReverse);

        Assert.Equal(shown, image.FillAmount, 5);
        Assert.Equal(shown, slider.Value, 5);
    }

    /// <summary>
    /// The ratio is multiplied by MaxFillAmount first: 5 of 10 gives 0.5 * 0.5 = 0.25. For 30 of 10
    /// it is 3 * 0.5 = 1.5, limited to 1; limiting the ratio beforehand would give 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.5f)]
    [InlineData(5f, 0.25f)]
    [InlineData(30f, 1f)] // the limit applies after the multiplication
    public void A_partial_full_fill_scales_the_image(float current, float shown)
    {
        using var loop = new EngineLoop();
        var (gauge, image) = ImageGauge();
        gauge.MaxFillAmount = 0.5f;

        gauge.SetParam(current, 10f);

        Assert.Equal(shown, image.FillAmount, 5);
    }

    [Fact]
    public void Gauges_without_their_widget_keep_the_values_and_change_no_widget()
    {
        using var loop = new EngineLoop();
        // Widgets beside the gauges, never linked to them, must stay as they are.
        var holder = new GameObject("Bars", isUi: true);
        var image = holder.AddComponent<Image>();
        image.Fill = FillMethod.Horizontal;
        image.FillAmount = 0.9f;
        var slider = holder.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0.8f;
        // The gauges share the widgets' object, so one that looked up a widget by itself would
        // change it and fail the test. The plain ZelGauge is included because it can be used as a
        // component too.
        ZelGauge[] gauges = [holder.AddComponent<ZelImageFillAmountGauge>(), holder.AddComponent<ZelSliderGauge>(), holder.AddComponent<ZelGauge>()];

        foreach (var gauge in gauges)
        {
            gauge.SetParam(1f, 2f);
        }

        Assert.All(gauges, gauge => Assert.Equal((1f, 2f), Held(gauge)));
        Assert.Equal(0.9f, image.FillAmount, 5);
        Assert.Equal(0.8f, slider.Value, 5);
    }

    [Fact]
    public void A_gauge_whose_widget_was_destroyed_keeps_the_values_and_leaves_the_widget_alone()
    {
        using var loop = new EngineLoop();
        var (imageGauge, image) = ImageGauge();
        var (sliderGauge, slider) = SliderGauge();
        // Sets a known display of 1 / 4 = 0.25 while the widgets are still alive.
        imageGauge.SetParam(1f, 4f);
        sliderGauge.SetParam(1f, 4f);
        EngineObject.Destroy(image);
        EngineObject.Destroy(slider);

        imageGauge.SetParam(3f, 4f);
        sliderGauge.SetParam(3f, 4f);

        Assert.Equal((3f, 4f), Held(imageGauge));
        Assert.Equal((3f, 4f), Held(sliderGauge));
        // The fields of a destroyed widget can still be read here. They must show 0.25 from the
        // first call, as 0.75 would mean that the second call wrote to them.
        Assert.Equal(0.25f, image.FillAmount, 5);
        Assert.Equal(0.25f, slider.Value, 5);
    }

    [Fact]
    public void Reversed_the_gauge_keeps_what_is_left_to_the_maximum()
    {
        using var loop = new EngineLoop();
        var gauge = new GameObject("Bar", isUi: true).AddComponent<GaugeProbe>();

        // Reversed, the stored current is 10 - 3 = 7, although a linked widget would show the
        // ratio of the values passed in.
        gauge.SetParam(3f, 10f, isReverse: true);
        Assert.Equal((7f, 10f), (gauge.Current, gauge.Max));

        // Leaving out isReverse means not reversed, and the call replaces the stored 7 instead of
        // building on it.
        gauge.SetParam(3f, 10f);
        Assert.Equal((3f, 10f), (gauge.Current, gauge.Max));
    }

    private static (ZelImageFillAmountGauge Gauge, Image Image) ImageGauge()
    {
        var go = new GameObject("HpBar", isUi: true);
        var image = go.AddComponent<Image>();
        image.Fill = FillMethod.Horizontal;
        var gauge = go.AddComponent<ZelImageFillAmountGauge>();
        gauge.Image = image;
        return (gauge, image);
    }

    private static (ZelSliderGauge Gauge, Slider Slider) SliderGauge()
    {
        var go = new GameObject("ExpBar", isUi: true);
        var slider = go.AddComponent<Slider>();
        // With a range of 0 to 1 the slider's value equals the ratio, so both kinds of gauge can
        // be compared with one number.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        var gauge = go.AddComponent<ZelSliderGauge>();
        gauge.GaugeSlider = slider;
        return (gauge, slider);
    }

    // The concrete gauges are sealed, so what they hold is read from the base's fields.
    private static (float Current, float Max) Held(ZelGauge gauge)
    {
        var flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;
        // Looks the field up by name, so renaming _current or _max in ZelGauge still compiles but
        // makes the tests that call Held fail at run time.
        float Field(string name) => (float)typeof(ZelGauge).GetField(name, flags)!.GetValue(gauge)!;
        return (Field("_current"), Field("_max"));
    }

    /// <summary>
    /// ZelGauge itself can be derived from, which gives compile-checked access to the fields
    /// without reflection.
    /// </summary>
    private sealed class GaugeProbe : ZelGauge
    {
        public float Current => _current;

        public float Max => _max;
    }
}
