/*
 * Builds the skill list with its dimmed background, its window, one row template and the animator
 * that slides the window. The view's show parameter drives the animator: true leads to the open
 * state, and false leads from there to the close state. Rows are not made here; the view receives
 * a hidden template and the transform that is to hold the rows. The clips find BackGround and List
 * by name, so those names must match the ones used in Build.
 */
using System.Numerics;
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Battle.UI;

/// <summary>The battle's skill list: a window of rows sliding in from the right over a dimmed screen whose tap closes it.</summary>
internal static class BattleSkillListLayout
{
    public const string ClosedState = "Closed";
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    public const float RowHeight = 132f;

    /// <summary>
    /// The window is 1020 wide and centred on 1080, so its left edge moves from 30 to 1130, past
    /// the right edge of the screen.
    /// </summary>
    private const float SlideOut = 1100f;
    private const float WindowTop = 520f;

    /// <summary>
    /// The state before the first opening: background off, so it cannot take taps, and list off
    /// screen.
    /// </summary>
    private static readonly AnimationClip t_closed = new AnimationClip(ClosedState, 0.01f, loop: false)
        .Track("BackGround", AnimatedProperty.Active, new Keyframe(0f, 0f), new Keyframe(0.01f, 0f))
        .Track("List", AnimatedProperty.PositionX, new Keyframe(0f, SlideOut), new Keyframe(0.01f, SlideOut));

    /// <summary>
    /// Switches the background on at once and fades it in, while the list overshoots by 16 at 0.2
    /// and settles at 0.25.
    /// </summary>
    private static readonly AnimationClip t_open = new AnimationClip(OpenState, 0.25f, loop: false)
        .Track("BackGround", AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(0.25f, 1f))
        .Track("BackGround", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.2f, 1f))
        .Track("List", AnimatedProperty.PositionX, new Keyframe(0f, SlideOut), new Keyframe(0.2f, -16f), new Keyframe(0.25f, 0f));

    /// <summary>
    /// The background stays active until 0.19 so that its fade can be seen, then goes off at the
    /// end so that it stops covering the screen. The resting values equal those of the closed
    /// state.
    /// </summary>
    private static readonly AnimationClip t_close = new AnimationClip(CloseState, 0.2f, loop: false)
        .Track("BackGround", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.2f, 0f))
        .Track("BackGround", AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(0.19f, 1f), new Keyframe(0.2f, 0f))
        .Track("List", AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.2f, SlideOut));

    public static SkillSelectViewPresenter Build(Transform root)
    {
        var viewRoot = UiBuilder.Container(root, nameof(SkillSelectView), Placement.Fill);
        var view = viewRoot.GameObject.AddComponent<SkillSelectView>();
        // Built before the list, so the window is drawn over the dimmed background.
        view.BackGroundButton = BackGround(viewRoot);

        var list = UiBuilder.Container(viewRoot, "List", Placement.Fill);
        // The height is given as 0 and left to the VerticalLayout, since the number of rows is not
        // known here. Rows below is set up the same way.
        var window = UiBuilder.Panel(list, "Window", Placement.Pinned(new Vector2(0.5f, 0f), 1020f, 0f, 0f, WindowTop), UiTheme.WindowEdge, UiTheme.Corner);
        var stack = window.GameObject.AddComponent<VerticalLayout>();
        stack.Padding = 8f;
        stack.Spacing = 0f;
        var title = UiBuilder.Panel(window.Transform, "Title", Placement.TopBand(96f), UiTheme.TitleBand, UiTheme.Corner - 4f);
        BattleUILayout.Label(title.Transform, "Text", Placement.Fill, UiTheme.BodySize, UiTheme.Accent).Value = "スキルを選択";
        var rows = UiBuilder.Panel(window.Transform, "Rows", Placement.TopBand(0f), UiTheme.Window, UiTheme.Corner - 4f);
        var rowStack = rows.GameObject.AddComponent<VerticalLayout>();
        rowStack.Padding = 12f;
        rowStack.Spacing = 10f;
        view.ElementRoot = rows.Transform;

        var templates = UiBuilder.Container(viewRoot, "Templates", Placement.Fill);
        // The inactive holder keeps the template unseen.
        templates.GameObject.SetActive(false);
        view.ElementTemplate = Row(templates);

        var animator = viewRoot.GameObject.AddComponent<Animator>();
        animator.AddClip(t_closed);
        animator.AddClip(t_open);
        animator.AddClip(t_close);
        animator.AddTransition("*", OpenState, SkillSelectView.IsShowParameter, true);
        // Leaves only from the open state. The parameter is false at the start too, and a
        // transition from any state would then play the closing animation before the list had ever
        // been opened.
        animator.AddTransition(OpenState, CloseState, SkillSelectView.IsShowParameter, false);
        animator.DefaultState = ClosedState;
        view.Animator = animator;

        var presenter = viewRoot.GameObject.AddComponent<SkillSelectViewPresenter>();
        presenter.View = view;
        return presenter;
    }

    /// <summary>
    /// Makes the full-screen dim panel into a button. It starts inactive as in the closed clip, and
    /// the CanvasGroup is there for the clips to fade.
    /// </summary>
    private static UIBasicButton BackGround(Transform parent)
    {
        var image = UiBuilder.Panel(parent, "BackGround", Placement.Fill, UiTheme.Backdrop);
        var gameObject = image.GameObject;
        gameObject.SetActive(false);
        var button = gameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        gameObject.AddComponent<CanvasGroup>();
        var widget = gameObject.AddComponent<UIBasicButton>();
        widget.Bind(button, null, null, null, null);
        return widget;
    }

    /// <summary>
    /// Builds the row that is copied for each skill. In its height of 132 the title and comment lie
    /// on the left, and the 110 high button is pinned to the right edge.
    /// </summary>
    private static GameObject Row(Transform parent)
    {
        var row = UiBuilder.Panel(parent, "SkillRow", Placement.TopBand(RowHeight), UiTheme.Track, UiTheme.ButtonCorner);
        row.RaycastTarget = false;
        var element = row.GameObject.AddComponent<SkillSelectViewElememt>();
        element.TitleText = BattleUILayout.Label(row.Transform, "TitleText", Placement.At(28f, 10f, 620f, 60f), UiTheme.BodySize, UiTheme.Text, TextAlign.Left);
        var comment = BattleUILayout.Label(row.Transform, "CommentText", Placement.At(28f, 68f, 640f, 60f), 26f, UiTheme.SubText, TextAlign.TopLeft);
        // Undoes the outline and bold set by the shared Label helper, for the small comment text.
        comment.OutlineWidth = 0f;
        comment.Bold = false;
        element.CommentText = comment;
        var button = WidgetLayout.Button(row.Transform, "UseButton", string.Empty, Placement.Pinned(new Vector2(1f, 0.5f), 280f, 110f, -14f), UiTheme.Positive, labelSize: 36f);
        element.Button = button;
        // The button is made with an empty caption, so its text is handed over for the caption to
        // be written per skill.
        element.ButtonText = button.Text;
        // The row itself is off as well as its holder, so a row taken from it has to be switched
        // on before it shows.
        row.GameObject.SetActive(false);
        return row.GameObject;
    }
}
