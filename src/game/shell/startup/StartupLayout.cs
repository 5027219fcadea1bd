using System.Numerics;
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Home;
using Korvane.Services;
using Zel;

namespace Korvane.Shell;

/// <summary>
/// The start-up scenes as built in code: Awake's dark loading screen, Boot with the app-wide
/// managers over the Home scenery, and the Splash with the version. The three share the logo.
/// </summary>
public static class StartupLayout
{
    public const string GameTitle = "コルヴァーン";
    public const string SplashClickName = "SplashClick";

    // The top-rarity sword stands above the title as the emblem.
    private const int EmblemWeaponId = 31;
    private const float LogoY = -300f;

    private static readonly Color t_night = Color.FromRgba(14, 18, 34);
    private static readonly Color t_gaugeTrack = Color.FromRgba(46, 54, 88);

    /// <summary>The Awake scene: logo, progress gauge and message, with the states "In" (the logo appears) and "Out" (the gauge fades, the message pops).</summary>
    public static AwakeScene BuildAwake()
    {
        var root = UiBuilder.Root(nameof(SceneDef.ESceneName.Awake));
        root.GameObject.SetActive(false);
        UiBuilder.Panel(root.Transform, "Backdrop", Placement.Fill, t_night);
        var content = UiBuilder.Container(root.Transform, "Content", Placement.Fill);
        content.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Logo(content);

        var track = UiBuilder.Panel(root.Transform, "Gauge", Placement.Centered(760f, 40f, 0f, 560f), t_gaugeTrack, 20f);
        track.GameObject.AddComponent<CanvasGroup>();
        var fill = UiBuilder.Panel(track.Transform, "Fill", Placement.Inset(6f, 6f, 6f, 6f), UiTheme.Accent, 14f);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var gauge = track.GameObject.AddComponent<ZelImageFillAmountGauge>();
        gauge.Image = fill;

        var message = UiBuilder.Label(root.Transform, "Message", string.Empty, Placement.Centered(1000f, 110f, 0f, 450f), 64f, UiTheme.Text);
        Outline(message, 4f);

        var animator = root.GameObject.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(AwakeScene.InState, 0.25f, loop: false)
            .Track("Content", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.25f, 1f))
            .Track("Content", AnimatedProperty.Scale, new Keyframe(0f, 0.92f), new Keyframe(0.25f, 1f)));
        animator.AddClip(new AnimationClip(AwakeScene.OutState, 0.4f, loop: false)
            .Track("Gauge", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.4f, 0f))
            .Track("Message", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.15f, 1.12f), new Keyframe(0.3f, 1f)));

        var scene = root.GameObject.AddComponent<AwakeScene>();
        scene.Gauge = gauge;
        scene.Text = message;
        scene.Animator = animator;
        root.GameObject.SetActive(true);
        return scene;
    }

    /// <summary>
    /// The Boot scene: the object that carries the app-wide managers (kept for the run once the
    /// game system is initialised), the background and popup layers, the logo, and the sequence.
    /// </summary>
    public static BootScene BuildBoot()
    {
        BuildSystemObject();
        if (GameObject.FindFirstObjectOfType<BackGroundManager>() is null)
        {
            BackGroundLayout.Build();
        }
        PopupLayout.CreateManager();
        SaveFailureNoticeLayout.Create();

        var root = UiBuilder.Root(nameof(SceneDef.ESceneName.Boot));
        Logo(UiBuilder.Container(root.Transform, "Content", Placement.Fill));
        return root.GameObject.AddComponent<BootScene>();
    }

    /// <summary>The Splash scene: the logo and "Ver" with the version over the Home scenery, a full-screen tap area, and the state "Out" (all fades away).</summary>
    public static SplashScene BuildSplash()
    {
        var root = UiBuilder.Root(nameof(SceneDef.ESceneName.Splash));
        root.GameObject.SetActive(false);
        var content = UiBuilder.Container(root.Transform, "Content", Placement.Fill);
        content.GameObject.AddComponent<CanvasGroup>();
        Logo(content);
        UiBuilder.Panel(content, "VersionBand", Placement.BottomBand(140f, 120f), new Color(0f, 0f, 0f, 0.35f));
        var version = UiBuilder.Label(content, "Version", SplashScene.VersionPrefix, Placement.BottomBand(140f, 120f), 52f, UiTheme.Text);
        Outline(version, 3f);

        var click = UiBuilder.Panel(root.Transform, SplashClickName, Placement.Fill, Color.Clear).GameObject.AddComponent<Button>();

        var animator = root.GameObject.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(SplashScene.OutState, 0.5f, loop: false)
            .Track("Content", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.5f, 0f)));

        var scene = root.GameObject.AddComponent<SplashScene>();
        scene.VersionText = version;
        scene.Click = click;
        scene.Animator = animator;
        root.GameObject.SetActive(true);
        return scene;
    }

    // The managers the boot sequence initialises, and those that must outlive every scene with
    // them; GameSystem keeps the object once it is initialised.
    private static void BuildSystemObject()
    {
        if (GameObject.FindFirstObjectOfType<GameSystem>() is not null)
        {
            return;
        }
        var system = new GameObject(nameof(GameSystem));
        system.AddComponent<GameSystem>();
        system.AddComponent<ContextManager>();
        system.AddComponent<SaveDataManager>();
        system.AddComponent<ZelSoundManager>();
        system.AddComponent<MoneyManager>();
        system.AddComponent<AdManager>();
        system.AddComponent<LocalPushNotificationManager>();
        system.AddComponent<PostManager>();
        system.AddComponent<DeepLinkManager>();
        system.AddComponent<AppAnalyticsManager>();
        system.AddComponent<AttributionManager>();
    }

    private static void Logo(Transform parent)
    {
        var logo = UiBuilder.Container(parent, "Logo", Placement.Centered(1000f, 700f, 0f, LogoY));
        UiBuilder.Picture(logo, "Emblem", Placement.Pinned(new Vector2(0.5f, 0f), 360f, 360f, 0f, 40f), texture: ItemArt.For(GachaDef.EGachaType.Weapon, EmblemWeaponId));
        var title = UiBuilder.Label(logo, "Title", GameTitle, Placement.Pinned(new Vector2(0.5f, 1f), 1000f, 200f, 0f, -60f), 150f, UiTheme.Accent);
        title.Bold = true;
        Outline(title, 8f);
    }

    private static void Outline(Text text, float width)
    {
        text.OutlineColor = UiTheme.Outline;
        text.OutlineWidth = width;
    }
}
