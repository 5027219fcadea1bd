/*
 * Builds the scene's object tree in code and returns its controller. Build makes the canvas, has
 * BuildResultView make the card and the connecting mark, then wires the UI manager and finally the
 * controller. Both of those objects are filled in while inactive and switched on only when their
 * references are set, the UI manager first. The animation clips are static and shared by every
 * build, while the game objects are made anew each time.
 */
using System.Numerics;
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Scan.Gacha;

/// <summary>The Gacha scene: the result card (item picture, name, value, level-up mark, version and bonus, three buttons), the connecting mark and the screenshot's touch blocker.</summary>
public static class GachaSceneLayout
{
    public const string HiddenState = "Hidden";
    public const string InState = "In";

    private const float CardWidth = 960f;
    private const float CardHeight = 1500f;
    private const float PictureSize = 480f;

    /// <summary>
    /// The fade lasts exactly GachaScene.SceneDelay, the same constant as the wait before the next
    /// scene loads. Changing the wait therefore changes the fade with it.
    /// </summary>
    private static readonly AnimationClip t_out = new AnimationClip(UIManager.OutState, GachaScene.SceneDelay, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(GachaScene.SceneDelay, 0f));

    /// <summary>
    /// Holds the card invisible at 0.8 scale. These are also the first keys of the In clip, so the
    /// card does not jump when that one starts.
    /// </summary>
    private static readonly AnimationClip t_hidden = new AnimationClip(HiddenState, 0.01f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.01f, 0f))
        .Track("", AnimatedProperty.Scale, new Keyframe(0f, 0.8f), new Keyframe(0.01f, 0.8f));

    /// <summary>
    /// The card is fully opaque at 0.2 s, when its scale has overshot to 1.05; the last 0.1 s
    /// settles it back to 1.
    /// </summary>
    private static readonly AnimationClip t_in = new AnimationClip(InState, 0.3f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.2f, 1f))
        .Track("", AnimatedProperty.Scale, new Keyframe(0f, 0.8f), new Keyframe(0.2f, 1.05f), new Keyframe(0.3f, 1f));

    public static GachaScene Build(SceneBuildContext context, IItemArt art)
    {
        var canvas = UiBuilder.Root("GachaCanvas");
        var root = canvas.Transform;
        canvas.GameObject.AddComponent<CanvasGroup>();
        var canvasAnimator = canvas.GameObject.AddComponent<Animator>();
        canvasAnimator.AddClip(t_out);

        var view = BuildResultView(root, art);

        // Clear but still a blocker: it takes touches without being seen. It starts switched off,
        // and GachaScene.Share shows it only while a screenshot is being taken.
        var rayBlock = UiBuilder.Blocker(root, "RayBlock", Color.Clear).GameObject;
        rayBlock.SetActive(false);

        var uiObject = new GameObject(nameof(UIManager), root);
        // Kept inactive until the presenter, animator and blocker are all assigned, so neither
        // component wakes up half wired.
        uiObject.SetActive(false);
        var presenter = uiObject.AddComponent<GachaResultViewPresenter>();
        presenter.View = view;
        var uiManager = uiObject.AddComponent<UIManager>();
        uiManager.Animator = canvasAnimator;
        uiManager.GachaResultViewPresenter = presenter;
        uiManager.RayBlock = rayBlock;
        uiObject.SetActive(true);

        var controllerObject = new GameObject(nameof(GachaScene));
        // Wired while inactive, so its creation initialises the UI before the machine exists.
        controllerObject.SetActive(false);
        var scene = controllerObject.AddComponent<GachaScene>();
        scene.UIManager = uiManager;
        // Switching the object on runs GachaScene.Awake, which skips a null UIManager without an
        // error. Assigning the manager after this line would leave the UI uninitialised with
        // nothing in the log.
        controllerObject.SetActive(true);
        return scene;
    }

    private static GachaResultView BuildResultView(Transform root, IItemArt art)
    {
        var viewRoot = UiBuilder.Container(root, nameof(GachaResultView), Placement.Fill);
        var view = viewRoot.GameObject.AddComponent<GachaResultView>();

        var card = UiBuilder.Panel(viewRoot, "Card", Placement.Centered(CardWidth, CardHeight), UiTheme.WindowEdge, UiTheme.Corner);
        var cardObject = card.GameObject;
        cardObject.AddComponent<CanvasGroup>();
        var animator = cardObject.AddComponent<Animator>();
        animator.AddClip(t_hidden);
        animator.AddClip(t_in);
        // The card rests in Hidden until the IsIn parameter becomes true. No transition back to
        // Hidden is added here.
        animator.AddTransition("*", InState, GachaResultView.IsInParameter, true);
        animator.DefaultState = HiddenState;
        view.Animator = animator;
        // The 8-unit inset lets the card's own colour show as a border, leaving 944 × 1484 of the
        // 960 × 1500 card for the contents. The places below are measured inside that area.
        var inner = UiBuilder.Panel(card.Transform, "Inner", Placement.Inset(8f, 8f, 8f, 8f), UiTheme.Window, UiTheme.Corner - 4f).Transform;

        view.TitleTextTop = Title(inner, "TitleTextTop", string.Empty, 60f, UiTheme.TitleSize, UiTheme.Accent);
        view.TitleTextBottom = Title(inner, "TitleTextBottom", "を手に入れた！", 150f, UiTheme.BodySize, UiTheme.Text);

        // The frame is 512 units square, so the 16-unit inset on each side leaves exactly
        // PictureSize, 480, for the picture. The skin, weapon and armor images share that one
        // place and overlap completely.
        var pictureFrame = UiBuilder.Panel(inner, "ImageFrame", Placement.Pinned(new Vector2(0.5f, 0f), PictureSize + 32f, PictureSize + 32f, 0f, 240f), UiTheme.Track, UiTheme.Corner);
        var itemImage = pictureFrame.GameObject.AddComponent<GachaItemImage>();
        var picturePlace = Placement.Inset(16f, 16f, 16f, 16f);
        itemImage.SkinImage = PictureLayout.SkinImage(pictureFrame.Transform, "SkinImage", picturePlace, art);
        itemImage.WeaponImage = PictureLayout.WeaponImage(pictureFrame.Transform, "WeaponImage", picturePlace, art);
        itemImage.ArmorImage = PictureLayout.ArmorImage(pictureFrame.Transform, "ArmorImage", picturePlace, art);
        view.Image = itemImage;

        // Centred 260 units right of the middle, the badge spans 130 to 390 while the frame ends
        // at 256, so it straddles the picture's upper right corner. It is created after the frame
        // and starts hidden.
        var lvUp = UiBuilder.Panel(inner, "LvUpRoot", Placement.Pinned(new Vector2(0.5f, 0f), 260f, 90f, 260f, 230f), UiTheme.Positive, UiTheme.ButtonCorner);
        // The label's height equals the panel's, 90, and its top is 0, so the text fills the
        // badge. CommentText does the same with 110.
        Title(lvUp.Transform, "LvUpText", "LvUP!", 0f, UiTheme.BodySize, UiTheme.Text, 90f);
        lvUp.GameObject.SetActive(false);
        view.LvUpRoot = lvUp.GameObject;

        var commentRoot = UiBuilder.Panel(inner, "CommentRoot", Placement.Pinned(new Vector2(0.5f, 0f), 800f, 110f, 0f, 790f), UiTheme.TitleBand, UiTheme.ButtonCorner);
        view.CommentRoot = commentRoot.GameObject;
        view.CommentText = Title(commentRoot.Transform, "CommentText", string.Empty, 0f, UiTheme.BodySize, UiTheme.Text, 110f);

        UiBuilder.Label(inner, "BonusLabel", "ボーナス", Placement.Pinned(new Vector2(0.5f, 0f), 300f, 80f, -200f, 930f), UiTheme.BodySize, UiTheme.SubText);
        view.BonusMoneyText = UiBuilder.Label(inner, "BonusMoneyText", string.Empty, Placement.Pinned(new Vector2(0.5f, 0f), 420f, 80f, 150f, 930f), UiTheme.BodySize, UiTheme.Accent);
        view.VersionTimeText = UiBuilder.Label(inner, "VersionTimeText", string.Empty, Placement.Pinned(new Vector2(0.5f, 0f), 860f, 60f, 0f, 1030f), UiTheme.SmallSize, UiTheme.SubText);

        // The two upper buttons are 400 wide and centred at -215 and 215, so they span -415 to -15
        // and 15 to 415. Together with the 30-unit gap that makes 830, the width of the button
        // below them.
        view.ShareButton = WidgetLayout.Button(inner, "ShareButton", "シェア", Placement.Pinned(new Vector2(0.5f, 1f), 400f, 120f, -215f, -190f), UiTheme.Neutral);
        view.OneMoreButton = WidgetLayout.Button(inner, "OneMoreButton", "もう一度", Placement.Pinned(new Vector2(0.5f, 1f), 400f, 120f, 215f, -190f), UiTheme.Positive);
        view.BackButton = WidgetLayout.Button(inner, "BackButton", "ホームへ", Placement.Pinned(new Vector2(0.5f, 1f), 830f, 120f, 0f, -40f), UiTheme.Negative);

        // A child of the view's root and not of the card, so it can be seen while the card is
        // still hidden. GachaScene.SetConnectServerMark switches it on and off.
        var connect = UiBuilder.Blocker(viewRoot, "ConnectServerObject", UiTheme.Backdrop).GameObject;
        Title(connect.Transform, "ConnectText", "通信中…", 880f, UiTheme.TitleSize, UiTheme.Text);
        connect.SetActive(false);
        view.ConnectServerObject = connect;
        return view;
    }

    /// <summary>
    /// Top comes before height in this signature but after it in Placement.TopBand. Wrapping is
    /// off, so a long item name stays on one line.
    /// </summary>
    private static Text Title(Transform parent, string name, string text, float top, float size, Color color, float height = 100f)
    {
        var label = UiBuilder.Label(parent, name, text, Placement.TopBand(height, top), size, color);
        label.Bold = true;
        label.Wrap = false;
        label.OutlineColor = UiTheme.Outline;
        label.OutlineWidth = 3f;
        return label;
    }
}
