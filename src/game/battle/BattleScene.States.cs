/*
 * Takes a battle scene from its ready banner through the fight to the result and back to the home
 * scene. MainState starts the turn engine and waits for its OnEndGame, ResultState shows the win
 * or lose view, and a back button leads to ChangeSceneState, which pays and loads Home. The states
 * share the scene's _addMoney: ResultState sets it, the roulette bonus may raise it, and it must
 * be final before ChangeSceneState calls PayReward. Subscriptions made in a state hang on a
 * throwaway object that its Exit destroys.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home;
using Korvane.Services;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Battle;

public sealed partial class BattleScene
{
    public const string RewordPopupTitle = "報酬追加！";

    public sealed class AwakeState : ZelStateMachine<BattleScene, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            Context._uiManager?.ReadyViewPresenter?.View?.Show(ReadyText());
            var machine = StateMachine;
            // Bound to the scene, so the timer does not outlive it if the scene goes before
            // ReadyTime is over.
            Observable.Timer(TimeSpan.FromSeconds(ReadyTime)).Subscribe(_ => machine.SendEvent(EState.Main)).AddTo(Context);
        }
    }

    public sealed class MainState : ZelStateMachine<BattleScene, EState>.State
    {
        private GameObject? _disposer;

        protected override void Enter()
        {
            base.Enter();
            _disposer = new GameObject("MainStateDisposer");
            var scene = Context;
            var machine = StateMachine;
            scene._uiManager?.PlayerViewPresenter?.PlayerView?.Show();
            // Subscribed before the battle is started below, since the subject behind OnEndGame
            // does not replay a result to late subscribers.
            scene._gameManager?.OnEndGame.Subscribe(_ => machine.SendEvent(EState.Result)).AddTo(_disposer);
            // Subscribing delivers the current setting at once, so the speed is right from the
            // start and follows a switch in mid-battle.
            SaveDataManager.SaveData?.IsAutoAttack
                .Subscribe(isAuto => Time.TimeScale = isAuto ? AutoAttackTimeScale : 1f)
                .AddTo(_disposer);
            scene._gameManager?.SendEvent(BattleGameManager.EState.SpawnEnemy);
        }

        protected override void Exit()
        {
            base.Exit();
            // Auto attack may have left the game sped up; the result screen has to run at normal
            // speed.
            Time.TimeScale = 1f;
            EngineObject.Destroy(_disposer);
            _disposer = null;
        }
    }

    public sealed class ResultState : ZelStateMachine<BattleScene, EState>.State
    {
        private GameObject? _disposer;
        /// <summary>
        /// The ad-availability subscription, held apart from the others so that it alone can be
        /// ended once the bonus is taken.
        /// </summary>
        private IDisposable? _rewordEnable;

        protected override void Enter()
        {
            base.Enter();
            _disposer = new GameObject("ResultStateDisposer");
            ZelSoundManager.StopBgmAll(0f);
            var scene = Context;
            var machine = StateMachine;
            // With no turn engine a fresh result stands in, and its IsWin is false, so the battle
            // counts as lost.
            var result = scene._gameManager?.GameResult ?? new BattleGameManager.GameResultParam();
            if (!result.IsWin)
            {
                ZelSoundManager.PlaySE((int)SoundDef.ESEType.Lose);
                scene._addMoney = 0;
                var loseView = scene._uiManager?.ResultViewPresenter?.LoseView;
                loseView?.Show();
                loseView?.BackButton?.OnClickObserver.Subscribe(_ => machine.SendEvent(EState.ChangeScene)).AddTo(_disposer);
                return;
            }

            ZelSoundManager.PlayBGM((int)SoundDef.EBGMType.QuestClear, isLoop: true, isForcePlay: false, volume: 1f);
            var questId = HomeScene.t_targetQuestId;
            // Past the limit the next load would take the save for damaged.
            RecordClearTurn(questId, Math.Min(result.Turn, SaveDataLimits.MaxClearTurn));
            // Set before the view is filled, because the money text shows it and the roulette
            // bonus is worked out from it.
            scene._addMoney = CalcReward(questId);

            var view = scene.WinView;
            if (view is null)
            {
                return;
            }

            view.SetQuestText(questId, result.Turn);
            view.SetMoneyText(scene._addMoney);
            view.Show();
            view.Roulette?.StartRoulette();

            if (AdManager.Instance is { } ads && view.RewordButton is { } rewordButton)
            {
                _rewordEnable = ads.IsActiveReward.Subscribe(isActive => rewordButton.Interactable = isActive).AddTo(_disposer);
            }

            if (view.Roulette is { } roulette && view.RewordButtonText is { } rewordText)
            {
                // Rewrites the button's text at each change of the roulette; the "0" format drops
                // decimals, so a value of 3 reads "3倍".
                roulette.CurrentValue
                    .Subscribe(value => rewordText.Value = "動画を見ると\n獲得金額" + value.ToString("0", CultureInfo.CurrentCulture) + "倍！")
                    .AddTo(_disposer);
            }

            view.RewordButton?.OnClickObserver.Subscribe(_ => TakeRouletteBonus()).AddTo(_disposer);
            view.ShareButton?.OnClickObserver.Subscribe(_ => Share(questId, result.Turn)).AddTo(_disposer);
            view.BackButton?.OnClickObserver.Subscribe(_ => machine.SendEvent(EState.ChangeScene)).AddTo(_disposer);
        }

        protected override void Exit()
        {
            base.Exit();
            // Only the reference is dropped here; the subscription itself ends with _disposer.
            _rewordEnable = null;
            EngineObject.Destroy(_disposer);
            _disposer = null;
        }

        /// <summary>
        /// Keeps the fewest turns per quest and saves only on a change. With 12 on record, a clear
        /// in 9 stores 9, while one in 12 or 15 writes nothing; a first clear adds a new record.
        /// </summary>
        private static void RecordClearTurn(int questId, int turn)
        {
            var saveData = SaveDataManager.SaveData;
            if (saveData is null)
            {
                return;
            }

            var record = saveData.QuestParams.Find(param => param.QuestID == questId);
            if (record is not null && turn < record.ClearTurn)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "クリアターン更新 save.ClearTurn:{0} => result.Turn:{1}", record.ClearTurn, turn));
                record.ClearTurn = turn;
                SaveDataManager.Save();
            }
            else if (record is null)
            {
                saveData.QuestParams.Add(new SaveData.QuestParam { QuestID = questId, ClearTurn = turn });
                SaveDataManager.Save();
                Log.Info(string.Format(CultureInfo.InvariantCulture, "新規クエストセーブ追加 QuestID:{0}, ClearTurn:{1}", questId, turn));
            }
        }

        private static long CalcReward(int questId)
        {
            var row = ContextManager.QuestContext?.Params.Find(param => param.Id == questId);
            if (row is null)
            {
                Log.Error($"[{nameof(BattleScene)}] quest {questId} has no row in the quest table; the reward is 0");
                return 0;
            }

            // The class name is needed: a bare CalcReward would find this state's own one-argument
            // method, which hides the scene's.
            return BattleScene.CalcReward(WorkManager.GetAllWorkMoneyPerSec(), row.RewordMoneySec);
        }

        /// <summary>
        /// Stops the roulette first so that its value is settled, then works out the bonus before
        /// the ad opens; the callback adds that same amount. A missing roulette counts as 1.
        /// </summary>
        private void TakeRouletteBonus()
        {
            var scene = Context;
            var view = scene.WinView;
            var roulette = view?.Roulette;
            roulette?.StopRoulette();
            var bonus = CalcRouletteBonus(roulette?.CurrentValue.Value ?? 1f, scene._addMoney);
            AdManager.Instance?.ShowRewardedAd(
                () =>
                {
                    // Ended before the button is switched off, or the next change in ad
                    // availability would switch it on again and offer the bonus twice.
                    _rewordEnable?.Dispose();
                    _rewordEnable = null;
                    if (view?.RewordButton is { } rewordButton)
                    {
                        rewordButton.Interactable = false;
                    }

                    PopupManager.CreateCommonPopup(
                        RewordPopupTitle,
                        "報酬が\n" + bonus.ToString("N0", CultureInfo.CurrentCulture) + " G\n追加されました！",
                        CommonPopup.EPopupStyle.CloseOnly);
                    // Added to the reward, not put in its place: 1,000 with a bonus of 2,000 shows
                    // 3,000, and leaving the scene pays from that total.
                    scene._addMoney += bonus;
                    view?.SetMoneyText(scene._addMoney);
                },
                () => { });
        }

        private void Share(int questId, int turn)
        {
            var rayBlock = Context.WinView?.RayBlock;
            // Covers the result's buttons while the capture runs; the callback takes it away
            // again.
            rayBlock?.SetActive(true);
            PostManager.ExecScreenShot(captured =>
            {
                // The blocker goes whatever became of the capture, or the result's buttons stay dead.
                rayBlock?.SetActive(false);
                if (captured)
                {
                    PostManager.PostTwieetScreenShotQuest(questId, turn);
                }
            });
        }
    }

    public sealed class ChangeSceneState : ZelStateMachine<BattleScene, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            // The amount lives in this scene, so it is paid before Home is loaded in its place.
            Context.PayReward();
            StateMachine.SendEvent(EState.End);
            ZelSceneManager.LoadScene(nameof(SceneDef.ESceneName.Home));
        }
    }

    /// <summary>
    /// Does nothing on entry; the machine rests here while the home scene loads.
    /// </summary>
    public sealed class EndState : ZelStateMachine<BattleScene, EState>.State
    {
    }
}
