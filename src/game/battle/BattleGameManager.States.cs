/*
 * Runs a battle's turns as a chain of states that do their work on entry. Spawning and fighting
 * run as routines of the manager, which lead on to Command and BattleEnd, while the command phase
 * waits for a button, a skill or auto attack. BattleEndState then picks the next turn, the next
 * stage or the end. The states share the manager's stage and turn counters and its single
 * GameResult, which must be filled before EndState publishes it.
 */
using Korvane.Data;
using Korvane.Engine;
using R3;
using Zel;

namespace Korvane.Battle;

public sealed partial class BattleGameManager
{
    public sealed class AwakeState : ZelStateMachine<BattleGameManager, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            Log.Info(nameof(AwakeState));
            Context.PlayerViewPresenter?.PlayerInfoView?.Hide();
            Context.SetButtonsInteractable(false);
        }
    }

    public sealed class SpawnEnemyState : ZelStateMachine<BattleGameManager, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            Log.Info(nameof(SpawnEnemyState));
            var manager = Context;
            manager.PlayerViewPresenter?.PlayerInfoView?.Hide();
            manager.SetButtonsInteractable(false);
            if (manager.MainPlayer is null)
            {
                Log.Error($"[{nameof(BattleGameManager)}] the scene has no player combatant; the battle ends as a loss");
                manager.EndAsLoss();
                // Without this return the routine would still start and show a stage banner after
                // the loss was sent.
                return;
            }

            manager.StartRoutine(manager.RoutineSpawnEnemy());
        }
    }

    public sealed class CommandState : ZelStateMachine<BattleGameManager, EState>.State
    {
        private GameObject? _disposer;

        // The first input of the phase chooses the command; a second one in the same frame would
        // otherwise overwrite it although its event is refused.
        private bool _isChosen;

        protected override void Enter()
        {
            base.Enter();
            Log.Info(nameof(CommandState));
            var manager = Context;
            // Each command phase is one turn, and the count runs on across stages: two turns in
            // stage 0 and one in stage 1 give 3.
            manager._currentTurn.Value++;
            _isChosen = false;
            var presenter = manager.PlayerViewPresenter;
            presenter?.PlayerInfoView?.Show(CommandPrompt);
            var view = presenter?.PlayerView;
            if (view?.AttackButton is { } attackButton)
            {
                attackButton.Interactable = true;
            }

            if (view?.SkillButton is { } skillButton)
            {
                // With no save this compares null > 0, which is false, so the button is off just
                // as with an empty skill list.
                skillButton.Interactable = SaveDataManager.SaveData?.SkillParams.Count > 0;
            }

            ZelSoundManager.PlaySE((int)SoundDef.ESEType.MyTurn);

            // Owns the phase's subscriptions; Exit destroys it, so the next command phase does not
            // add a second set of handlers.
            _disposer = new GameObject("MainStateDisposer");
            view?.AttackButton?.OnClickObserver.Subscribe(_ => PushAttackButton()).AddTo(_disposer);
            var skillList = manager.Scene?.UiManager?.SkillSelectViewPresenter;
            view?.SkillButton?.OnClickObserver.Subscribe(_ => skillList?.View?.Show()).AddTo(_disposer);
            skillList?.OnClickElement.Subscribe(element =>
            {
                Choose((int)element.SkillType);
                skillList.View?.Hide();
            }).AddTo(_disposer);
            var enemyManager = manager.Scene?.EnemyManager;
            enemyManager?.OnClickEnemy.Subscribe(enemyManager.SetAttackTarget).AddTo(_disposer);
        }

        /// <summary>
        /// Auto attack asks on every update; _isChosen drops the repeats, and a refused event
        /// leaves it false, so the next update tries again.
        /// </summary>
        protected override void Update()
        {
            base.Update();
            if (SaveDataManager.SaveData?.IsAutoAttack.Value == true)
            {
                PushAttackButton();
            }
        }

        protected override void Exit()
        {
            base.Exit();
            Context.PlayerViewPresenter?.PlayerInfoView?.Hide();
            if (_disposer is not null)
            {
                EngineObject.Destroy(_disposer);
                _disposer = null;
            }
        }

        private void PushAttackButton() => Choose(-1);

        private void Choose(int command)
        {
            if (_isChosen)
            {
                return;
            }

            var player = Context.MainPlayer;
            if (player is not null)
            {
                // Written before the event because RoutineBattle reads it to order the actors, and
                // the player's action to pick the skill.
                player.LastCommand = command;
            }

            _isChosen = StateMachine.SendEvent(EState.Battle);
        }
    }

    /// <summary>
    /// RoutineBattle sends BattleEnd once the last actor is done, or sooner when the player falls
    /// or no enemy stands.
    /// </summary>
    public sealed class BattleState : ZelStateMachine<BattleGameManager, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            Log.Info(nameof(BattleState));
            Context.SetButtonsInteractable(false);
            Context.StartRoutine(Context.RoutineBattle());
        }
    }

    public sealed class BattleEndState : ZelStateMachine<BattleGameManager, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            Log.Info(nameof(BattleEndState));
            var manager = Context;
            var player = manager.MainPlayer;
            bool isWin;
            // Tested first, so a fallen player loses even when no enemy is left standing.
            if (player is null || player.IsDead)
            {
                Log.Info("GameOver");
                isWin = false;
            }
            else if (manager.IsAnyEnemyAlive())
            {
                // A Block lasts to the end of its turn, or into the next stage when the turn clears one.
                player.IsSkillBlock.Value = false;
                StateMachine.SendEvent(EState.Command);
                return;
            }
            else if (manager._currentStage.Value + 1 < (manager.Scene?.EnemyManager?.MaxStage ?? 0))
            {
                // Stages count from 0: with MaxStage 3, stage 1 gives 2 < 3 and moves on to stage
                // 2, where 3 < 3 fails and the battle is won.
                manager._currentStage.Value++;
                StateMachine.SendEvent(EState.SpawnEnemy);
                return;
            }
            else
            {
                Log.Info("GameClear!");
                isWin = true;
            }

            manager.GameResult.IsWin = isWin;
            manager.GameResult.Turn = manager._currentTurn.Value;
            StateMachine.SendEvent(EState.End);
        }
    }

    public sealed class EndState : ZelStateMachine<BattleGameManager, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            Log.Info(nameof(EndState));
            var manager = Context;
            // Bound to the manager, so destroying it cancels the timer before OnNext can reach the
            // disposed subject.
            Observable.Timer(TimeSpan.FromSeconds(EndGameDelay))
                .Subscribe(_ => manager._onEndGame.OnNext(manager.GameResult))
                .AddTo(manager);
        }
    }
}
