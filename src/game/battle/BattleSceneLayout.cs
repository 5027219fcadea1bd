using Korvane.Battle.UI;
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using Zel;

namespace Korvane.Battle;

/// <summary>
/// Builds a quest's battle scene from its <see cref="QuestSceneData"/>: the controller, the four
/// managers, the stage holder with each stage's enemies (picture, name label, HP gauge, tap button,
/// target mark), the player's combatant, and the battle UI over them.
/// </summary>
public static class BattleSceneLayout
{
    public const string HiddenState = "Hidden";

    /// <summary>The band of the canvas where the enemies stand: from under the information bar to the message box.</summary>
    public const float FieldTop = BattlePanelLayout.InfoBarHeight;
    public const float FieldHeight = BattlePanelLayout.MessageTop - FieldTop;

    private const float FieldWidth = 1040f;
    private const float MaxPictureSize = 460f;
    private const float SlotGap = 24f;
    private const float LabelHeight = 110f;
    private const float LabelGap = 30f;
    private const float GaugeGap = 30f;
    private const float GaugeHeight = 36f;

    // The picture's place below the name label; the lunge of an attack starts and ends there.
    private const float BodyTop = LabelHeight + LabelGap;

    // Every picture stands on this line, measured from the field's top: the tallest enemy, label
    // and gauge included, is centred in the field, and smaller ones stand beside it on the same ground.
    private const float GroundLine = (FieldHeight + BodyTop + MaxPictureSize - GaugeGap - GaugeHeight) * 0.5f;

    // The target mark frames the picture; its centre, where the effects on the enemy appear, is the
    // picture's. Its brackets are pixel art, in pixels of the mark's picture.
    private const string MarkPulseState = "Pulse";
    private const float MarkMargin = 10f;
    private const int ReticlePixels = 56;
    private const int MarkArm = 12;
    private const int MarkThickness = 2;

    private static readonly Color t_hpFill = Color.FromRgba(206, 72, 72);

    private static readonly AnimationClip t_hidden = new AnimationClip(HiddenState, 0f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f));

    private static readonly AnimationClip t_in = new AnimationClip(EnemyActor.InState, 0.35f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.25f, 1f))
        .Track("Body", AnimatedProperty.Scale, new Keyframe(0f, 0.4f), new Keyframe(0.25f, 1.1f), new Keyframe(0.35f, 1f));

    private static readonly AnimationClip t_attack = new AnimationClip(EnemyActor.AttackState, 0.4f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.4f, 1f))
        .Track("Body", AnimatedProperty.PositionY, new Keyframe(0f, BodyTop), new Keyframe(0.15f, BodyTop + 50f), new Keyframe(0.4f, BodyTop))
        .Track("Body", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.15f, 1.2f), new Keyframe(0.4f, 1f));

    private static readonly AnimationClip t_damage = new AnimationClip(EnemyActor.DamageState, 0.3f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.3f, 1f))
        .Track("Body", AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.05f, 18f), new Keyframe(0.1f, -18f),
            new Keyframe(0.15f, 12f), new Keyframe(0.2f, -12f), new Keyframe(0.3f, 0f))
        .Track("Body/Picture", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.05f, 0.3f), new Keyframe(0.15f, 1f), new Keyframe(0.2f, 0.3f), new Keyframe(0.3f, 1f));

    private static readonly AnimationClip t_dead = new AnimationClip(EnemyActor.DeadState, 0.6f, loop: false)
        .Track("", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.6f, 0f))
        .Track("Body", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.6f, 0.7f));

    private static readonly Lazy<Texture2D> t_reticle = new(DrawReticle);

    private static readonly AnimationClip t_markPulse = new AnimationClip(MarkPulseState, 0.8f, loop: true)
        .Track("Reticle", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.4f, 1.05f), new Keyframe(0.8f, 1f));

    public static BattleScene Build(SceneBuildContext context, QuestSceneData data) => Build(context, data, ItemArt.Pictures);

    public static BattleScene Build(SceneBuildContext context, QuestSceneData data, IItemArt art)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(data);
        var canvas = UiBuilder.Root("BattleCanvas");
        var root = canvas.Transform;

        var field = UiBuilder.Container(root, "Field", Placement.TopBand(FieldHeight, FieldTop));
        var stages = new List<GameObject?>();
        for (var i = 0; i < data.Stages.Count; i++)
        {
            stages.Add(BuildStage(field, $"Stage_{i}", data.Stages[i], art));
        }

        var gameManager = new GameObject(nameof(BattleGameManager)).AddComponent<BattleGameManager>();

        var playerManagerObject = new GameObject(nameof(PlayerManager));
        new GameObject("Player", playerManagerObject.Transform).AddComponent<PlayerActor>();
        var playerManager = playerManagerObject.AddComponent<PlayerManager>();

        var enemyManagerObject = new GameObject(nameof(EnemyManager));
        var holder = enemyManagerObject.AddComponent<ZelObjectHolder>();
        holder.Objects = stages;
        var enemyManager = enemyManagerObject.AddComponent<EnemyManager>();
        enemyManager.StageObjectHolder = holder;

        var uiObject = new GameObject(nameof(BattleUIManager), root);
        var uiManager = uiObject.AddComponent<BattleUIManager>();
        BattleUILayout.Build(root, uiManager, data.RouletteFields);

        var controllerObject = new GameObject(nameof(BattleScene));
        // Wired while inactive, so its creation finds every manager in place.
        controllerObject.SetActive(false);
        var scene = controllerObject.AddComponent<BattleScene>();
        scene.GameManager = gameManager;
        scene.PlayerManager = playerManager;
        scene.EnemyManager = enemyManager;
        scene.UiManager = uiManager;
        scene.BgmType = data.Bgm;
        scene.BackGroundType = data.BackGround;
        controllerObject.SetActive(true);
        return scene;
    }

    private static GameObject BuildStage(Transform field, string name, QuestStageData stage, IItemArt art)
    {
        var stageObject = UiBuilder.Container(field, name, Placement.Fill).GameObject;
        stageObject.SetActive(false);
        var count = stage.Enemies.Count;
        if (count == 0)
        {
            return stageObject;
        }

        var slot = FieldWidth / count;
        var size = MathF.Min(MaxPictureSize, slot - SlotGap);
        for (var i = 0; i < count; i++)
        {
            var x = -(FieldWidth * 0.5f) + (slot * (i + 0.5f));
            BuildEnemy(stageObject.Transform, $"Enemy_{i}", stage.Enemies[i], x, slot - SlotGap, size, art);
        }

        return stageObject;
    }

    private static void BuildEnemy(Transform stage, string name, QuestEnemyData data, float x, float width, float size, IItemArt art)
    {
        var height = BodyTop + size + GaugeGap + GaugeHeight;
        var root = UiBuilder.Container(stage, name, Placement.Pinned(new(0.5f, 0f), width, height, x, GroundLine - size - BodyTop));
        var enemyObject = root.GameObject;
        enemyObject.AddComponent<CanvasGroup>();
        var enemy = enemyObject.AddComponent<EnemyActor>();

        var label = BattleUILayout.Label(root, "NameText", Placement.TopBand(LabelHeight), UiTheme.SmallSize, UiTheme.Text, TextAlign.Bottom);
        label.Wrap = true;

        var body = UiBuilder.Container(root, "Body", Placement.Pinned(new(0.5f, 0f), size, size, 0f, BodyTop));
        var picture = PictureLayout.EnemyImage(body, "Picture", Placement.Fill, art);
        // Lets the damage flash fade the picture alone.
        picture.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var button = WidgetLayout.Button(body, "Button", string.Empty, Placement.Fill, Color.Clear);

        var mark = TargetMark(root, size, BodyTop + (size * 0.5f) - (height * 0.5f));

        var gauge = BattleUILayout.Gauge(root, "HpGauge", Placement.Pinned(new(0.5f, 1f), size, GaugeHeight), t_hpFill, GaugeHeight * 0.5f);
        var number = BattleUILayout.Label(gauge.Transform, "HpGaugeNum", Placement.Fill, 28f, UiTheme.Text);
        number.OutlineWidth = 2f;
        number.RaycastTarget = false;

        var animator = enemyObject.AddComponent<Animator>();
        animator.AddClip(t_hidden);
        animator.AddClip(t_in);
        animator.AddClip(t_attack);
        animator.AddClip(t_damage);
        animator.AddClip(t_dead);
        animator.DefaultState = HiddenState;

        enemy.Animator = animator;
        enemy.EnemyBaseParamContext = ContextManager.EnemyBaseParamContext;
        enemy.EnemyIndividuallyContext = ContextManager.EnemyIndividuallyContext;
        enemy.EnemyType = data.Type;
        enemy.Lv.Value = data.Lv;
        enemy.Image = picture;
        enemy.NameText = label;
        enemy.HpGauge = gauge;
        enemy.HpGaugeNum = number;
        enemy.Button = button;
        enemy.TargetMark = mark;
        enemy.AppearDelayTime = data.AppearDelayTime;
        enemy.SpawnSe = data.SpawnSe;
        enemy.PlayBgm = data.PlayBgm;
        enemy.SetBackGround = data.SetBackGround;
        // Copies, so that scenes built from the same record never share a command.
        enemy.CommandParams = data.Commands.Select(command => new EnemyActor.CommandParam { Command = command.Command, Rate = command.Rate }).ToList();
        // The authored enemy shows its table values, as it would after its first set-up.
        enemy.Setup();
    }

    // Four corner brackets around the picture, outlined so they read on any picture and background,
    // breathing a little so the eye finds the target at once. Hidden until the enemy is the target.
    private static GameObject TargetMark(Transform root, float size, float centreY)
    {
        var frame = size + (MarkMargin * 2f);
        var mark = UiBuilder.Container(root, "TargetMark", Placement.Centered(frame, frame, 0f, centreY)).GameObject;
        UiBuilder.Picture(mark.Transform, "Reticle", Placement.Fill, texture: t_reticle.Value);
        var animator = mark.AddComponent<Animator>();
        animator.AddClip(t_markPulse);
        animator.DefaultState = MarkPulseState;
        mark.SetActive(false);
        return mark;
    }

    // One picture for the four brackets, so the mark costs a single draw.
    private static Texture2D DrawReticle()
    {
        var canvas = new PixelCanvas(ReticlePixels, ReticlePixels);
        const int Far = ReticlePixels - 1 - MarkThickness;
        const int ArmEnd = ReticlePixels - 1 - MarkArm;
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 1), (ArmEnd, 1), (1, Far), (ArmEnd, Far)])
        {
            canvas.Rect(x, y, MarkArm, MarkThickness, UiTheme.Accent);
        }

        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 1), (Far, 1), (1, ArmEnd), (Far, ArmEnd)])
        {
            canvas.Rect(x, y, MarkThickness, MarkArm, UiTheme.Accent);
        }

        canvas.Outline(UiTheme.Outline);
        return canvas.ToTexture("TargetMark");
    }
}
