using Korvane.Engine.Media;

namespace Korvane.Engine.UI;

/// <summary>
/// Small helpers for authoring screens in code. Each makes one named UI object (with the named
/// children listed) under <c>parent</c>, placed by a <see cref="Placement"/>, and returns its
/// main component; the object is reached through the component's <c>GameObject</c>.
/// </summary>
public static class UiBuilder
{
    private static readonly Color t_placeholderGrey = new(0.55f, 0.55f, 0.55f, 1f);

    /// <summary>A root object filling the 1080 × 1920 canvas, with a <see cref="Canvas"/> of <paramref name="sortOrder"/>.</summary>
    public static Canvas Root(string name = "Canvas", int sortOrder = 0)
    {
        var gameObject = new GameObject(name, null, isUi: true);
        gameObject.RectTransform!.SetStretch();
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object, to group and place others.</summary>
    public static RectTransform Container(Transform parent, string name, Placement placement)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var gameObject = new GameObject(name, parent, isUi: true);
        var rect = gameObject.RectTransform!;
        placement.ApplyTo(rect);
        return rect;
    }

    /// <summary>A plain coloured rectangle that catches the pointer, so what lies under it is not touched.</summary>
    public static Image Panel(Transform parent, string name, Placement placement, Color color, float cornerRadius = 0f)
    {
        var image = Container(parent, name, placement).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A text; it does not catch the pointer.</summary>
    public static Text Label(
        Transform parent,
        string name,
        string text,
        Placement placement,
        float size = 40f,
        Color? color = null,
        TextAlign align = TextAlign.Center)
    {
        var label = Container(parent, name, placement).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.Alignment = align;
        return label;
    }

    /// <summary>A picture keeping its proportions; it does not catch the pointer.</summary>
    public static Image Picture(Transform parent, string name, Placement placement, Sprite? sprite = null, Texture2D? texture = null)
    {
        var image = Container(parent, name, placement).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Texture = texture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button on a coloured background (its <see cref="Button.TargetGraphic"/>), with a centred child text "Label".</summary>
    public static Button TextButton(
        Transform parent,
        string name,
        string label,
        Placement placement,
        Color background,
        float labelSize = 44f,
        Color? labelColor = null,
        float cornerRadius = 16f)
    {
        var image = Panel(parent, name, placement, background, cornerRadius);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(image.Transform, "Label", label, Placement.Fill, labelSize, labelColor);
        return button;
    }

    /// <summary>An on/off box: a coloured background with a child "Checkmark" image shown while on.</summary>
    public static Toggle Checkbox(Transform parent, string name, Placement placement, bool isOn, Color background, Color mark)
    {
        var image = Panel(parent, name, placement, background, 8f);
        var toggle = image.GameObject.AddComponent<Toggle>();
        var check = Panel(image.Transform, "Checkmark", Placement.Inset(12f, 12f, 12f, 12f), mark, 4f);
        check.RaycastTarget = false;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Checkmark = check;
        return toggle;
    }

    /// <summary>A horizontal slider: a coloured track with a child "Fill" bar that follows the value.</summary>
    public static Slider SliderBar(
        Transform parent,
        string name,
        Placement placement,
        float min,
        float max,
        float value,
        Color track,
        Color fill)
    {
        var image = Panel(parent, name, placement, track, 8f);
        var slider = image.GameObject.AddComponent<Slider>();
        var bar = Panel(image.Transform, "Fill", Placement.Fill, fill, 8f);
        bar.RaycastTarget = false;
        bar.Fill = FillMethod.Horizontal;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Fill = bar;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A one-line text entry on a coloured background, with the child texts "Text" and
    /// "Placeholder" (grey, shown while empty), both left-aligned with a margin.
    /// </summary>
    public static InputField TextInput(
        Transform parent,
        string name,
        Placement placement,
        string placeholder,
        Color background,
        Color textColor,
        float size = 44f)
    {
        var image = Panel(parent, name, placement, background, 8f);
        var field = image.GameObject.AddComponent<InputField>();
        var margin = Placement.Inset(24f, 0f, 24f, 0f);
        var hint = Label(image.Transform, "Placeholder", placeholder, margin, size, t_placeholderGrey, TextAlign.Left);
        hint.Wrap = false;
        var text = Label(image.Transform, "Text", string.Empty, margin, size, textColor, TextAlign.Left);
        text.Wrap = false;
        field.Placeholder = hint;
        field.TextComponent = text;
        return field;
    }

    /// <summary>
    /// A vertical scroll list: a viewport with a child "Content" that stacks its rows with a
    /// <see cref="VerticalLayout"/>; add rows under <see cref="ScrollView.Content"/>, each with its own height.
    /// </summary>
    public static ScrollView ScrollList(
        Transform parent,
        string name,
        Placement placement,
        float spacing = 0f,
        float padding = 0f,
        Color? background = null)
    {
        var image = Panel(parent, name, placement, background ?? Color.Clear);
        var scroll = image.GameObject.AddComponent<ScrollView>();
        var content = Container(image.Transform, "Content", Placement.TopBand(0f));
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A full-parent <see cref="PointerBlocker"/> under an image of <paramref name="dim"/> (clear for an invisible shield).</summary>
    public static PointerBlocker Blocker(Transform parent, string name, Color dim)
    {
        var image = Panel(parent, name, Placement.Fill, dim);
        return image.GameObject.AddComponent<PointerBlocker>();
    }
}
