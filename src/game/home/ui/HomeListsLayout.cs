/*
 * Builds the object trees of Home's seven slide-in lists in code and wires each to its view,
 * animator and presenter. Build calls the generic List once per list, passing a row builder and a
 * setter that joins presenter and view. List makes the panel and window, asks the row builder for
 * one hidden template, then adds the shared animation clips and their transitions. The row
 * builders start from NewRow and add texts, pictures and buttons through the small helpers below
 * them. The clips find their targets by object path, so the names given in List must match the
 * path constants.
 */
using System.Numerics;
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Home.UI;

/// <summary>
/// The Home scene's slide-in lists: jobs, training, skills, skins, weapons, armor and quests. Each
/// is a dimmed backdrop that closes it and a window that slides up from the bottom, holding a
/// title and a scrolling list; the hidden row template sits beside them.
/// </summary>
public static class HomeListsLayout
{
    /// <summary>
    /// Each name serves both as a clip's name and as the state name in List's transitions, so the
    /// two uses must stay equal.
    /// </summary>
    public const string HiddenState = "Hidden";
    public const string InState = "In";
    public const string OutState = "Out";

    /// <summary>
    /// Paths are relative to the view's root object, which carries the animator. Renaming "Panel"
    /// or "Window" in List without changing these leaves the clips without their targets.
    /// </summary>
    private const string PanelPath = "Panel";
    private const string WindowPath = "Panel/Window";
    /// <summary>
    /// Used twice: as the window's top inset in List and as the resting Y in the clips. Both must
    /// agree, or the window would jump when a clip takes over its position.
    /// </summary>
    private const float WindowTop = 214f;
    private const float WindowBottom = 64f;
    private const float WindowSide = 24f;
    /// <summary>
    /// Distance below the resting place where the slide starts and ends: 214 + 1900 = 2114.
    /// </summary>
    private const float SlideFrom = 1900f;
    private const float InTime = 0.25f;
    private const float OutTime = 0.2f;
    private const float TitleHeight = 124f;
    private const float RowCorner = 18f;
    private const float PictureFrame = 176f;
    /// <summary>
    /// The picture frame sits 15 from the top and is 176 high, so 15 + 176 + 15 = 206 keeps it
    /// vertically centred in the row.
    /// </summary>
    private const float ItemRowHeight = 206f;

    private static readonly Color t_row = Color.FromRgba(46, 56, 92);
    private static readonly Color t_battle = Color.FromRgba(188, 74, 64);
    /// <summary>
    /// Leaves a border of 10 on each side, so a picture gets 156 by 156 inside the 176 frame.
    /// </summary>
    private static readonly Placement t_picture = Placement.Inset(10f, 10f, 10f, 10f);

    /// <summary>
    /// Holds the panel inactive at both keys; this is the state a list rests in before it is first
    /// shown.
    /// </summary>
    private static readonly AnimationClip t_hidden = new AnimationClip(HiddenState, 0.01f, loop: false)
        .Track(PanelPath, AnimatedProperty.Active, new Keyframe(0f, 0f), new Keyframe(0.01f, 0f));

    /// <summary>
    /// The window rises from 2114 to 190 by 0.16 s, which is 24 above its place, then settles at
    /// 214 by 0.25 s. The panel is fully opaque slightly earlier, at 0.15 s.
    /// </summary>
    private static readonly AnimationClip t_in = new AnimationClip(InState, InTime, loop: false)
        .Track(PanelPath, AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(InTime, 1f))
        .Track(PanelPath, AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.15f, 1f))
        .Track(WindowPath, AnimatedProperty.PositionY, new Keyframe(0f, WindowTop + SlideFrom), new Keyframe(0.16f, WindowTop - 24f), new Keyframe(InTime, WindowTop));

    // Shown to its last moment, so the list is taken away only once it has slid out.
    private static readonly AnimationClip t_out = new AnimationClip(OutState, OutTime, loop: false)
        .Track(PanelPath, AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(OutTime - 0.01f, 1f), new Keyframe(OutTime, 0f))
        .Track(PanelPath, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(OutTime, 0f))
        .Track(WindowPath, AnimatedProperty.PositionY, new Keyframe(0f, WindowTop), new Keyframe(OutTime, WindowTop + SlideFrom));

    /// <summary>Builds every list under <paramref name="root"/> and hands their presenters to <paramref name="uiManager"/>, before it is initialised.</summary>
    public static void Build(Transform root, UIManager uiManager)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(uiManager);
        // One picture source is shared by the skin, weapon and armor rows. Their builders need it
        // as a second argument, so those calls wrap them in a lambda to fit List's one-argument
        // row function.
        var art = ItemArt.Pictures;
        // The last argument assigns the view, because List knows the presenter just as a
        // UIPresenter, and its View property belongs to the more specific types.
        uiManager.WorkViewPresenter = List<WorkView, WorkViewElement, WorkViewPresenter>(root, nameof(WorkView), "お仕事", WorkRow, (p, v) => p.View = v);
        uiManager.TrainingViewPresenter = List<TrainingView, TrainingViewElement, TrainingViewPresenter>(root, nameof(TrainingView), "トレーニング", TrainingRow, (p, v) => p.View = v);
        uiManager.SkinSelectViewPresenter = List<SkinSelectView, SkinSelectViewElement, SkinSelectViewPresenter>(root, nameof(SkinSelectView), "スキン", t => SkinRow(t, art), (p, v) => p.View = v);
        uiManager.WeaponSelectViewPresenter = List<WeaponSelectView, WeaponSelectViewElement, WeaponSelectViewPresenter>(root, nameof(WeaponSelectView), "武器", t => WeaponRow(t, art), (p, v) => p.View = v);
        uiManager.ArmorSelectViewPresenter = List<ArmorSelectView, ArmorSelectViewElement, ArmorSelectViewPresenter>(root, nameof(ArmorSelectView), "防具", t => ArmorRow(t, art), (p, v) => p.View = v);
        uiManager.SkillViewPresenter = List<SkillView, SkillViewElement, SkillViewPresenter>(root, nameof(SkillView), "スキル", SkillRow, (p, v) => p.View = v);
        uiManager.QuestSelectViewPresenter = List<QuestSelectView, QuestSelectViewElement, QuestSelectViewPresenter>(root, nameof(QuestSelectView), "クエスト", QuestRow, (p, v) => p.View = v);
    }

    /// <summary>
    /// Assembles one complete list and returns its presenter. View, animator and presenter all sit
    /// on the same root object, which stays active while the panel below it is switched on and off.
    /// </summary>
    private static TPresenter List<TView, TElement, TPresenter>(
        Transform root,
        string name,
        string title,
        Func<Transform, TElement> row,
        Action<TPresenter, TView> setView)
        where TView : SlideInListView<TElement>, new()
        where TElement : Component
        where TPresenter : UIPresenter, new()
    {
        var viewRoot = UiBuilder.Container(root, name, Placement.Fill);
        var view = viewRoot.GameObject.AddComponent<TView>();

        var panel = UiBuilder.Container(viewRoot, "Panel", Placement.Fill);
        // The clips fade the panel as a whole, so the group goes here, above both the backdrop and
        // the window.
        panel.GameObject.AddComponent<CanvasGroup>();
        // Starts inactive so nothing shows before the animator has applied its first state.
        panel.GameObject.SetActive(false);
        // Created before the window so that it lies behind it. It fills the whole panel, and the
        // presenters subscribe to its button to hide the list.
        var backGround = UiBuilder.Panel(panel, "BackGroundButton", Placement.Fill, UiTheme.Backdrop);
        view.BackGroundButton = backGround.GameObject.AddComponent<Button>();

        var window = UiBuilder.Panel(panel, "Window", Placement.Inset(WindowSide, WindowTop, WindowSide, WindowBottom), UiTheme.WindowEdge, UiTheme.Corner);
        var inner = UiBuilder.Panel(window.Transform, "Inner", Placement.Inset(6f, 6f, 6f, 6f), UiTheme.Window, UiTheme.Corner - 4f).Transform;
        var band = UiBuilder.Panel(inner, "TitleBand", Placement.TopBand(TitleHeight), UiTheme.Track, UiTheme.Corner - 4f).Transform;
        var titleText = UiBuilder.Label(band, "TitleText", title, Placement.Fill, UiTheme.TitleSize, UiTheme.Accent);
        Outline(titleText);
        // The top inset of 124 + 12 = 136 keeps the scrolling rows clear of the title band.
        var list = UiBuilder.ScrollList(inner, "List", Placement.Inset(12f, TitleHeight + 12f, 12f, 12f), spacing: 14f, padding: 14f);
        view.ElementRoot = list.Content;

        // The template hangs under the view's root rather than the scroll content, so it takes no
        // place among the rows and is untouched by the panel's fade.
        var template = row(viewRoot);
        template.GameObject.Name = typeof(TElement).Name;
        view.ElementTemplate = template.GameObject;

        var animator = viewRoot.GameObject.AddComponent<Animator>();
        animator.AddClip(t_hidden);
        animator.AddClip(t_in);
        animator.AddClip(t_out);
        // Showing may start from any state, including a slide-out in progress, while hiding starts
        // just from In. After a slide-out the animator rests in Out with the panel inactive; no
        // transition leads back to Hidden.
        animator.AddTransition("*", InState, SlideInListView<TElement>.IsShowParameter, true);
        animator.AddTransition(InState, OutState, SlideInListView<TElement>.IsShowParameter, false);
        animator.DefaultState = HiddenState;
        view.Animator = animator;

        var presenter = viewRoot.GameObject.AddComponent<TPresenter>();
        // Must happen before the presenter is initialised: QuestSelectViewPresenter and the shared
        // list bases create no rows when their view is null at that point.
        setView(presenter, view);
        return presenter;
    }

    private static WorkViewElement WorkRow(Transform parent)
    {
        var row = NewRow<WorkViewElement>(parent, 200f);
        var t = row.Transform;
        row.TitleText = Title(t, Placement.At(32f, 26f, 560f, 64f));
        row.LvText = Label(t, "LvText", Placement.At(32f, 110f, 170f, 56f), UiTheme.BodySize, UiTheme.SubText);
        row.PerSecText = Label(t, "PerSecText", Placement.At(210f, 110f, 380f, 56f), UiTheme.BodySize, UiTheme.Accent);
        BuyButton(row, UiTheme.Positive);
        return row;
    }

    private static TrainingViewElement TrainingRow(Transform parent)
    {
        var row = NewRow<TrainingViewElement>(parent, 200f);
        var t = row.Transform;
        row.TitleText = Title(t, Placement.At(32f, 26f, 560f, 64f));
        row.ExpText = Label(t, "ExpText", Placement.At(32f, 110f, 560f, 56f), UiTheme.BodySize, UiTheme.Accent);
        BuyButton(row, UiTheme.Positive);
        return row;
    }

    private static SkillViewElement SkillRow(Transform parent)
    {
        var row = NewRow<SkillViewElement>(parent, 250f);
        var t = row.Transform;
        row.TitleText = Title(t, Placement.At(32f, 20f, 560f, 64f));
        // The description runs from 92 to 232 in a row 250 high. Label turns wrapping off, so it
        // is turned on again here, with top-left alignment so that short texts start under the
        // title.
        var comment = Label(t, "CommentText", Placement.At(32f, 92f, 580f, 140f), UiTheme.SmallSize, UiTheme.SubText);
        comment.Alignment = TextAlign.TopLeft;
        comment.Wrap = true;
        row.CommentText = comment;
        BuyButton(row, UiTheme.Neutral);
        return row;
    }

    private static QuestSelectViewElement QuestRow(Transform parent)
    {
        var row = NewRow<QuestSelectViewElement>(parent, 210f);
        var t = row.Transform;
        row.TitleText = Title(t, Placement.At(32f, 24f, 440f, 64f));
        // Tall enough for two lines: the presenter's text brings its own line break, so no
        // wrapping is needed.
        row.CommentText = Label(t, "CommentText", Placement.At(32f, 96f, 400f, 96f), UiTheme.SmallSize, UiTheme.SubText);

        // A corner radius of 70 on a 140 square makes a circle. The start button reaches 18 + 320
        // = 338 in from the right edge, so the offset of 344 leaves a gap of 6 beside it.
        var clear = UiBuilder.Panel(t, "ClearRoot", Placement.Pinned(new Vector2(1f, 0.5f), 140f, 140f, -344f, 0f), UiTheme.Accent, 70f);
        clear.RaycastTarget = false;
        var turn = UiBuilder.Label(clear.Transform, "TurnText", string.Empty, Placement.Fill, UiTheme.SmallSize, UiTheme.Outline);
        turn.Bold = true;
        turn.Wrap = false;
        // Copies inherit this, so the mark stays hidden until SetClear activates it for a quest
        // with a valid clear record.
        clear.GameObject.SetActive(false);
        row.ClearRoot = clear.GameObject;
        row.TurnText = turn;

        BuyButton(row, t_battle, labelSize: 40f);
        return row;
    }

    private static SkinSelectViewElement SkinRow(Transform parent, IItemArt art)
    {
        var row = NewRow<SkinSelectViewElement>(parent, ItemRowHeight);
        var t = row.Transform;
        row.Image = PictureLayout.SingleSkinImage(Frame(t), "SkinImage", t_picture, art);
        // With no level or stat line below it, the name sits near the middle of the row: 70 to 134
        // of 206.
        row.TitleText = Title(t, Placement.At(224f, 70f, 460f, 64f));
        EquipButton(row, "着替える");
        return row;
    }

    /// <summary>
    /// The stat text's object is named after AttackText, but the shared builder stores the text in
    /// StatText. The callback sets Image, which EquipmentRow cannot reach through its own type
    /// constraint.
    /// </summary>
    private static WeaponSelectViewElement WeaponRow(Transform parent, IItemArt art)
        => EquipmentRow<WeaponSelectViewElement>(parent, nameof(WeaponSelectViewElement.AttackText), (row, frame) => row.Image = PictureLayout.SingleWeaponImage(frame, "WeaponImage", t_picture, art));

    private static ArmorSelectViewElement ArmorRow(Transform parent, IItemArt art)
        => EquipmentRow<ArmorSelectViewElement>(parent, nameof(ArmorSelectViewElement.GuardText), (row, frame) => row.Image = PictureLayout.SingleArmorImage(frame, "ArmorImage", t_picture, art));

    /// <summary>
    /// Common layout of weapon and armor rows: picture on the left, then name, level with stat, and
    /// experience gauge stacked from x = 224, which is 32 past the frame's right edge at 192.
    /// </summary>
    private static T EquipmentRow<T>(Transform parent, string statName, Action<T, Transform> picture)
        where T : EquipmentSelectViewElement, new()
    {
        var row = NewRow<T>(parent, ItemRowHeight);
        var t = row.Transform;
        picture(row, Frame(t));
        row.TitleText = Title(t, Placement.At(224f, 22f, 460f, 64f));
        row.LvText = Label(t, "LvText", Placement.At(224f, 92f, 140f, 50f), UiTheme.SmallSize, UiTheme.SubText);
        row.StatText = Label(t, statName, Placement.At(364f, 92f, 330f, 50f), UiTheme.SmallSize, UiTheme.Accent);
        row.ExpGauge = Gauge(t);
        EquipButton(row, "装備");
        return row;
    }

    // Made inactive at once, so none of the template's parts ever wakes: only its copies do.
    private static T NewRow<T>(Transform parent, float height)
        where T : Component, new()
    {
        var row = UiBuilder.Panel(parent, "Row", Placement.TopBand(height), t_row, RowCorner).GameObject;
        // Copies start inactive too; ItemSelectViewPresenter, for one, activates each row before
        // filling it.
        row.SetActive(false);
        return row.AddComponent<T>();
    }

    private static Transform Frame(Transform row)
    {
        var frame = UiBuilder.Panel(row, "ImageFrame", Placement.At(16f, 15f, PictureFrame, PictureFrame), UiTheme.Track, 14f);
        // Decoration takes no pointer input, so it cannot catch presses or drags meant for the
        // list.
        frame.RaycastTarget = false;
        return frame.Transform;
    }

    private static ZelGauge Gauge(Transform row)
    {
        var track = UiBuilder.Panel(row, "ExpGauge", Placement.At(224f, 152f, 440f, 24f), UiTheme.Track, 12f);
        track.RaycastTarget = false;
        // An inset of 3 leaves 18 of the track's 24 in height, and the radius of 9 keeps the ends
        // fully round, like the track's 12.
        var fill = UiBuilder.Panel(track.Transform, "Fill", Placement.Inset(3f, 3f, 3f, 3f), UiTheme.Positive, 9f);
        fill.RaycastTarget = false;
        fill.Fill = FillMethod.Horizontal;
        // Empty until a value is set through the gauge component, which drives this image's fill
        // amount.
        fill.FillAmount = 0f;
        var gauge = track.GameObject.AddComponent<ZelImageFillAmountGauge>();
        gauge.Image = fill;
        return gauge;
    }

    private static void BuyButton(BuyViewElement row, Color color, float labelSize = 38f)
    {
        // The label starts empty because it depends on the row's content;
        // QuestSelectViewPresenter, for example, writes it while filling the row. Pinning to the
        // middle of the right edge keeps the button centred for any row height.
        var button = WidgetLayout.Button(row.Transform, "BuyButton", string.Empty, Placement.Pinned(new Vector2(1f, 0.5f), 320f, 150f, -18f, 0f), color, labelSize: labelSize);
        row.BuyButton = button;
        row.ButtonText = button.Text;
    }

    private static void EquipButton(ItemSelectViewElement row, string label)
    {
        // Unlike the buy button, this one gets its label here, and the copies carry it over.
        var button = WidgetLayout.Button(row.Transform, "Button", label, Placement.Pinned(new Vector2(1f, 0.5f), 240f, 130f, -18f, 0f), UiTheme.Neutral, labelSize: 44f);
        row.Button = button;
        row.ButtonText = button.Text;
    }

    private static Text Title(Transform row, Placement placement)
    {
        var title = Label(row, "TitleText", placement, UiTheme.BodySize, UiTheme.Text);
        title.Bold = true;
        Outline(title);
        return title;
    }

    /// <summary>
    /// Makes an empty, left-aligned, single-line text for the presenters to fill; callers that need
    /// wrapping must turn it on themselves.
    /// </summary>
    private static Text Label(Transform row, string name, Placement placement, float size, Color color)
    {
        var label = UiBuilder.Label(row, name, string.Empty, placement, size, color, TextAlign.Left);
        label.Wrap = false;
        return label;
    }

    private static void Outline(Text text)
    {
        text.OutlineColor = UiTheme.Outline;
        text.OutlineWidth = 3f;
    }
}
