using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Content;

/// <summary>The common widgets built in code with the shared look.</summary>
public static class WidgetLayout
{
    public const string NormalState = "Normal";
    public const string PressedState = "Pressed";

    private static readonly AnimationClip t_normal = new AnimationClip(NormalState, 0.1f, loop: false)
        .Track("", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.1f, 1f));

    private static readonly AnimationClip t_pressed = new AnimationClip(PressedState, 0.08f, loop: false)
        .Track("", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.08f, 0.94f));

    /// <summary>
    /// A <see cref="UIBasicButton"/>: a rounded background with the engine button, a bold centred
    /// "Label", a dark "Black" overlay shown while it is not interactable, a canvas group that
    /// passes or blocks touches, and an animator that shrinks it a little while "OnPress" holds.
    /// </summary>
    public static UIBasicButton Button(
        Transform parent,
        string name,
        string label,
        Placement placement,
        Color? background = null,
        int index = 0,
        float labelSize = UiTheme.ButtonSize,
        SoundDef.ESEType sound = SoundDef.ESEType.Click)
    {
        var image = UiBuilder.Panel(parent, name, placement, background ?? UiTheme.Neutral, UiTheme.ButtonCorner);
        var gameObject = image.GameObject;
        // Held inactive while it is put together, so the widget wakes with all its parts.
        var wasActive = gameObject.ActiveSelf;
        gameObject.SetActive(false);

        var button = gameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var group = gameObject.AddComponent<CanvasGroup>();
        var text = UiBuilder.Label(image.Transform, "Label", label, Placement.Inset(12f, 0f, 12f, 0f), labelSize, UiTheme.Text);
        text.Bold = true;
        text.Wrap = false;
        text.OutlineColor = UiTheme.Outline;
        text.OutlineWidth = 3f;
        var black = UiBuilder.Panel(image.Transform, "Black", Placement.Fill, UiTheme.Disabled, UiTheme.ButtonCorner);
        black.RaycastTarget = false;
        black.GameObject.SetActive(false);

        var animator = gameObject.AddComponent<Animator>();
        animator.AddClip(t_normal);
        animator.AddClip(t_pressed);
        animator.AddTransition("*", PressedState, UIBasicButton.OnPressParameter, true);
        animator.AddTransition("*", NormalState, UIBasicButton.OnPressParameter, false);
        animator.DefaultState = NormalState;

        var widget = gameObject.AddComponent<UIBasicButton>();
        widget.Bind(button, text, animator, black.GameObject, group);
        widget.SetCanvasGroup(group);
        widget.Index = index;
        widget.PlaySound = sound;
        gameObject.SetActive(wasActive);
        return widget;
    }

    /// <summary>A <see cref="UIInputField"/> over the engine's one-line text entry.</summary>
    public static UIInputField InputField(Transform parent, string name, Placement placement, string placeholder, int characterLimit = 0)
    {
        var field = UiBuilder.TextInput(parent, name, placement, placeholder, UiTheme.Track, UiTheme.Text, UiTheme.BodySize);
        field.CharacterLimit = characterLimit;
        var widget = field.GameObject.AddComponent<UIInputField>();
        widget.Bind(field);
        return widget;
    }

    /// <summary>A <see cref="UISlider"/> over the engine's horizontal slider.</summary>
    public static UISlider Slider(Transform parent, string name, Placement placement, float min, float max, float value, bool wholeNumbers = true)
    {
        var slider = UiBuilder.SliderBar(parent, name, placement, min, max, value, UiTheme.Track, UiTheme.Accent);
        slider.WholeNumbers = wholeNumbers;
        var gameObject = slider.GameObject;
        var wasActive = gameObject.ActiveSelf;
        gameObject.SetActive(false);
        var widget = gameObject.AddComponent<UISlider>();
        widget.Bind(slider);
        gameObject.SetActive(wasActive);
        return widget;
    }
}
