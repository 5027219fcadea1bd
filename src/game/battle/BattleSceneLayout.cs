using Korvane.Battle.UI;
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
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

    /// <summary>The band of the canvas where the enemies stand, between the information bar and the player panel.</summary>
    public const float FieldTop = 300f;
    public const float FieldHeight = 700f;

    private const float FieldWidth = 1040f;
    private const float MaxPictureSize = 340f;
    private const float SlotGap = 24f;
    private const float LabelHeight = 110f;
    private const float GaugeHeight = 36f;

    // The picture's place below the name label; the lunge of an attack starts and ends there.
    private const float BodyTop = LabelHeight + 60f;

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
        var height = size + LabelHeight + GaugeHeight + 120f;
        var root = UiBuilder.Container(stage, name, Placement.Centered(width, height, x, 0f));
        var enemyObject = root.GameObject;
        enemyObject.AddComponent<CanvasGroup>();
        var enemy = enemyObject.AddComponent<EnemyActor>();

        var label = UiBuilder.Label(root, "NameText", string.Empty, Placement.TopBand(LabelHeight), UiTheme.SmallSize, UiTheme.Text);
        label.Alignment = TextAlign.Bottom;
        label.Bold = true;
        label.OutlineColor = UiTheme.Outline;
        label.OutlineWidth = 3f;

        var body = UiBuilder.Container(root, "Body", Placement.Pinned(new(0.5f, 0f), size, size, 0f, BodyTop));
        var picture = PictureLayout.EnemyImage(body, "Picture", Placement.Fill, art);
        var button = WidgetLayout.Button(body, "Button", string.Empty, Placement.Fill, Color.Clear);

        var mark = UiBuilder.Label(root, "TargetMark", "▼", Placement.Pinned(new(0.5f, 0f), 80f, 60f, 0f, LabelHeight), UiTheme.BodySize, UiTheme.Accent);
        mark.OutlineColor = UiTheme.Outline;
        mark.OutlineWidth = 3f;
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);

        var track = UiBuilder.Panel(root, "HpGauge", Placement.Pinned(new(0.5f, 1f), size, GaugeHeight, 0f, -20f), UiTheme.Track, GaugeHeight * 0.5f);
        var fill = UiBuilder.Panel(track.Transform, "Fill", Placement.Inset(4f, 4f, 4f, 4f), t_hpFill, GaugeHeight * 0.5f - 4f);
        fill.Fill = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var gauge = track.GameObject.AddComponent<ZelImageFillAmountGauge>();
        gauge.Image = fill;
        var number = UiBuilder.Label(track.Transform, "HpGaugeNum", string.Empty, Placement.Fill, 28f, UiTheme.Text);
        number.Alignment = TextAlign.Center;
        number.OutlineColor = UiTheme.Outline;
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
        enemy.TargetMark = mark.GameObject;
        enemy.AppearDelayTime = data.AppearDelayTime;
        enemy.SpawnSe = data.SpawnSe;
        enemy.PlayBgm = data.PlayBgm;
        enemy.SetBackGround = data.SetBackGround;
        // Copies, so that scenes built from the same record never share a command.
        enemy.CommandParams = data.Commands.Select(command => new EnemyActor.CommandParam { Command = command.Command, Rate = command.Rate }).ToList();
        // The authored enemy shows its table values, as it would after its first set-up.
        enemy.Setup();
    }
}
