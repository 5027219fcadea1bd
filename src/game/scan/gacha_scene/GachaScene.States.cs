/*
 * Runs the Gacha scene as a chain of states sharing the scene's fields. ConnectServerState settles
 * _serverTime and goes on to MainState, or straight to ChangeSceneState without a network.
 * MainState refuses a code already used, or draws, stores and publishes the result and then waits
 * for a button. ChangeSceneState loads the scene named by _targetScene and ends in EndState.
 * Whoever sends EState.ChangeScene must therefore set _targetScene first.
 */
using System.Globalization;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Services;
using Korvane.Shell;
using R3;
using Zel;

namespace Korvane.Scan.Gacha;

public sealed partial class GachaScene
{
    public sealed class ConnectServerState : ZelStateMachine<GachaScene, EState>.State
    {
        private GameObject? _disposer;

        protected override void Enter()
        {
            base.Enter();
            _disposer = new GameObject(nameof(ConnectServerState));
            var scene = Context;
            var machine = StateMachine;
            if (Platform.Network.Reachability != NetworkReachability.NotReachable)
            {
                // The device's clock is set before the request as the fallback that a valid reply
                // replaces.
                scene._serverTime = Platform.Clock.Now;
                scene.StartRoutine(scene.RoutineGetServerTime(text =>
                {
                    // Only a reply that is a date within the window arrives here; any failure keeps the device's clock.
                    if (text.Length > 0 && ServerTimeParser.TryParse(text, out var serverTime))
                    {
                        scene._serverTime = serverTime;
                    }

                    // Sent for a usable reply and an unusable one alike, so a failed time request
                    // does not stop the draw.
                    machine.SendEvent(EState.Main);
                }));
            }
            else
            {
                PopupManager.CreateCommonPopup(NetworkErrorTitle, NetworkErrorBody, CommonPopup.EPopupStyle.CloseOnly);
                scene._targetScene = SceneDef.ESceneName.Scan;
                machine.SendEvent(EState.ChangeScene);
            }

            scene.SetConnectServerMark(true);
        }

        protected override void Exit()
        {
            base.Exit();
            Context.SetConnectServerMark(false);
            EngineObject.Destroy(_disposer);
            _disposer = null;
        }
    }

    public sealed class MainState : ZelStateMachine<GachaScene, EState>.State
    {
        /// <summary>
        /// Owns the key and button subscriptions of this state. Destroying it in Exit ends them, so
        /// a late click cannot send a second event.
        /// </summary>
        private GameObject? _disposer;

        public void SetBackHome()
        {
            Context._targetScene = SceneDef.ESceneName.Home;
            StateMachine.SendEvent(EState.ChangeScene);
        }

        protected override void Enter()
        {
            base.Enter();
            _disposer = new GameObject("MainStateDisposer");
            var scene = Context;
            var machine = StateMachine;
            int shareCode = ScanScene.t_lastScanShareCode;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "TEST SEED[{0}] KYOYU[{1}]", ScanScene.t_lastScanSeed, shareCode));

            var saveData = SaveDataManager.SaveData;
            // Built from the settled time and the share code. The same record serves for the check
            // here and is added to the save after the draw, so a repeated scan can be recognised.
            var record = new SaveData.BarcodeParam(scene._serverTime, shareCode);
            if (saveData is not null && saveData.BarcodeParams.Exists(record.IsOnaji))
            {
                var popup = PopupManager.CreateCommonPopup(string.Empty, UsedTodayBody, CommonPopup.EPopupStyle.CloseOnly, _ => BackToScan(scene, machine));
                // Without a popup to close, nothing would ever leave the scene.
                if (popup is null)
                {
                    BackToScan(scene, machine);
                }

                // Leaves before anything is drawn, recorded or subscribed; from here the popup's
                // closing is the way out.
                return;
            }

            var result = DoGacha(CalcDrawSeed(ScanScene.t_lastScanSeed, scene._serverTime));
            scene._gachaResult = result;
            if (saveData is not null)
            {
                // Must come before the result is published, because the card reads the levels and
                // IsNew, which are completed by the scene.
                scene.StoreResult(saveData, result);
            }

            scene._gachaResultSubject.OnNext(result);
            scene.View?.Animator?.SetBool(GachaResultView.IsInParameter, true);
            ZelSoundManager.PlaySE((int)SoundDef.ESEType.Gacha);
            saveData?.BarcodeParams.Add(record);

            // While a popup is open, the back key does not leave the scene.
            BackKeyPressed().Where(_ => !IsPopupOpen()).Subscribe(_ => SetBackHome()).AddTo(_disposer);
            var view = scene.View;
            view?.BackButton?.OnClickObserver.Subscribe(_ => SetBackHome()).AddTo(_disposer);
            view?.OneMoreButton?.OnClickObserver.Subscribe(_ => BackToScan(scene, machine)).AddTo(_disposer);
            view?.ShareButton?.OnClickObserver.Subscribe(_ => scene.Share()).AddTo(_disposer);
        }

        protected override void Exit()
        {
            base.Exit();
            EngineObject.Destroy(_disposer);
            _disposer = null;
        }

        private static void BackToScan(GachaScene scene, ZelStateMachine<GachaScene, EState> machine)
        {
            scene._targetScene = SceneDef.ESceneName.Scan;
            machine.SendEvent(EState.ChangeScene);
        }
    }

    public sealed class ChangeSceneState : ZelStateMachine<GachaScene, EState>.State
    {
        public void DoChangeScene()
        {
            // The enum member's name is used as the scene's name, so the two must match.
            ZelSceneManager.LoadScene(Context._targetScene.ToString());
            StateMachine.SendEvent(EState.End);
        }

        protected override void Enter()
        {
            base.Enter();
            Context._uiManager?.SetOut();
            // Gives the UI's way out, started by SetOut, SceneDelay seconds before the scene is
            // replaced.
            Observable.Timer(TimeSpan.FromSeconds(SceneDelay)).Subscribe(_ =>
            {
                var ads = AdManager.Instance;
                if (ads is not null && ads.IsShowInterstitialAdTiming())
                {
                    // The ad receives the scene change as its callback. The return keeps the
                    // direct call below from loading the scene as well.
                    ads.ShowInterstitialAd(DoChangeScene);
                    return;
                }

                DoChangeScene();
            });
        }
    }

    /// <summary>
    /// Adds no behaviour: the scene has already been asked to change when this state is entered.
    /// </summary>
    public sealed class EndState : ZelStateMachine<GachaScene, EState>.State
    {
    }
}
