using System.Collections;
using System.Globalization;
using Korvane.Battle.UI;
using Korvane.Data;
using Korvane.Engine;
using R3;
using Zel;

namespace Korvane.Battle;

/// <summary>
/// The turn engine of a battle: each stage opens with its banner and its enemies' entrance, then
/// turns of a command phase and a battle phase repeat until the stage's enemies or the player are
/// dead. The result is published once, a second after the battle ends.
/// </summary>
public sealed partial class BattleGameManager : BattleManager
{
    public const string StageTextFormat = "STAGE {0}";
    public const string CommandPrompt = "コマンドを選択してください";
    public const float StageBannerWait = 1f;
    public const float TurnStartWait = 0.2f;
    public const float EndGameDelay = 1f;

    private ZelStateMachine<BattleGameManager, EState>? _state;
    private readonly Subject<GameResultParam> _onEndGame = new();
    private readonly ReactiveProperty<int> _currentStage = new(0);
    private readonly ReactiveProperty<int> _currentTurn = new(0);
    private BattleActions? _actions;

    public enum EState
    {
        Awake = 0,
        SpawnEnemy = 1,
        Command = 2,
        Battle = 3,
        BattleEnd = 4,
        End = 5,
    }

    /// <summary>The current stage, counted from 0.</summary>
    public ReadOnlyReactiveProperty<int> CurrentStage => _currentStage;

    /// <summary>Command phases begun so far in this quest, all stages together.</summary>
    public ReadOnlyReactiveProperty<int> CurrentTurn => _currentTurn;

    /// <summary>The one result of the battle, filled in place at its end.</summary>
    public GameResultParam GameResult { get; } = new();

    /// <summary>Publishes <see cref="GameResult"/> once, a second after the battle ends.</summary>
    public Observable<GameResultParam> OnEndGame => _onEndGame;

    internal string CurrentStateName => _state?.CurrentStateName ?? string.Empty;

    /// <summary>The actions and damage that the battle phase runs.</summary>
    internal BattleActions? Actions => _actions;

    private PlayerActor? MainPlayer => Scene?.PlayerManager?.MainPlayer;

    private PlayerViewPresenter? PlayerViewPresenter => Scene?.UiManager?.PlayerViewPresenter;

    public override void Initialize(BattleScene scene)
    {
        base.Initialize(scene);
        _actions = new BattleActions(scene);
        _state = new ZelStateMachine<BattleGameManager, EState>(this);
        _state.AddAnyTransition<AwakeState>(EState.Awake);
        _state.AddAnyTransition<SpawnEnemyState>(EState.SpawnEnemy);
        _state.AddAnyTransition<CommandState>(EState.Command);
        _state.AddAnyTransition<BattleState>(EState.Battle);
        _state.AddAnyTransition<BattleEndState>(EState.BattleEnd);
        _state.AddAnyTransition<EndState>(EState.End);
        _state.SetStartState<AwakeState>();
        _state.LogStateErrors(nameof(AwakeState));
    }

    /// <summary>Starts the first stage. The battle scene sends the event itself; nothing calls this.</summary>
    public void StartBattle() => SendEvent(EState.SpawnEnemy);

    /// <summary>Sends an event to the turn machine; false when it is refused or the machine has not started.</summary>
    internal bool SendEvent(EState eventId) => _state is { Running: true } && _state.SendEvent(eventId);

    protected override void Update() => _state?.Update();

    protected override void OnDestroy() => _onEndGame.Dispose();

    private void SetButtonsInteractable(bool interactable) => PlayerViewPresenter?.PlayerView?.SetInteractableButtons(interactable);

    // A battle that cannot go on (no player, no stage object) ends at once as a loss instead of waiting for ever.
    private void EndAsLoss()
    {
        GameResult.IsWin = false;
        GameResult.Turn = _currentTurn.Value;
        SendEvent(EState.End);
    }

    private IEnumerator RoutineSpawnEnemy()
    {
        yield return new WaitForSeconds(StageBannerWait);
        var stageView = Scene?.UiManager?.StageViewPresenter?.View;
        stageView?.Show(string.Format(CultureInfo.InvariantCulture, StageTextFormat, _currentStage.Value + 1));
        ZelSoundManager.PlaySE((int)SoundDef.ESEType.ShowStage);
        yield return new WaitForSeconds(StageBannerWait);
        stageView?.Hide();
        var enemyManager = Scene?.EnemyManager;
        if (enemyManager is null || !enemyManager.SpawnEnemyFromStage(_currentStage.Value, () => SendEvent(EState.Command)))
        {
            Log.Error($"[{nameof(BattleGameManager)}] stage {_currentStage.Value} cannot be shown; the battle ends as a loss");
            EndAsLoss();
        }
    }

    private IEnumerator RoutineBattle()
    {
        var player = MainPlayer;
        var enemyManager = Scene?.EnemyManager;
        var actors = new List<Actor?> { player };
        if (enemyManager is not null)
        {
            actors.AddRange(enemyManager.EnemyActors);
        }

        // Stable: the player stays ahead of enemies of its speed, and enemies keep their stage order.
        actors = actors.OrderByDescending(actor => actor is null || !actor.IsAlive() ? double.MinValue : actor.Speed.Value).ToList();
        if (player is not null && player.LastCommand == (int)SkillDef.SkillType.SenkounoIchigeki)
        {
            actors.Remove(player);
            actors.Insert(0, player);
        }

        yield return new WaitForSeconds(TurnStartWait);
        var actions = _actions!;
        foreach (var actor in actors)
        {
            if (actor is not { IsStanding: true })
            {
                continue;
            }

            var target = actions.GetAttackTarget(actor);
            yield return actor.IsEnemy
                ? actions.EnemyToPlayerAttack(actor as EnemyActor, target as PlayerActor)
                : actions.PlayerToEnemyAttack(actor as PlayerActor, target as EnemyActor);
            if (!IsAnyEnemyAlive() || player is null || player.IsDead)
            {
                SendEvent(EState.BattleEnd);
                yield break;
            }
        }

        SendEvent(EState.BattleEnd);
    }

    private bool IsAnyEnemyAlive()
        => Scene?.EnemyManager?.EnemyActors.Exists(enemy => enemy is { IsStanding: true }) ?? false;
}
