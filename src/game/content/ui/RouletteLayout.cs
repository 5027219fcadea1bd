using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Content;

/// <summary>The battle result's roulette: a row of multiplier fields centred on the pin's rest position, and the pin.</summary>
public static class RouletteLayout
{
    public const float RowHeight = 150f;
    public const float PinMoveLength = 500f;

    /// <summary>Whole multipliers read "×3", others keep their one decimal, "×1.5".</summary>
    public const string FieldLabelFormat = "×0.#";

    /// <summary>
    /// The default fields, left to right: higher in the middle, where the pin moves fastest. They
    /// span exactly the pin's sweep, −500 to +500, so a field is always under the pin.
    /// </summary>
    public static IReadOnlyList<(float Width, float Value)> DefaultFields { get; } =
    [
        (170f, 1.0f),
        (150f, 1.5f),
        (120f, 2.0f),
        (120f, 3.0f),
        (120f, 2.0f),
        (150f, 1.5f),
        (170f, 1.0f),
    ];

    private static readonly Color[] t_fieldColors =
    [
        Color.FromRgba(70, 96, 150),
        Color.FromRgba(84, 132, 110),
        Color.FromRgba(176, 132, 64),
        Color.FromRgba(184, 70, 70),
    ];

    public static HorizontalRouletteView Build(Transform parent, string name, Placement placement, IReadOnlyList<(float Width, float Value)>? fields = null)
    {
        fields ??= DefaultFields;
        var total = 0f;
        foreach (var (width, _) in fields)
        {
            total += width;
        }

        var root = UiBuilder.Container(parent, name, placement);
        var row = UiBuilder.Panel(root, "Row", Placement.Centered(total + 12f, RowHeight + 12f), UiTheme.WindowEdge, 12f).RectTransform!;
        var fieldRow = UiBuilder.Container(row, "Fields", Placement.Centered(total, RowHeight));
        var elements = new List<HorizontalRouletteElement>();
        var x = 0f;
        for (var i = 0; i < fields.Count; i++)
        {
            var (width, value) = fields[i];
            var panel = UiBuilder.Panel(fieldRow, $"Field_{i}", Placement.At(x, 0f, width, RowHeight), FieldColor(value, fields));
            var label = UiBuilder.Label(panel.Transform, "Label", string.Empty, Placement.Fill, UiTheme.SmallSize, UiTheme.Text);
            label.Bold = true;
            label.Wrap = false;
            label.OutlineColor = UiTheme.Outline;
            label.OutlineWidth = 3f;
            var element = panel.GameObject.AddComponent<HorizontalRouletteElement>();
            element.Setup(panel.RectTransform!, label, value, FieldLabelFormat);
            elements.Add(element);
            x += width;
        }

        // Marks above and below the row with a faint line between, so the label under the pin stays readable.
        var pin = UiBuilder.Container(fieldRow, "Pin", Placement.Centered(28f, RowHeight + 96f));
        UiBuilder.Panel(pin, "Line", Placement.Centered(4f, RowHeight + 96f), new Color(1f, 1f, 1f, 0.5f)).RaycastTarget = false;
        UiBuilder.Panel(pin, "Top", Placement.Pinned(new(0.5f, 0f), 28f, 44f), UiTheme.Text, 6f).RaycastTarget = false;
        UiBuilder.Panel(pin, "Bottom", Placement.Pinned(new(0.5f, 1f), 28f, 44f), UiTheme.Text, 6f).RaycastTarget = false;
        var view = root.GameObject.AddComponent<HorizontalRouletteView>();
        view.Setup(pin.GameObject, fieldRow, elements, PinMoveLength);
        return view;
    }

    // The larger the multiplier, the warmer its field.
    private static Color FieldColor(float value, IReadOnlyList<(float Width, float Value)> fields)
    {
        var values = fields.Select(field => field.Value).Distinct().Order().ToList();
        var rank = values.IndexOf(value) * (t_fieldColors.Length - 1) / Math.Max(1, values.Count - 1);
        return t_fieldColors[rank];
    }
}
