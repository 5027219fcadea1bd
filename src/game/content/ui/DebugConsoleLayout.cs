/*
 * Builds the developer overlay's object tree in one call and returns the console component bound
 * to it. The canvas object is switched off first, the panels and the measure row template are
 * built under it, and the console is added and bound before the object is switched on again. The
 * private helper gives the four panels one look and starts each of them hidden.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Content;

/// <summary>
/// The developer overlay's canvas: a frame-rate line and the log, one-time text, button and
/// measure panels, all hidden. Its <see cref="DebugConsole"/> removes the whole object as soon as
/// it is created, so in the game nothing of it stays.
/// </summary>
public static class DebugConsoleLayout
{
    /// <summary>
    /// Above the popup layer's 100 and the save-failure notice's 110, so the overlay is drawn over
    /// both.
    /// </summary>
    public const int OverlaySortOrder = 1000;

    public static DebugConsole Create()
    {
        var canvas = UiBuilder.Root(nameof(DebugConsole), OverlaySortOrder);
        var gameObject = canvas.GameObject;
        // Held inactive so that the console wakes only after Bind has given it its parts.
        gameObject.SetActive(false);
        var root = UiBuilder.Container(canvas.Transform, "Root", Placement.Fill).GameObject;
        root.SetActive(false);
        var fps = UiBuilder.Label(root.Transform, "FpsText", "FPS : 0.0", Placement.TopBand(60f, 20f), UiTheme.SmallSize, UiTheme.Accent, TextAlign.Right);
        var logRoot = Panel(root.Transform, "DebugTextRoot");
        var oneTimeRoot = Panel(root.Transform, "DebugOneTimeTextRoot");
        var oneTimeText = UiBuilder.Label(oneTimeRoot.Transform, "DebugOneTimeText", string.Empty, Placement.Inset(20f, 20f, 20f, 20f), UiTheme.SmallSize, UiTheme.Text, TextAlign.TopLeft);
        var buttonRoot = Panel(root.Transform, "DebugButtonRoot");
        var measureRoot = Panel(root.Transform, "MeasureRoot");
        var measureElements = UiBuilder.ScrollList(measureRoot.Transform, "MeasureElements", Placement.Inset(20f, 20f, 20f, 20f), spacing: 8f);

        var template = UiBuilder.Container(measureRoot.Transform, "MeasureElementTemplate", Placement.TopBand(60f));
        template.GameObject.SetActive(false);
        // The label stops 420 short of the right edge and the gauge takes 400 there, which leaves
        // a gap of 20.
        var text = UiBuilder.Label(template, "Text", string.Empty, Placement.Inset(0f, 0f, 420f, 0f), UiTheme.SmallSize, UiTheme.Text, TextAlign.Left);
        var slider = UiBuilder.SliderBar(template, "Gauge", Placement.Pinned(new(1f, 0.5f), 400f, 40f), 0f, 1f, 0f, UiTheme.Track, Color.White);
        slider.Interactable = false;
        template.GameObject.AddComponent<DebugConsoleMeasureElement>().Bind(text, slider, slider.Fill);

        var console = gameObject.AddComponent<DebugConsole>();
        // Six of these arguments are GameObjects, so two of them swapped by mistake would still
        // compile.
        console.Bind(canvas.Transform, root, fps, logRoot, oneTimeRoot, buttonRoot, measureRoot, oneTimeText, measureElements.Content, template.GameObject);
        gameObject.SetActive(true);
        return console;
    }

    private static GameObject Panel(Transform parent, string name)
    {
        var panel = UiBuilder.Panel(parent, name, Placement.Inset(20f, 100f, 20f, 100f), new Color(0f, 0f, 0f, 0.7f), 12f).GameObject;
        panel.SetActive(false);
        return panel;
    }
}
