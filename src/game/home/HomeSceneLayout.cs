/*
 * Builds the Home scene's object tree in code and returns its running controller. Build adds the
 * parts from back to front, since later siblings lie above earlier ones, and the helpers store
 * each text, image and button in the view that will use it. The views go to presenters and the
 * presenters to UIManager, all while inactive. UIManager's object is activated first and the
 * HomeScene object last, because HomeScene's Awake initialises the UI and then creates the state
 * machine whose MainState subscribes to these buttons.
 */
using System.Numerics;
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Home.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Home;

/// <summary>
/// The Home scene: the money at the top, the small buttons, the character card with its
/// equipment, the bonus button and the main buttons; the slide-in lists above them, the effects
/// above the lists and the screenshot's touch blocker above all.
/// </summary>
public static class HomeSceneLayout
{
    /// <summary>
    /// Both effect clips use this name; they don't clash because each has its own animator.
    /// </summary>
    public const string PlayState = "Play";
    public const string PulseState = "Pulse";

    private const float Side = 40f;
    /// <summary>
    /// 1000 units: the 1080 of the full width less 40 on each side. The button rows and the card
    /// divide this width, so changing it moves them all.
    /// </summary>
    private const float Width = 1080f - (2f * Side);
    private const float CardTop = 345f;
    /// <summary>
    /// The card runs from 345 to 1330, between the small buttons, which end at 320, and the bonus
    /// button, which starts at 1350. Changing its height means moving the rows below by hand.
    /// </summary>
    private const float CardHeight = 985f;
    private const float PictureSize = 400f;
    /// <summary>
    /// Used both to place the mark and to inset the name beside it, so the two stay clear of each
    /// other when this changes.
    /// </summary>
    private const float EditMarkWidth = 90f;
    private const float EditMarkMargin = 14f;

    private static readonly Color t_panel = new(34f / 255f, 40f / 255f, 64f / 255f, 0.94f);
    private static readonly Color t_bonus = Color.FromRgba(214, 120, 48);
    private static readonly Color t_quest = Color.FromRgba(184, 70, 70);
    private static readonly Color t_skill = Color.FromRgba(124, 86, 168);
    private static readonly Color t_badge = Color.FromRgba(220, 60, 60);

    /// <summary>
    /// Lasts exactly ChangeSceneDelay, the wait before ChangeSceneState loads the next scene. A
    /// longer clip would be cut off by the load.
    /// </summary>
    private static readonly AnimationClip t_out = new AnimationClip(UIManager.OutState, HomeScene.ChangeSceneDelay, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(HomeScene.ChangeSceneDelay, 0f));

    /// <summary>
    /// Ends at the scale it starts from, so the loop has no visible jump.
    /// </summary>
    private static readonly AnimationClip t_pulse = new AnimationClip(PulseState, 0.8f, loop: true)
        .Track("", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.4f, 1.25f), new Keyframe(0.8f, 1f));

    /// <summary>
    /// Movement and scale act on the child named Body while the fade acts on the root, so the root
    /// keeps the position the effect was played at. Body pops from 0.5 to 1.2, settles at 1 by 0.3
    /// s and rises 60 units; the fade starts at 0.7 s.
    /// </summary>
    private static readonly AnimationClip t_lvUp = new AnimationClip(PlayState, 1f, loop: false)
        .Track("Body", AnimatedProperty.Scale, new Keyframe(0f, 0.5f), new Keyframe(0.15f, 1.2f), new Keyframe(0.3f, 1f), new Keyframe(1f, 1f))
        .Track("Body", AnimatedProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(1f, -60f))
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.7f, 1f), new Keyframe(1f, 0f));

    /// <summary>
    /// Rises 140 units with no change of scale, and begins to fade at 0.6 s.
    /// </summary>
    private static readonly AnimationClip t_expNum = new AnimationClip(PlayState, 1f, loop: false)
        .Track("Body", AnimatedProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(1f, -140f))
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(1f, 0f));

    /// <summary>
    /// The order of the calls matters twice: it sets which part lies above which, and it completes
    /// the wiring before anything is activated.
    /// </summary>
    public static HomeScene Build(SceneBuildContext context, IItemArt art)
    {
        var canvas = UiBuilder.Root("HomeCanvas");
        var root = canvas.Transform;
        // Gives the fade-out's alpha track something to act on; one group on the canvas fades
        // everything beneath it.
        canvas.GameObject.AddComponent<CanvasGroup>();
        var canvasAnimator = canvas.GameObject.AddComponent<Animator>();
        canvasAnimator.AddClip(t_out);

        var uiObject = new GameObject(nameof(UIManager), root);
        // Wired while inactive; the lists hand their presenters over before anything wakes.
        uiObject.SetActive(false);
        var uiManager = uiObject.AddComponent<UIManager>();
        // The animator sits on the canvas rather than on this object, because the fade has to
        // cover the whole scene.
        uiManager.Animator = canvasAnimator;

        var moneyPresenter = uiObject.AddComponent<MoneyViewPresenter>();
        moneyPresenter.View = BuildMoneyView(root);
        var buttonPresenter = uiObject.AddComponent<HomeButtonViewPresenter>();
        // Kept in a local because BuildMainButtons adds the lower buttons to this same view later.
        var buttons = BuildButtonView(root);
        buttonPresenter.View = buttons;
        var characterPresenter = uiObject.AddComponent<CharacterViewPresenter>();
        characterPresenter.View = BuildCharacterView(root, art);
        // These buttons go into the holder made before the card, so they lie below the card in
        // order; the two don't overlap, so neither covers the other.
        BuildMainButtons(buttons);
        uiManager.HomeButtonViewPresenter = buttonPresenter;
        uiManager.CharacterViewPresenter = characterPresenter;
        uiManager.MoneyViewPresenter = moneyPresenter;

        // Added after the card and buttons so that an open list covers them, and before the
        // effects so that those still show over a list.
        HomeListsLayout.Build(root, uiManager);
        uiManager.HomeEffectViewPresenter = BuildEffects(root);

        // Added last to lie over the lists and effects. It is invisible and starts inactive; Share
        // switches it on for the time of a capture.
        var rayBlock = UiBuilder.Blocker(root, "RayBlock", Color.Clear).GameObject;
        rayBlock.SetActive(false);
        // Must come before the controller is activated, so the presenters are awake by the time
        // HomeScene's Awake calls Initialize.
        uiObject.SetActive(true);

        var controllerObject = new GameObject(nameof(HomeScene));
        // Wired while inactive, so its creation initialises the UI before the machine exists.
        controllerObject.SetActive(false);
        var scene = controllerObject.AddComponent<HomeScene>();
        // Needed before activation: Awake reaches the manager through a null check, so a missing
        // one would leave the UI uninitialised without any error.
        scene.UIManager = uiManager;
        scene.RayBlock = rayBlock;
        // Awake runs inside this call, so anything assigned to the scene afterwards comes too late
        // for Initialize.
        controllerObject.SetActive(true);
        return scene;
    }

    private static MoneyView BuildMoneyView(Transform root)
    {
        var panel = Framed(root, nameof(MoneyView), Placement.At(Side, 40f, Width, 150f));
        var view = panel.GameObject.AddComponent<MoneyView>();
        UiBuilder.Label(panel, "MoneyLabel", "所持金", Placement.At(36f, 14f, 300f, 50f), UiTheme.SmallSize, UiTheme.SubText, TextAlign.Left);
        var money = UiBuilder.Label(panel, "MoneyText", "0 G", Placement.At(36f, 56f, 620f, 84f), 72f, UiTheme.Accent, TextAlign.Left);
        Bold(money, 4f);
        view.MoneyText = money;
        UiBuilder.Label(panel, "MoneyPerSecLabel", "収入", Placement.Pinned(new(1f, 0f), 300f, 50f, -36f, 14f), UiTheme.SmallSize, UiTheme.SubText, TextAlign.Right);
        // Held to the right edge, 36 units in, and right-aligned, so a longer figure grows towards
        // the left.
        var perSec = UiBuilder.Label(panel, "MoneyPerSecText", "0.0 G/sec", Placement.Pinned(new(1f, 0f), 360f, 70f, -36f, 66f), UiTheme.BodySize, UiTheme.Text, TextAlign.Right);
        Bold(perSec, 3f);
        view.MoneyPerSecText = perSec;
        return view;
    }

    // The small buttons under the money; the main buttons are added by BuildMainButtons.
    private static HomeButtonView BuildButtonView(Transform root)
    {
        var holder = UiBuilder.Container(root, nameof(HomeButtonView), Placement.Fill);
        var view = holder.GameObject.AddComponent<HomeButtonView>();
        const float width = 232f;
        // Spreads four buttons over the full width: (1000 - 928) / 3 = 24 units between
        // neighbours.
        const float gap = (Width - (4f * width)) / 3f;
        // Slots 0 to 3 start at x = 40, 296, 552 and 808, and the last ends at 1040, level with
        // the card's right edge.
        Placement Small(int i) => Placement.At(Side + (i * (width + gap)), 210f, width, 110f);
        view.OptionButton = WidgetLayout.Button(holder, "OptionButton", "オプション", Small(0), UiTheme.Negative, labelSize: 36f);
        view.HowToPlayButton = WidgetLayout.Button(holder, "HowToPlayButton", "あそびかた", Small(1), UiTheme.Negative, labelSize: 36f);
        var review = WidgetLayout.Button(holder, "ReviewButton", "レビュー", Small(2), UiTheme.Negative, labelSize: 36f);
        view.ReviewButton = review;
        // MainState switches this object on and off, so it must be the whole badge and not just
        // its mark.
        view.ReviewButtonFlasher = Badge(review.Transform);
        view.ShareButton = WidgetLayout.Button(holder, "ShareButton", "シェア", Small(3), UiTheme.Neutral, labelSize: 36f);
        return view;
    }

    private static void BuildMainButtons(HomeButtonView view)
    {
        var holder = view.Transform;
        // Built with an empty label because two texts of its own, time on the left and money on
        // the right, take its place.
        var bonus = WidgetLayout.Button(holder, "BonusButton", string.Empty, Placement.At(Side, 1350f, Width, 150f), t_bonus);
        var bonusText = UiBuilder.Label(bonus.Transform, "BonusButtonText", "ボーナス\n00:00", Placement.At(30f, 0f, 480f, 150f), UiTheme.BodySize, UiTheme.Text, TextAlign.Left);
        Bold(bonusText, 3f);
        var bonusMoney = UiBuilder.Label(bonus.Transform, "BonusButtonMoneyText", "0 G", Placement.Pinned(new(1f, 0.5f), 460f, 100f, -36f, 0f), 64f, UiTheme.Text, TextAlign.Right);
        Bold(bonusMoney, 4f);
        // The dark overlay of a button that is not ready lies over its texts.
        bonus.Transform.Find("Black")?.SetAsLastSibling();
        view.BonusButton = bonus;
        view.BonusButtonText = bonusText;
        view.BonusButtonMoneyText = bonusMoney;

        // Three buttons and two gaps of 24 fill the width: (1000 - 48) / 3 is about 317.3, so they
        // start near 40, 381.3 and 722.7 and end at 1040.
        const float third = (Width - 48f) / 3f;
        view.WorkButton = WidgetLayout.Button(holder, "WorkButton", "お仕事", Placement.At(Side, 1525f, third, 150f), UiTheme.Neutral);
        view.TrainingButton = WidgetLayout.Button(holder, "TrainingButton", "トレーニング", Placement.At(Side + third + 24f, 1525f, third, 150f), UiTheme.Positive, labelSize: 46f);
        view.SkillButton = WidgetLayout.Button(holder, "SkillButton", "スキル", Placement.At(Side + (2f * (third + 24f)), 1525f, third, 150f), t_skill);

        // (1000 - 24) / 2 = 488, so the second button starts at 552 and also ends at 1040.
        const float half = (Width - 24f) / 2f;
        view.QuestButton = WidgetLayout.Button(holder, "QuestButton", "クエスト", Placement.At(Side, 1700f, half, 180f), t_quest, labelSize: 64f);
        view.ScanButton = WidgetLayout.Button(holder, "ScanButton", "スキャン", Placement.At(Side + half + 24f, 1700f, half, 180f), UiTheme.Positive, labelSize: 64f);
    }

    /// <summary>
    /// Positions in here are relative to the card's outer edge, not to the screen: 24 is the card's
    /// inner margin on both sides.
    /// </summary>
    private static CharacterView BuildCharacterView(Transform root, IItemArt art)
    {
        var card = Framed(root, nameof(CharacterView), Placement.At(Side, CardTop, Width, CardHeight));
        var view = card.GameObject.AddComponent<CharacterView>();

        var name = WidgetLayout.Button(card, "NameButton", string.Empty, Placement.At(24f, 24f, 580f, 100f), UiTheme.TitleBand, labelSize: UiTheme.BodySize);
        view.NameButton = name;
        view.NameText = name.Text;
        UiBuilder.Label(name.Transform, "EditMark", "変更", Placement.Pinned(new(1f, 0.5f), EditMarkWidth, 50f, -EditMarkMargin, 0f), 30f, UiTheme.SubText, TextAlign.Right);
        // The insets are 26 on the left and 116 on the right, which leaves 438 of the button's 580
        // units for the name.
        if (name.Text is { } nameText && nameText.RectTransform is { } nameRect)
        {
            // The longest name the name change takes shrinks to stay clear of the mark.
            Placement.Inset(EditMarkMargin + 12f, 0f, EditMarkWidth + EditMarkMargin + 12f, 0f).ApplyTo(nameRect);
            nameText.ShrinkToFit = true;
        }
        var lv = UiBuilder.Label(card, "LvText", "Lv.1", Placement.Pinned(new(1f, 0f), 340f, 100f, -24f, 24f), 56f, UiTheme.Accent, TextAlign.Right);
        Bold(lv, 4f);
        view.LvText = lv;

        var frame = UiBuilder.Panel(card, "CharacterFrame", Placement.At(24f, 144f, PictureSize, PictureSize), UiTheme.Track, UiTheme.Corner);
        // Pivoted at its centre: the level-up effect plays at the picture's position.
        var centred = new Placement(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-32f, -32f));
        view.CharacterImage = PictureLayout.SkinImage(frame.Transform, "CharacterImage", centred, art);
        // An empty marker 40 units below the frame's top; MainState reads its position to place
        // the floating EXP number.
        view.ExpEffectTarget = UiBuilder.Container(frame.Transform, "ExpEffectTarget", Placement.Pinned(new(0.5f, 0f), 10f, 10f, 0f, 40f)).GameObject;

        // The stats fill what the picture leaves: they start at 24 + 400 + 32 = 456 and are 1000 -
        // 456 - 24 = 520 wide.
        const float statsX = 24f + PictureSize + 32f;
        const float statsWidth = Width - statsX - 24f;
        view.HpText = Stat(card, "Hp", "HP", statsX, 150f, statsWidth);
        view.MpText = Stat(card, "Mp", "MP", statsX, 250f, statsWidth);
        view.AttackText = Stat(card, "Attack", "攻撃力", statsX, 350f, statsWidth);
        view.DamageText = Stat(card, "Damage", "最大ダメージ", statsX, 450f, statsWidth);

        UiBuilder.Label(card, "ExpLabel", "EXP", Placement.At(24f, 566f, 200f, 56f), UiTheme.BodySize, UiTheme.SubText, TextAlign.Left);
        // Ends at x = 736, exactly where the required amount begins. With this text right-aligned
        // and the next one left-aligned, the pair reads as one fraction, such as 0/0.
        var current = UiBuilder.Label(card, "CurrentExpText", "0", Placement.At(Width - 24f - 560f, 566f, 320f, 56f), UiTheme.BodySize, UiTheme.Text, TextAlign.Right);
        view.CurrentExpText = current;
        view.RequireExpText = UiBuilder.Label(card, "RequireExpText", "/0", Placement.At(Width - 24f - 240f, 566f, 240f, 56f), UiTheme.BodySize, UiTheme.SubText, TextAlign.Left);
        var track = UiBuilder.Panel(card, "ExpGauge", Placement.At(24f, 630f, Width - 48f, 40f), UiTheme.Track, 12f);
        var fill = UiBuilder.Panel(track.Transform, "Fill", Placement.Fill, UiTheme.Positive, 12f);
        fill.RaycastTarget = false;
        // Lets the gauge reveal part of a full-size image instead of resizing it, so the rounded
        // track and fill keep the same outline.
        fill.Fill = FillMethod.Horizontal;
        var gauge = track.GameObject.AddComponent<ZelImageFillAmountGauge>();
        gauge.Image = fill;
        view.ExpGauge = gauge;

        // Three tiles, two gaps of 24 and the two margins make up the card: (1000 - 96) / 3 is
        // about 301.3, and the last tile ends at 976.
        const float equipWidth = (Width - 48f - 48f) / 3f;
        const float equipTop = 700f;
        var skin = Equipment(card, "SkinButton", "スキン", 24f, equipTop, equipWidth);
        view.SkinButton = skin.Button;
        view.SkinImage = PictureLayout.SkinImage(skin.Picture, "SkinImage", Placement.Fill, art);
        // A skin row has no number to show, so this tile carries a caption where the other two
        // have Number's line.
        UiBuilder.Label(skin.Button.Transform, "Caption", "きせかえ", Placement.BottomBand(56f, 14f), UiTheme.SmallSize, UiTheme.SubText);

        var weapon = Equipment(card, "WeaponButton", "武器", 24f + equipWidth + 24f, equipTop, equipWidth);
        view.WeaponButton = weapon.Button;
        view.WeaponImage = PictureLayout.WeaponImage(weapon.Picture, "WeaponImage", Placement.Fill, art);
        view.WeaponNumText = Number(weapon.Button.Transform, "WeaponNumText", "攻撃力");

        var armor = Equipment(card, "ArmorButton", "防具", 24f + (2f * (equipWidth + 24f)), equipTop, equipWidth);
        view.ArmorButton = armor.Button;
        view.ArmorImage = PictureLayout.ArmorImage(armor.Picture, "ArmorImage", Placement.Fill, art);
        view.ArmorNumText = Number(armor.Button.Transform, "ArmorNumText", "防御力");
        return view;
    }

    private static HomeEffectViewPresenter BuildEffects(Transform root)
    {
        var layer = UiBuilder.Container(root, nameof(HomeEffectViewPresenter), Placement.Fill);
        var presenter = layer.GameObject.AddComponent<HomeEffectViewPresenter>();
        var templates = UiBuilder.Container(layer, "EffectTemplates", Placement.Fill);
        // Only the holder is inactive. The templates stay active themselves, so they neither show
        // nor animate here, yet one placed under an active parent would.
        templates.GameObject.SetActive(false);

        var lvUp = EffectRoot(templates, "LvUpEffect", 640f, 200f, t_lvUp);
        var lvUpText = UiBuilder.Label(lvUp.Body, "Text", "LvUP!", Placement.Fill, 110f, UiTheme.Accent);
        Bold(lvUpText, 6f);
        // MainState asks PlayEffect for this component type, so it has to sit on the template's
        // root; the EXP effect carries HomeTextEffectView for the same reason.
        lvUp.Root.GameObject.AddComponent<HomeEffectView>();

        var exp = EffectRoot(templates, "ExpNumEffect", 500f, 110f, t_expNum);
        var expText = UiBuilder.Label(exp.Body, "Text", "+0", Placement.Fill, 72f, Color.FromRgba(140, 230, 150));
        Bold(expText, 5f);
        exp.Root.GameObject.AddComponent<HomeTextEffectView>().Text = expText;

        presenter.EffectTemplates = [lvUp.Root.GameObject, exp.Root.GameObject];
        return presenter;
    }

    /// <summary>
    /// Builds the two levels the effect clips expect: a root that takes the fade and a child that
    /// moves. The child's name must stay Body, because the clips' tracks find it by that name.
    /// </summary>
    private static (RectTransform Root, RectTransform Body) EffectRoot(Transform parent, string name, float width, float height, AnimationClip clip)
    {
        var root = UiBuilder.Container(parent, name, Placement.Centered(width, height));
        // Serves two ends: it is the target of the alpha track, and it lets touches through, since
        // effects lie above the buttons and lists.
        root.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var animator = root.GameObject.AddComponent<Animator>();
        animator.AddClip(clip);
        // Makes the clip the state the animator starts in, so the effect needs no separate call to
        // play.
        animator.DefaultState = clip.Name;
        var body = UiBuilder.Container(root, "Body", Placement.Fill);
        return (root, body);
    }

    /// <summary>
    /// Returns the button for its click and the picture holder for the caller to fill, because each
    /// tile takes a different kind of image.
    /// </summary>
    private static (UIBasicButton Button, RectTransform Picture) Equipment(Transform card, string name, string title, float x, float y, float width)
    {
        var button = WidgetLayout.Button(card, name, string.Empty, Placement.At(x, y, width, 260f), UiTheme.TitleBand);
        var transform = button.Transform;
        UiBuilder.Label(transform, "Title", title, Placement.TopBand(50f, 10f), UiTheme.SmallSize, UiTheme.Accent).Bold = true;
        var frame = UiBuilder.Panel(transform, "PictureFrame", Placement.Pinned(new(0.5f, 0f), 140f, 140f, 0f, 62f), UiTheme.Track, 14f);
        // Otherwise a touch on the picture would land on the frame instead of the button. The
        // holder inside is 140 - 16 = 124 units square.
        frame.RaycastTarget = false;
        var picture = UiBuilder.Container(frame.Transform, "Picture", Placement.Inset(8f, 8f, 8f, 8f));
        return (button, picture);
    }

    /// <summary>
    /// Puts the caption on the left and the value on the right of one line at the tile's foot, and
    /// returns only the value, the part that changes.
    /// </summary>
    private static Text Number(Transform button, string name, string caption)
    {
        UiBuilder.Label(button, name + "Caption", caption, Placement.At(14f, 200f, 150f, 50f), 32f, UiTheme.SubText, TextAlign.Left);
        var number = UiBuilder.Label(button, name, "0", Placement.Pinned(new(1f, 0f), 140f, 50f, -14f, 200f), UiTheme.BodySize, UiTheme.Text, TextAlign.Right);
        Bold(number, 3f);
        return number;
    }

    private static Text Stat(Transform card, string name, string label, float x, float y, float width)
    {
        UiBuilder.Panel(card, name + "Row", Placement.At(x, y, width, 84f), UiTheme.TitleBand, 14f).RaycastTarget = false;
        // The label and value boxes overlap on purpose of space: in a 520 wide row the label may
        // reach 332 and the value may start at 182. Opposite alignment keeps them apart while the
        // texts are short.
        UiBuilder.Label(card, name + "Label", label, Placement.At(x + 20f, y, width * 0.6f, 84f), UiTheme.SmallSize, UiTheme.SubText, TextAlign.Left);
        var value = UiBuilder.Label(card, name + "Text", "0", Placement.At(x + (width * 0.35f), y, (width * 0.65f) - 20f, 84f), UiTheme.BodySize, UiTheme.Text, TextAlign.Right);
        Bold(value, 3f);
        return value;
    }

    /// <summary>
    /// Draws a border by laying a panel inset by 6 over a larger one. It returns the outer panel,
    /// so the caller's children are added after the inner one and show above it.
    /// </summary>
    private static RectTransform Framed(Transform parent, string name, Placement placement)
    {
        var edge = UiBuilder.Panel(parent, name, placement, UiTheme.WindowEdge, UiTheme.Corner);
        edge.RaycastTarget = false;
        UiBuilder.Panel(edge.Transform, "Inner", Placement.Inset(6f, 6f, 6f, 6f), t_panel, UiTheme.Corner - 4f).RaycastTarget = false;
        return edge.RectTransform!;
    }

    private static GameObject Badge(Transform button)
    {
        // Stands out 14 units beyond the button's top right corner. The corner radius of 26 is
        // half of 52, which makes it a circle.
        var badge = UiBuilder.Panel(button, "ReviewButtonFlasher", Placement.Pinned(new(1f, 0f), 52f, 52f, 14f, -14f), t_badge, 26f);
        badge.RaycastTarget = false;
        var mark = UiBuilder.Label(badge.Transform, "Mark", "!", Placement.Fill, 40f, UiTheme.Text);
        mark.Bold = true;
        var animator = badge.GameObject.AddComponent<Animator>();
        animator.AddClip(t_pulse);
        // The pulse restarts by itself when MainState shows the badge, as no code here plays it by
        // name.
        animator.DefaultState = PulseState;
        return badge.GameObject;
    }

    private static void Bold(Text text, float outline)
    {
        text.Bold = true;
        // Keeps a growing figure on one line; the bonus text still has two lines because its
        // string contains the break.
        text.Wrap = false;
        text.OutlineColor = UiTheme.Outline;
        text.OutlineWidth = outline;
    }
}
