namespace Korvane.Engine.UI;

/// <summary>
/// The root of a scene's UI: a portrait surface of 1080 × 1920 canvas units that the desktop
/// scales and letterboxes into its window. Canvases are drawn by ascending <see cref="SortOrder"/>
/// (the first enabled wins a tie), so a higher order is on top and is hit first. A canvas below
/// another canvas is simply part of the outer one. A canvas at the root is stretched over the
/// whole surface when it is created.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Width of the canvas in canvas units.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Height of the canvas in canvas units.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>The canvas's own area, in canvas units.</summary>
    public static Rect ReferenceRect => new(0f, 0f, ReferenceWidth, ReferenceHeight);

    /// <summary>Drawing order among canvases; higher is drawn later, on top.</summary>
    public int SortOrder { get; set; }

    internal long EnableOrder { get; set; }

    protected override void Awake()
    {
        if (Transform.Parent is null && RectTransform is { } rect)
        {
            rect.SetStretch();
        }
    }

    protected override void OnEnable() => UiRuntime.Register(this);

    protected override void OnDisable() => UiRuntime.Unregister(this);
}
