/*
 * Drives the Home scene through its three states, which Awake registers and starts in MainState.
 * While MainState is current it connects the buttons, ticks the autosave and checks for the
 * time-away reward. Leaving takes two steps: the Scan button or StartQuest stores the target scene
 * and sends ChangeScene, then ChangeSceneState waits, loads that scene and sends End.
 */
using System.Globalization;
using System.Numerics;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Home.UI;
using R3;
using Zel;

namespace Korvane.Home;

public sealed partial class HomeScene
{
    public sealed class MainState : ZelStateMachine<HomeScene, EState>.State
    {
        private readonly AutoSave _autoSave = new();
        /// <summary>
        /// Owns the subscriptions made in Enter. It exists from Enter to Exit, and destroying it
        /// ends them together.
        /// </summary>
        private GameObject? _disposer;

        protected override void Enter()
        {
            base.Enter();
            _disposer = new GameObject("MainStateDisposer");
            var scene = Context;
            var machine = StateMachine;
            var uiManager = scene._uiManager;
            if (uiManager?.HomeButtonViewPresenter?.View is { } buttons)
            {
                Subscribe(buttons.WorkButton, () => uiManager.WorkViewPresenter?.View?.Show());
                Subscribe(buttons.TrainingButton, () => uiManager.TrainingViewPresenter?.View?.Show());
                Subscribe(buttons.ScanButton, () =>
                {
                    // Set before the event is sent, because ChangeSceneState loads whatever name
                    // this field holds.
                    scene._changeTargetScene = nameof(SceneDef.ESceneName.Scan);
                    machine.SendEvent(EState.ChangeScene);
                });
                Subscribe(buttons.QuestButton, () => uiManager.QuestSelectViewPresenter?.View?.Show());
                Subscribe(buttons.SkillButton, () => uiManager.SkillViewPresenter?.View?.Show());
                Subscribe(buttons.BonusButton, scene.OpenBonusOffer);
                Subscribe(buttons.HowToPlayButton, OpenHowToPlay);
                Subscribe(buttons.OptionButton, scene.OpenOption);
                Subscribe(buttons.ShareButton, scene.Share);
                Subscribe(buttons.ReviewButton, OpenReview);
                // The badge shows while IsShowReview is false and goes once OpenReview or the
                // review prompt sets it to true.
                SaveDataManager.SaveData?.IsShowReview.Subscribe(isShown => buttons.ReviewButtonFlasher?.SetActive(!isShown)).AddTo(_disposer);
            }

            if (uiManager?.TrainingViewPresenter is { } training)
            {
                training.AddExpObserver.Subscribe(exp => PlayExpEffect(uiManager, exp)).AddTo(_disposer);
                training.LvUpObserver.Subscribe(_ => PlayLvUpEffect(uiManager)).AddTo(_disposer);
            }

            // Comes after the badge is subscribed, so a review prompt opened here also hides the
            // badge.
            ShowOpeningPrompts();
        }

        protected override void Update()
        {
            base.Update();
            _autoSave.Tick();
            var scene = Context;
            // Raised by Awake on the first Home of the process and by a return from pause. It is
            // cleared after one check, whether or not that check made an offer.
            if (scene._openRewordTrigger)
            {
                scene.CheckOpenReword();
                scene._openRewordTrigger = false;
            }
        }

        protected override void Exit()
        {
            base.Exit();
            EngineObject.Destroy(_disposer);
            _disposer = null;
        }

        private static void PlayExpEffect(UIManager uiManager, long exp)
        {
            var position = uiManager.CharacterViewPresenter?.View?.ExpEffectTarget?.Transform.Position ?? Vector3.Zero;
            var effect = uiManager.HomeEffectViewPresenter?.PlayEffect<HomeTextEffectView>(position, HomeEffectViewPresenter.EEffect.EXPNum);
            if (effect?.Text is { } text)
            {
                text.Value = "+" + exp.ToString(CultureInfo.InvariantCulture);
            }
        }

        private static void PlayLvUpEffect(UIManager uiManager)
        {
            var image = uiManager.CharacterViewPresenter?.View?.CharacterImage;
            // A destroyed image can still be referenced, so it must be alive before its position
            // is read.
            var position = image is not null && image.IsAlive() ? image.Transform.Position : Vector3.Zero;
            uiManager.HomeEffectViewPresenter?.PlayEffect<HomeEffectView>(position, HomeEffectViewPresenter.EEffect.LvUp);
            ZelSoundManager.PlaySE((int)SoundDef.ESEType.LvUp, false, 1f);
        }

        /// <summary>
        /// A button missing from the view is skipped. Call this only after Enter has created the
        /// disposer.
        /// </summary>
        private void Subscribe(Shell.UIBasicButton? button, Action onClick)
            => button?.OnClickObserver.Subscribe(_ => onClick()).AddTo(_disposer!);
    }

    public sealed class ChangeSceneState : ZelStateMachine<HomeScene, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            var scene = Context;
            var machine = StateMachine;
            scene._uiManager?.SetOut();
            // The delay equals the length of the layout's fade-out clip, 0.25 s, so loading starts
            // as that time runs out.
            Observable.Timer(TimeSpan.FromSeconds(ChangeSceneDelay)).Subscribe(_ =>
            {
                ZelSceneManager.LoadScene(scene._changeTargetScene);
                machine.SendEvent(EState.End);
            });
        }
    }

    /// <summary>
    /// Does nothing by design of the flow: once here, StartQuest is refused because MainState is no
    /// longer current.
    /// </summary>
    public sealed class EndState : ZelStateMachine<HomeScene, EState>.State
    {
    }
}
