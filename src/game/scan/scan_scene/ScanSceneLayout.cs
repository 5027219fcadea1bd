/*
 * Builds the Scan scene's widgets in code and hands them to a ScanScene controller. Build creates
 * the canvas with its fade-out animation, then the camera area, input row and buttons, and last
 * the hidden result view. The controller is attached to an inactive object, given its references
 * and only then activated, since its Awake already uses some of them.
 */
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;

namespace Korvane.Scan;

/// <summary>The Scan scene: the camera picture, the code field with its button, the random and back buttons, and the random code's picture.</summary>
public static class ScanSceneLayout
{
    /// <summary>
    /// Must match the clip name that ChangeSceneState plays.
    /// </summary>
    public const string OutState = "Out";

    private const float CameraWidth = 1000f;
    /// <summary>
    /// Keeps the 1280 × 720 proportions that ScanScene requests by default: 1000 wide gives 562.5
    /// high.
    /// </summary>
    private const float CameraHeight = 1000f * 720f / 1280f;

    /// <summary>
    /// Fades from opaque to clear over exactly ChangeSceneDelay, so the fade ends as the next scene
    /// is requested.
    /// </summary>
    private static readonly AnimationClip t_out = new AnimationClip(OutState, ScanScene.ChangeSceneDelay, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(ScanScene.ChangeSceneDelay, 0f));

    /// <summary>
    /// Vertical offsets are worked out by hand from the top: the frame starts at 232 and is 578.5
    /// high, ending at 810.5, just above the hint at 820; the input row follows at 940 and the
    /// random button at 1140. A taller camera picture means moving everything below it.
    /// </summary>
    public static ScanScene Build(SceneBuildContext context)
    {
        var canvas = UiBuilder.Root("ScanCanvas");
        var root = canvas.Transform;
        canvas.GameObject.AddComponent<CanvasGroup>();
        var animator = canvas.GameObject.AddComponent<Animator>();
        animator.AddClip(t_out);

        var title = UiBuilder.Label(root, "Title", "バーコードスキャン", Placement.TopBand(120f, 80f), UiTheme.TitleSize, UiTheme.Accent);
        title.Bold = true;
        title.OutlineColor = UiTheme.Outline;
        title.OutlineWidth = 3f;

        // The extra 16 leaves an 8-wide edge on each side, matching the insets of the children.
        var frame = UiBuilder.Panel(root, "CameraFrame", Placement.Pinned(new(0.5f, 0f), CameraWidth + 16f, CameraHeight + 16f, 0f, 232f), UiTheme.WindowEdge, UiTheme.Corner);
        UiBuilder.Panel(frame.Transform, "CameraBack", Placement.Inset(8f, 8f, 8f, 8f), UiTheme.Outline, UiTheme.Corner - 4f);
        var showImage = UiBuilder.Picture(frame.Transform, "CameraImage", Placement.Inset(8f, 8f, 8f, 8f));
        // A camera picture of other proportions is not stretched; the dark panel behind shows in
        // the rest.
        showImage.PreserveAspect = true;
        var noCamera = UiBuilder.Panel(frame.Transform, "NoCamera", Placement.Inset(8f, 8f, 8f, 8f), UiTheme.Track, UiTheme.Corner - 4f);
        UiBuilder.Label(noCamera.Transform, "Message", "カメラが使えません\nコードを入力してください", Placement.Fill, UiTheme.BodySize, UiTheme.SubText);
        // Starts hidden; ScanScene.Awake shows it and hides the hint when there is no suitable
        // camera or no permission.
        noCamera.GameObject.SetActive(false);

        var hint = UiBuilder.Label(root, "Hint", "バーコードをカメラに映してください", Placement.TopBand(80f, 820f), UiTheme.SmallSize, UiTheme.SubText);

        var input = WidgetLayout.InputField(root, "BarcodeInputField", Placement.Pinned(new(0.5f, 0f), 700f, 120f, -160f, 940f), "バーコードの数字");
        if (input.InputField is { } field)
        {
            // Only guides typing: CheckCD still decides whether the text is an acceptable code.
            field.ContentType = InputContentType.IntegerNumber;
        }

        var gachaButton = WidgetLayout.Button(root, "GachaButton", "決定", Placement.Pinned(new(0.5f, 0f), 280f, 120f, 360f, 940f), UiTheme.Positive);
        var randomButton = WidgetLayout.Button(root, "RandomButton", "ランダム", Placement.Pinned(new(0.5f, 0f), 600f, UiTheme.ButtonHeight, 0f, 1140f), UiTheme.Neutral);
        var backButton = WidgetLayout.Button(root, "BackButton", "もどる", Placement.Pinned(new(0.5f, 1f), 600f, UiTheme.ButtonHeight, 0f, -260f), UiTheme.Negative);

        // Added to the root after the buttons, so its backdrop covers them when shown.
        var resultView = BuildBarcodeResultView(root);

        var controllerObject = new GameObject(nameof(ScanScene));
        // Wired while inactive, so its creation sees every widget.
        controllerObject.SetActive(false);
        var scene = controllerObject.AddComponent<ScanScene>();
        scene.CanvasAnimator = animator;
        scene.ShowImage = showImage;
        scene.GachaButton = gachaButton;
        scene.BackButton = backButton;
        scene.RandomButton = randomButton;
        scene.NoCamera = noCamera.GameObject;
        scene.CameraHint = hint.GameObject;
        scene.BarcodeInputField = input;
        scene.BarcodeResultView = resultView;
        // Activation runs Awake, which starts the camera and puts its texture on ShowImage, so
        // every reference must be set above this.
        controllerObject.SetActive(true);
        return scene;
    }

    private static BarcodeResultView BuildBarcodeResultView(Transform root)
    {
        var backdrop = UiBuilder.Blocker(root, nameof(BarcodeResultView), UiTheme.Backdrop);
        var view = backdrop.GameObject.AddComponent<BarcodeResultView>();
        // The margins leave 48 on each side of the picture and 172 beneath it: 32 of gap, the
        // 100-high text band and 40 to the card's edge.
        var card = UiBuilder.Panel(backdrop.Transform, "Card", Placement.Centered(BarcodeResultView.PictureWidth + 96f, BarcodeResultView.PictureHeight + 220f), Color.White, UiTheme.Corner);
        view.RawImage = UiBuilder.Picture(card.Transform, "RawImage", Placement.Pinned(new(0.5f, 0f), BarcodeResultView.PictureWidth, BarcodeResultView.PictureHeight, 0f, 48f));
        view.Text = UiBuilder.Label(card.Transform, "Text", string.Empty, Placement.BottomBand(100f, 40f), UiTheme.BodySize, Color.Black);
        // Stays hidden until ShowBarcodeState has given it a code to draw.
        backdrop.GameObject.SetActive(false);
        return view;
    }
}
