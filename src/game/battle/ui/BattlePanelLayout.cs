/*
 * Builds the fixed parts of the battle screen, each as a tree of panels and labels with its view
 * and presenter already connected. BuildInfoBar makes the top bar, and BuildPlayer makes the
 * message box and the bottom panel under one presenter. The animation clips are static and shared
 * by every build, and they address children by name, so the names given in BuildPanel and the
 * names in the tracks must agree. Positions are in canvas units, with y growing downwards.
 */
using System.Numerics;
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Battle.UI;

/// <summary>The battle's information bar, message box and player panel.</summary>
internal static class BattlePanelLayout
{
    public const float InfoBarHeight = 110f;
    public const float PanelHeight = 660f;
    /// <summary>
    /// The box is 104 high and ends at 1244, which leaves 16 above the player panel, whose top is
    /// at 1920 - 660 = 1260.
    /// </summary>
    public const float MessageTop = 1140f;

    public const string HiddenState = "Hidden";
    public const string NormalState = "Normal";
    public const string DangerState = "Danger";

    /// <summary>
    /// The gauge starts where its 40 wide label, placed at 360, ends.
    /// </summary>
    private const float GaugeLeft = 400f;
    private const float GaugeWidth = 440f;
    private const float GaugeHeight = 44f;
    /// <summary>
    /// Also the rest position in the attack clip, which animates the same coordinate. Sharing the
    /// constant keeps the picture from jumping when the clip starts or ends.
    /// </summary>
    private const float SkinTop = 40f;

    public static readonly Color HpColor = Color.FromRgba(96, 210, 110);
    public static readonly Color MpColor = Color.FromRgba(80, 150, 250);
    public static readonly Color AttackColor = Color.FromRgba(200, 72, 60);

    /// <summary>
    /// Holds the panel 700 below its place, which is its own height of 660 and 40 more, so nothing
    /// of it shows at the bottom edge.
    /// </summary>
    private static readonly AnimationClip t_hidden = new AnimationClip(HiddenState, 0.01f, loop: false)
        .Track("", AnimatedProperty.PositionY, new Keyframe(0f, PanelHeight + 40f), new Keyframe(0.01f, PanelHeight + 40f));

    /// <summary>
    /// Starts from the same 700 as the hidden state, overshoots by 12 at 0.3 and settles at 0.
    /// </summary>
    private static readonly AnimationClip t_in = new AnimationClip(PlayerView.InState, 0.4f, loop: false)
        .Track("", AnimatedProperty.PositionY, new Keyframe(0f, PanelHeight + 40f), new Keyframe(0.3f, -12f), new Keyframe(0.4f, 0f));

    /// <summary>
    /// Lifts the picture from 40 to 4 and back while it swells to 1.08, ending on the values it
    /// began with.
    /// </summary>
    private static readonly AnimationClip t_attack = new AnimationClip(PlayerView.AttackState, 0.3f, loop: false)
        .Track("SkinFrame", AnimatedProperty.PositionY, new Keyframe(0f, SkinTop), new Keyframe(0.1f, SkinTop - 36f), new Keyframe(0.3f, SkinTop))
        .Track("SkinFrame", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.1f, 1.08f), new Keyframe(0.3f, 1f));

    /// <summary>
    /// Shakes the whole panel sideways in shrinking swings that end at 0, while the red cover over
    /// the picture fades out from 0.55.
    /// </summary>
    private static readonly AnimationClip t_damage = new AnimationClip(PlayerView.DamageState, 0.35f, loop: false)
        .Track("", AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.05f, -20f), new Keyframe(0.12f, 18f), new Keyframe(0.2f, -10f), new Keyframe(0.28f, 4f), new Keyframe(0.35f, 0f))
        .Track("DamageFlash", AnimatedProperty.Alpha, new Keyframe(0f, 0.55f), new Keyframe(0.35f, 0f));

    /// <summary>
    /// Writes alpha 0, so leaving the danger state in the middle of a pulse clears the red instead
    /// of leaving it half lit.
    /// </summary>
    private static readonly AnimationClip t_gaugeNormal = new AnimationClip(NormalState, 0.01f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.01f, 0f));

    /// <summary>
    /// Begins and ends at alpha 0, so the loop has no visible seam.
    /// </summary>
    private static readonly AnimationClip t_gaugeDanger = new AnimationClip(DangerState, 0.8f, loop: true)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.4f, 0.75f), new Keyframe(0.8f, 0f));

    /// <summary>
    /// The stage text spans 30 to 370 and the turn text 390 to 690 of the 1080 wide screen. The
    /// money text is pinned to the right edge, 30 inside it.
    /// </summary>
    public static BattleInfoViewPresenter BuildInfoBar(Transform root)
    {
        var bar = UiBuilder.Panel(root, nameof(BattleInfoView), Placement.TopBand(InfoBarHeight), UiTheme.Window);
        bar.RaycastTarget = false;
        UiBuilder.Panel(bar.Transform, "Edge", Placement.BottomBand(6f), UiTheme.WindowEdge).RaycastTarget = false;
        var view = bar.GameObject.AddComponent<BattleInfoView>();
        view.StageText = BattleUILayout.Label(bar.Transform, "StageText", Placement.At(30f, 0f, 340f, InfoBarHeight), UiTheme.BodySize, UiTheme.Accent, TextAlign.Left);
        view.TurnText = BattleUILayout.Label(bar.Transform, "TurnText", Placement.Centered(300f, InfoBarHeight), UiTheme.BodySize, UiTheme.Text);
        view.MoneyText = BattleUILayout.Label(bar.Transform, "MoneyText", Placement.Pinned(new Vector2(1f, 0.5f), 380f, InfoBarHeight, -30f), UiTheme.BodySize, UiTheme.Text, TextAlign.Right);
        var presenter = bar.GameObject.AddComponent<BattleInfoViewPresenter>();
        presenter.View = view;
        return presenter;
    }

    /// <summary>
    /// The presenter sits on a holder above both views, as it drives the message box and the panel
    /// together.
    /// </summary>
    public static PlayerViewPresenter BuildPlayer(Transform root, IItemArt art)
    {
        var holder = UiBuilder.Container(root, "Player", Placement.Fill);
        var presenter = holder.GameObject.AddComponent<PlayerViewPresenter>();
        presenter.PlayerInfoView = BuildMessageBox(holder);
        presenter.PlayerView = BuildPanel(holder, art);
        return presenter;
    }

    private static PlayerInfoView BuildMessageBox(Transform parent)
    {
        var box = UiBuilder.Panel(parent, nameof(PlayerInfoView), Placement.Pinned(new Vector2(0.5f, 0f), 1020f, 104f, 0f, MessageTop), UiTheme.WindowEdge, UiTheme.Corner);
        box.RaycastTarget = false;
        // Drawn inside the edge-coloured box with 6 left free on each side, which shows as the
        // border. The corner radius is smaller to follow the outer one.
        UiBuilder.Panel(box.Transform, "Inner", Placement.Inset(6f, 6f, 6f, 6f), UiTheme.Window with { A = 0.94f }, UiTheme.Corner - 4f).RaycastTarget = false;
        var view = box.GameObject.AddComponent<PlayerInfoView>();
        view.Root = box.GameObject;
        view.Text = BattleUILayout.Label(box.Transform, "Text", Placement.Inset(24f, 0f, 24f, 0f), UiTheme.BodySize, UiTheme.Text);
        return view;
    }

    /// <summary>
    /// Fills every reference the PlayerView is given here before returning it, and leaves the panel
    /// in its hidden state below the screen. Most children hang under Inner, whose bottom inset is
    /// 0 because the panel meets the screen's lower edge.
    /// </summary>
    private static PlayerView BuildPanel(Transform parent, IItemArt art)
    {
        var panel = UiBuilder.Panel(parent, nameof(PlayerView), Placement.BottomBand(PanelHeight), UiTheme.WindowEdge, UiTheme.Corner);
        var panelObject = panel.GameObject;
        var view = panelObject.AddComponent<PlayerView>();
        var inner = UiBuilder.Panel(panel.Transform, "Inner", Placement.Inset(6f, 6f, 6f, 0f), UiTheme.Window, UiTheme.Corner - 4f).Transform;

        var skinFrame = UiBuilder.Panel(inner, "SkinFrame", Placement.At(30f, SkinTop, 300f, 300f), UiTheme.Track, UiTheme.Corner);
        skinFrame.RaycastTarget = false;
        // Centred, so that the effects played at the player stand on the picture.
        view.SkinImage = PictureLayout.SkinImage(skinFrame.Transform, "SkinImage", Placement.Centered(272f, 272f), art);
        // Created after the picture so that it is drawn over it, and with alpha 0 so that it stays
        // unseen until the damage clip plays.
        var damageFlash = UiBuilder.Panel(skinFrame.Transform, "DamageFlash", Placement.Fill, new Color(1f, 0.15f, 0.1f, 0f), UiTheme.Corner);
        damageFlash.RaycastTarget = false;

        var nameText = BattleUILayout.Label(inner, "NameText", Placement.At(360f, 30f, 480f, 70f), UiTheme.BodySize, UiTheme.Text, TextAlign.Left);
        // The level and the longest name the name change takes stay left of the AUTO switch.
        nameText.ShrinkToFit = true;
        view.NameText = nameText;
        view.AutoAttackToggle = AutoToggle(inner);

        (view.HpGauge, view.HpNumText, view.HpGaugeCenter, var hpTrack) = Gauge(inner, "Hp", "HP", 118f, HpColor);
        (view.MpGauge, view.MpNumText, view.MpGaugeCenter, _) = Gauge(inner, "Mp", "MP", 186f, MpColor);
        // Only the HP gauge gets the danger flash, which is why the track of the MP gauge is
        // discarded.
        view.HpGaugeFlashAnimator = DangerFlash(hpTrack);
        view.Indicators = Indicators(inner);

        var readout = UiBuilder.Panel(inner, "MaxDamage", Placement.At(360f, 326f, 680f, 56f), UiTheme.Track, UiTheme.ButtonCorner);
        readout.RaycastTarget = false;
        BattleUILayout.Label(readout.Transform, "Label", Placement.Inset(24f, 0f, 0f, 0f), UiTheme.SmallSize, UiTheme.SubText, TextAlign.Left).Value = "最大ダメージ";
        view.MaxDamageNumText = BattleUILayout.Label(readout.Transform, "MaxDamageNumText", Placement.Inset(0f, 0f, 24f, 0f), UiTheme.BodySize, Color.White, TextAlign.Right);

        view.AttackButton = WidgetLayout.Button(inner, "AttackButton", "こうげき", Placement.At(30f, 404f, 500f, 200f), AttackColor, labelSize: 64f);
        view.SkillButton = WidgetLayout.Button(inner, "SkillButton", "スキル", Placement.At(554f, 404f, 490f, 200f), UiTheme.Neutral, labelSize: 64f);

        var animator = panelObject.AddComponent<Animator>();
        animator.AddClip(t_hidden);
        animator.AddClip(t_in);
        animator.AddClip(t_attack);
        animator.AddClip(t_damage);
        // The panel waits off screen until another state is played.
        animator.DefaultState = HiddenState;
        view.Animator = animator;
        return view;
    }

    /// <summary>
    /// Lays out one row: label, bar and number. The row is 56 high, so the 44 high bar starts 6
    /// lower to sit in its middle.
    /// </summary>
    private static (ZelGauge Gauge, Text Number, Transform Center, Transform Track) Gauge(Transform parent, string name, string label, float top, Color color)
    {
        BattleUILayout.Label(parent, name + "Label", Placement.At(360f, top, 40f, GaugeHeight + 12f), UiTheme.SmallSize, color, TextAlign.Left).Value = label;
        var gauge = BattleUILayout.Gauge(parent, name + "Gauge", Placement.At(GaugeLeft, top + 6f, GaugeWidth, GaugeHeight), color, 12f);
        // A 1 by 1 container that marks the middle of the bar as a position, without drawing
        // anything.
        var center = UiBuilder.Container(gauge.Transform, name + "GaugeCenter", Placement.Centered(1f, 1f));
        // The number starts at 400 + 440 + 10 = 850 and takes the remaining 190 up to 1040, the
        // right edge shared with the AUTO switch and the damage readout.
        var number = BattleUILayout.Label(parent, name + "NumText", Placement.At(GaugeLeft + GaugeWidth + 10f, top, 1040f - (GaugeLeft + GaugeWidth + 10f), GaugeHeight + 12f), UiTheme.SmallSize, UiTheme.Text, TextAlign.Right);
        return (gauge, number, center, gauge.Transform);
    }

    /// <summary>
    /// Lays a red cover over the gauge with its own animator, so the pulse runs independently of
    /// the panel's clips.
    /// </summary>
    private static Animator DangerFlash(Transform track)
    {
        var flash = UiBuilder.Panel(track, "Flash", Placement.Fill, new Color(1f, 0.2f, 0.15f, 0f), 12f);
        flash.RaycastTarget = false;
        var animator = flash.GameObject.AddComponent<Animator>();
        animator.AddClip(t_gaugeNormal);
        animator.AddClip(t_gaugeDanger);
        // The two transitions leave from any state on opposite values of one parameter, so setting
        // it is enough to start or stop the pulse.
        animator.AddTransition("*", DangerState, PlayerView.IsDangerParameter, true);
        animator.AddTransition("*", NormalState, PlayerView.IsDangerParameter, false);
        animator.DefaultState = NormalState;
        return animator;
    }

    /// <summary>
    /// Builds the status badges in the order of marks and returns them in that order, so reordering
    /// marks also changes which index means which badge.
    /// </summary>
    private static List<GameObject?> Indicators(Transform parent)
    {
        (string Name, string Label, Color Color)[] marks =
        [
            (nameof(PlayerView.EIndicator.Block), "ブロック", Color.FromRgba(70, 120, 210)),
            (nameof(PlayerView.EIndicator.Charge), "チャージ", Color.FromRgba(214, 120, 30)),
            (nameof(PlayerView.EIndicator.HighTension), "テンション", Color.FromRgba(200, 56, 70)),
        ];
        var indicators = new List<GameObject?>();
        for (var i = 0; i < marks.Length; i++)
        {
            // The badges start at 360, 590 and 820. Each is 220 wide with a gap of 10, so the
            // third ends at 1040.
            var badge = UiBuilder.Panel(parent, marks[i].Name + "Indicator", Placement.At(360f + (i * 230f), 258f, 220f, 52f), marks[i].Color, 26f);
            badge.RaycastTarget = false;
            var text = BattleUILayout.Label(badge.Transform, "Label", Placement.Fill, 32f, UiTheme.Text);
            text.Value = marks[i].Label;
            // A badge is hidden until its status is switched on.
            badge.GameObject.SetActive(false);
            indicators.Add(badge.GameObject);
        }

        return indicators;
    }

    private static Toggle AutoToggle(Transform parent)
    {
        var background = UiBuilder.Panel(parent, "AutoAttackToggle", Placement.At(860f, 30f, 180f, 70f), UiTheme.Negative, 35f);
        var toggle = background.GameObject.AddComponent<Toggle>();
        var on = UiBuilder.Panel(background.Transform, "On", Placement.Fill, UiTheme.Positive, 35f);
        // Lets the tap through to the background, which carries the Toggle.
        on.RaycastTarget = false;
        BattleUILayout.Label(background.Transform, "Label", Placement.Fill, UiTheme.SmallSize, UiTheme.Text).Value = "AUTO";
        // The checkmark is a full-size panel, so the switch changes its whole colour when on. The
        // label is created later and stays readable above it.
        toggle.Checkmark = on;
        // Sets the starting state without telling listeners, so building the panel does not count
        // as the player switching AUTO.
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }
}
