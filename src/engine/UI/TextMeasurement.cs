namespace Korvane.Engine.UI;

/// <summary>
/// The measurer the UI uses to place carets and size texts. The desktop installs its font's
/// measurer at start; until then it is the headless estimate.
/// </summary>
public static class TextMeasurement
{
    private static ITextMeasurer t_current = new HeadlessTextMeasurer();

    /// <summary>The measurer in use; never null.</summary>
    public static ITextMeasurer Current
    {
        get => t_current;
        set => t_current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
