using System.Numerics;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Content;

/// <summary>
/// The popup layer and the popups' look: a dimmed backdrop that fades in on "IsIn", a framed window
/// with a title band that pops open and shrinks away, and a clear shield over it during both.
/// </summary>
public static class PopupLayout
{
    public const float WindowWidth = 920f;
    public const float TitleHeight = 150f;
    public const int LayerSortOrder = 100;
    public const string InState = "In";
    public const string OutState = "Out";
    public const string TitleBandName = "TitleBand";

    private const float BackdropAlpha = 0.6f;

    private static readonly AnimationClip t_open = new AnimationClip(Popup.OpenState, 0.25f, loop: false)
        .Track("Window", AnimatedProperty.Scale, new Keyframe(0f, 0.8f), new Keyframe(0.18f, 1.04f), new Keyframe(0.25f, 1f))
        .Track("Window", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.15f, 1f));

    private static readonly AnimationClip t_close = new AnimationClip(Popup.CloseState, 0.2f, loop: false)
        .Track("Window", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.2f, 0.85f))
        .Track("Window", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.2f, 0f));

    private static readonly AnimationClip t_in = new AnimationClip(InState, 0.2f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.2f, BackdropAlpha));

    private static readonly AnimationClip t_out = new AnimationClip(OutState, 0.2f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, BackdropAlpha), new Keyframe(0.2f, 0f));

    /// <summary>
    /// The popup manager on its own canvas above every scene, kept across scene loads, with the
    /// templates of the common and the named popups; an existing manager is returned as it is.
    /// </summary>
    public static PopupManager CreateManager()
    {
        if (GameObject.FindFirstObjectOfType<PopupManager>() is { } existing)
        {
            return existing;
        }

        var canvas = UiBuilder.Root(nameof(PopupManager), LayerSortOrder);
        var root = canvas.GameObject;
        EngineObject.DontDestroyOnLoad(root);
        var manager = root.AddComponent<PopupManager>();
        var templates = UiBuilder.Container(root.Transform, "Templates", Placement.Fill);
        templates.GameObject.SetActive(false);
        var layer = UiBuilder.Container(root.Transform, "MainLayer", Placement.Fill);
        manager.SetPopupRoot(PopupManager.EPopupLayer.Main, layer);
        manager.SetPopupTemplate(PopupManager.EPopupType.Common, BuildCommonPopup(templates).GameObject);
        NamedPopupLayout.AddTemplates(manager, templates);
        return manager;
    }

    /// <summary>
    /// Starts a popup template named <paramref name="name"/> under <paramref name="parent"/>: the
    /// backdrop, a window of <paramref name="windowHeight"/> with <paramref name="title"/> in its
    /// band, the shield, and the "Open" and "Close" clips. Fill the window, then call <see cref="EndFrame{T}"/>.
    /// </summary>
    public static PopupFrame BeginFrame(Transform parent, string name, float windowHeight, string title)
    {
        // Copies rise by the manager's offset; the template sits that much lower, so copies are centred.
        var root = UiBuilder.Container(parent, name, Placement.Fill with { Position = new Vector2(0f, 128f) });
        var gameObject = root.GameObject;
        var wasActive = gameObject.ActiveSelf;
        gameObject.SetActive(false);

        var backdrop = UiBuilder.Blocker(root, "RayBlocker", UiTheme.Backdrop);
        var blockerObject = backdrop.GameObject;
        var blockerAnimator = blockerObject.AddComponent<Animator>();
        blockerAnimator.AddClip(t_in);
        blockerAnimator.AddClip(t_out);
        blockerAnimator.AddTransition("*", InState, RaycastBlocker.IsInParameter, true);
        blockerAnimator.AddTransition("*", OutState, RaycastBlocker.IsInParameter, false);
        blockerAnimator.DefaultState = OutState;
        var blocker = blockerObject.AddComponent<RaycastBlocker>();
        blocker.Bind(blockerAnimator, blockerObject.RectTransform);

        var edge = UiBuilder.Panel(root, "Window", Placement.Centered(WindowWidth, windowHeight), UiTheme.WindowEdge, UiTheme.Corner);
        edge.GameObject.AddComponent<CanvasGroup>();
        UiBuilder.Panel(edge.Transform, "Inner", Placement.Inset(6f, 6f, 6f, 6f), UiTheme.Window, UiTheme.Corner - 4f);
        UiBuilder.Panel(edge.Transform, TitleBandName, Placement.Inset(6f, 6f, 6f, windowHeight - TitleHeight), UiTheme.TitleBand, UiTheme.Corner - 4f);
        var titleText = UiBuilder.Label(edge.Transform, "Title", title, Placement.TopBand(TitleHeight, 6f), UiTheme.TitleSize, UiTheme.Accent);
        titleText.Bold = true;
        titleText.Wrap = false;
        titleText.OutlineColor = UiTheme.Outline;
        titleText.OutlineWidth = 3f;

        var front = UiBuilder.Blocker(root, "FrontRayBlocker", Color.Clear).GameObject;
        front.SetActive(false);

        var animator = gameObject.AddComponent<Animator>();
        animator.AddClip(t_open);
        animator.AddClip(t_close);
        return new PopupFrame(gameObject, edge.RectTransform!, animator, blocker, front, wasActive);
    }

    /// <summary>Finishes a template begun with <see cref="BeginFrame"/>: adds the popup component and binds its target buttons.</summary>
    public static T EndFrame<T>(PopupFrame frame, params UIBasicButton?[] targetButtons) where T : Popup, new()
    {
        ArgumentNullException.ThrowIfNull(frame);
        // The shield is drawn over the window's content, which was added after it.
        frame.FrontBlocker.Transform.SetAsLastSibling();
        var popup = frame.Root.AddComponent<T>();
        popup.BindFrame(frame.Animator, frame.Blocker, frame.FrontBlocker, targetButtons);
        frame.Root.SetActive(frame.WasActive);
        return popup;
    }

    /// <summary>The common popup: a title, a wrapped body, and "AgreeButton" and "DisagreeButton" side by side.</summary>
    public static CommonPopup BuildCommonPopup(Transform parent)
    {
        const float height = 780f;
        var frame = BeginFrame(parent, nameof(CommonPopup), height, string.Empty);
        var window = frame.Window;
        var title = window.Find("Title")!.GameObject.GetComponent<Text>();
        const float bodyBottom = UiTheme.ButtonHeight + 90f;
        var bodyWithTitle = Placement.Inset(UiTheme.Margin, TitleHeight + 40f, UiTheme.Margin, bodyBottom);
        var bodyWithoutTitle = Placement.Inset(UiTheme.Margin, 40f, UiTheme.Margin, bodyBottom);
        var body = UiBuilder.Label(window, "Body", string.Empty, bodyWithTitle, UiTheme.BodySize, UiTheme.Text);
        body.Wrap = true;

        var row = UiBuilder.Container(window, "Buttons", Placement.BottomBand(UiTheme.ButtonHeight, 56f));
        row.GameObject.AddComponent<CenteredRow>();
        var agreeRoot = UiBuilder.Container(row, "AgreeRoot", Placement.Centered(360f, UiTheme.ButtonHeight));
        var agree = WidgetLayout.Button(agreeRoot, "AgreeButton", "はい", Placement.Fill, UiTheme.Positive, (int)CommonPopup.EButtonType.Agree);
        var disagreeRoot = UiBuilder.Container(row, "DisagreeRoot", Placement.Centered(360f, UiTheme.ButtonHeight));
        var disagree = WidgetLayout.Button(disagreeRoot, "DisagreeButton", "いいえ", Placement.Fill, UiTheme.Negative, (int)CommonPopup.EButtonType.Disagree);

        var popup = EndFrame<CommonPopup>(frame, agree, disagree);
        popup.BindContent(title, body, [agreeRoot.GameObject, disagreeRoot.GameObject]);
        popup.BindTitleBand(window.Find(TitleBandName)!.GameObject, bodyWithTitle, bodyWithoutTitle);
        return popup;
    }
}
