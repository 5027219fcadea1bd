/*
 * Runs the Scan scene as a chain of states. MainState waits for a random code, an accepted typed
 * code, a camera code or a request to go back. A random code passes through ShowBarcodeState
 * first, while the others go straight to ChangeSceneState, which plays the exit, loads the target
 * and ends in EndState. The states share the scene's _changeTargetScene and _randomBarcode, and
 * the target must be set before ChangeScene is sent.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Services;
using R3;
using Zel;

namespace Korvane.Scan;

public sealed partial class ScanScene
{
    /// <summary>Delay between the change being decided and the next scene loading, while "Out" plays.</summary>
    public const float ChangeSceneDelay = 0.25f;

    /// <summary>How long a random code's picture is shown before the Gacha scene.</summary>
    public const float ShowBarcodeTime = 1.5f;

    public sealed class MainState : ZelStateMachine<ScanScene, EState>.State
    {
        private GameObject? _disposer;
        /// <summary>
        /// Updates since the last decode attempt, used to thin out decoding on slow frames.
        /// </summary>
        private int _scanCount;

        public void SetToHome()
        {
            // Set before the event, because ChangeSceneState reads the target on entry to decide
            // on the sound.
            Context._changeTargetScene = nameof(SceneDef.ESceneName.Home);
            StateMachine.SendEvent(EState.ChangeScene);
        }

        protected override void Enter()
        {
            base.Enter();
            // Owns the subscriptions below: destroying it in Exit ends them, so the buttons and
            // back key act only while this state is current.
            _disposer = new GameObject("MainStateDisposer");
            var scene = Context;
            // With a popup open the back key is ignored here, so one press does not also leave the
            // scene.
            BackKeyPressed().Where(_ => !IsPopupOpen()).Subscribe(_ => SetToHome()).AddTo(_disposer);
            scene._backButton?.OnClickObserver.Subscribe(_ => SetToHome()).AddTo(_disposer);
            scene._gachaButton?.OnClickObserver.Subscribe(_ => scene.OnClickGachaButton()).AddTo(_disposer);
            // The click only stores a code in _randomBarcode; Update picks it up and changes
            // state.
            scene._randomButton?.OnClickObserver.Subscribe(_ => scene.OnClickRandomButton()).AddTo(_disposer);
        }

        protected override void Update()
        {
            base.Update();
            var scene = Context;
            // A random code goes ahead of the camera, and the return keeps a scan in this frame
            // from replacing its seed.
            if (scene._randomBarcode.Length > 0)
            {
                SetupSeed(scene._randomBarcode);
                StateMachine.SendEvent(EState.ShowBarcode);
                return;
            }

            _scanCount++;
            // On slow frames two updates pass and the third decodes; a frame of at most
            // SlowFrameTime decodes at once. Either way the count restarts, even when no code is
            // found.
            if (_scanCount <= 2 && Time.DeltaTime > SlowFrameTime)
            {
                return;
            }

            _scanCount = 0;
            long value = scene.ExecScan();
            if (value == NoCode)
            {
                return;
            }

            // For 4901234567894, CalcSeed drops the final 4 and keeps the last seven digits of the
            // rest, giving seed 3456789.
            SetupSeed(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            scene._changeTargetScene = nameof(SceneDef.ESceneName.Gacha);
            StateMachine.SendEvent(EState.ChangeScene);
        }

        protected override void Exit()
        {
            base.Exit();
            EngineObject.Destroy(_disposer);
            _disposer = null;
        }
    }

    public sealed class ShowBarcodeState : ZelStateMachine<ScanScene, EState>.State
    {
        private GameObject? _disposer;

        protected override void Enter()
        {
            base.Enter();
            _disposer = new GameObject("ShowBarcodeStateDisposer");
            var scene = Context;
            // The picture is set before the view is shown, so it does not appear without its code.
            if (scene._barcodeResultView is not null)
            {
                scene._barcodeResultView.SetImageFromBarcode(scene._randomBarcode);
                scene._barcodeResultView.GameObject.SetActive(true);
            }

            // Tied to the disposer, so leaving the state early cancels the pending change.
            Observable.Timer(TimeSpan.FromSeconds(ShowBarcodeTime)).Subscribe(_ =>
            {
                scene._changeTargetScene = nameof(SceneDef.ESceneName.Gacha);
                StateMachine.SendEvent(EState.ChangeScene);
            }).AddTo(_disposer);
        }

        protected override void Exit()
        {
            base.Exit();
            EngineObject.Destroy(_disposer);
            _disposer = null;
        }
    }

    public sealed class ChangeSceneState : ZelStateMachine<ScanScene, EState>.State
    {
        protected override void Enter()
        {
            base.Enter();
            var scene = Context;
            if (scene._changeTargetScene == nameof(SceneDef.ESceneName.Gacha))
            {
                ZelSoundManager.PlaySE((int)SoundDef.ESEType.Scan);
            }

            scene._canvasAnimator?.Play("Out", 0, 0f);
            var machine = StateMachine;
            // The scene and machine are captured for use after the delay, which leaves "Out" time
            // to finish before loading.
            Observable.Timer(TimeSpan.FromSeconds(ChangeSceneDelay)).Subscribe(_ =>
            {
                t_totalScanCount++;
                // The static count outlives a scene instance: changes one and two only count, the
                // third resets it to 0 and marks the interstitial. Going Home counts too.
                if (t_totalScanCount > 2)
                {
                    t_totalScanCount = 0;
                    AdManager.Instance?.ForceSetShowInterstitialAdTiming();
                }

                ZelSceneManager.LoadScene(scene._changeTargetScene);
                machine.SendEvent(EState.End);
            });
        }
    }

    /// <summary>
    /// Has no behaviour of its own, so nothing scans or reacts to buttons once loading has been
    /// requested.
    /// </summary>
    public sealed class EndState : ZelStateMachine<ScanScene, EState>.State
    {
    }
}
