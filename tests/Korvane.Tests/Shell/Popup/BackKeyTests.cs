/*
 * Checks which popup, if any, answers the back key and when the scene behind may act on it.
 * BackKeyScene boots a headless game with the popup manager, a GameSystem that turns Escape into
 * OnBackKey, and a SceneProbe that counts the presses a scene would have taken. Each test creates
 * popups through the static PopupManager, steps past their animations and presses back. State is
 * often copied into locals between presses, because later steps change or destroy the popups.
 */
using Korvane.Content;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Shell;
using R3;

namespace Korvane.Tests.Shell.Popup;

public sealed class BackKeyTests
{
    /// <summary>
    /// Longer than the 0.25 s opening and the 0.2 s closing that PopupTests measures, so one step
    /// of this length finishes either animation.
    /// </summary>
    private const double AnimationSeconds = 0.4;

    /// <summary>Acts on the back key as the scenes do: only when no popup is on screen.</summary>
    private sealed class SceneProbe : Component
    {
        public int Presses { get; private set; }

        /// <summary>
        /// The popup check runs at the moment of the press. Without a manager the comparison is
        /// null != true, so the press counts as the scene's own.
        /// </summary>
        protected override void Awake() => GameSystem.OnBackKey.Subscribe(isDown =>
        {
            if (isDown && PopupManager.Instance?.IsExistPopup() != true)
            {
                Presses++;
            }
        }).AddTo(this);
    }

    private sealed class BackKeyScene : IDisposable
    {
        /// <summary>
        /// ShellUi comes first because it boots the game the other objects live in. The last step
        /// gives them a frame before a test begins.
        /// </summary>
        public BackKeyScene()
        {
            Ui = new ShellUi();
            new GameObject(nameof(GameSystem)).AddComponent<GameSystem>();
            Manager = PopupLayout.CreateManager();
            Probe = new GameObject("Scene").AddComponent<SceneProbe>();
            Ui.Game.Step();
        }

        public ShellUi Ui { get; }

        public PopupManager Manager { get; }

        public SceneProbe Probe { get; }

        public void Back() => Ui.Game.PressKey(Key.Escape);

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void The_back_key_answers_no_and_the_scene_does_not_see_that_press()
    {
        using var scene = new BackKeyScene();
        CommonPopup.EButtonType? answer = null;
        PopupManager.CreateCommonPopup("ゲーム終了", "ゲームを終了しますか？", CommonPopup.EPopupStyle.AgreeOrDisagree, p => answer = p.GetCommonPopupResult());
        scene.Ui.Game.Step(AnimationSeconds);

        // The popup still exists while it plays its closing, so the probe must not count the press
        // that began it.
        scene.Back();
        scene.Ui.Game.Step(AnimationSeconds);

        Assert.Equal(CommonPopup.EButtonType.Disagree, answer);
        Assert.Equal(0, scene.Probe.Presses);
        Assert.False(scene.Manager.IsExistPopup());

        // With the popup gone the same key belongs to the scene. The count is read without a step,
        // so the press must be delivered inside Back.
        scene.Back();
        Assert.Equal(1, scene.Probe.Presses);
    }

    [Fact]
    public void With_two_popups_the_back_key_closes_the_newer_first()
    {
        using var scene = new BackKeyScene();
        var older = PopupManager.CreateCommonPopup("older", "b")!;
        var newer = PopupManager.CreateCommonPopup("newer", "b")!;
        scene.Ui.Game.Step(AnimationSeconds);

        scene.Back();
        var olderOpenAfterFirst = older.IsMain;
        // No time has passed since the first press, so the newer popup is still closing. It takes
        // this press too and only warns; the press must not fall through to the older one.
        scene.Back();
        var warnedWhileClosing = scene.Ui.Game.Log.Contains("ポップアップのクローズに失敗");
        scene.Ui.Game.Step(AnimationSeconds);
        var newerGone = !newer.IsAlive();
        scene.Back();
        scene.Ui.Game.Step(AnimationSeconds);

        Assert.True(olderOpenAfterFirst);
        Assert.True(warnedWhileClosing);
        Assert.True(newerGone);
        Assert.False(older.IsAlive());
        Assert.Equal(0, scene.Probe.Presses);
    }

    [Fact]
    public void A_popup_hidden_and_shown_again_becomes_the_newest()
    {
        using var scene = new BackKeyScene();
        var older = PopupManager.CreateCommonPopup("older", "b")!;
        var newer = PopupManager.CreateCommonPopup("newer", "b")!;
        scene.Ui.Game.Step(AnimationSeconds);

        // Hiding and showing moves the older popup to the front of the back-key order, although it
        // was created first.
        older.GameObject.SetActive(false);
        older.GameObject.SetActive(true);
        scene.Back();
        scene.Ui.Game.Step(AnimationSeconds);

        var olderClosedFirst = !older.IsAlive() && newer.IsMain;
        scene.Back();
        scene.Ui.Game.Step(AnimationSeconds);
        // Both popups are gone by now, so this third press is the only one the probe counts.
        scene.Back();

        Assert.True(olderClosedFirst);
        Assert.False(scene.Manager.IsExistPopup());
        Assert.Equal(1, scene.Probe.Presses);
    }

    // Outside the main state the press only warns: "はい" given, then back during the closing,
    // still delivers "はい"; back during the opening leaves the popup to open.
    [Fact]
    public void The_back_key_outside_the_main_state_keeps_the_answer()
    {
        using var scene = new BackKeyScene();
        CommonPopup.EButtonType? answer = null;
        var popup = PopupManager.CreateCommonPopup("t", "b", CommonPopup.EPopupStyle.AgreeOrDisagree, p => answer = p.GetCommonPopupResult())!;
        scene.Ui.Game.Step();

        // One frame into the opening, before the main state: the press must neither close the
        // popup nor set a result.
        scene.Back();
        scene.Ui.Game.Step(AnimationSeconds);
        var openedAfterEarlyBack = popup.IsMain;
        var resultAfterEarlyBack = popup.Result;
        // The click sets Agree and starts the closing; the back press that follows at once would
        // turn the answer into Disagree if it were accepted.
        scene.Ui.Game.Click("AgreeButton");
        scene.Back();
        scene.Ui.Game.Step(AnimationSeconds);

        Assert.True(openedAfterEarlyBack);
        Assert.Equal(0, resultAfterEarlyBack);
        Assert.Equal(CommonPopup.EButtonType.Agree, answer);
        Assert.True(scene.Ui.Game.Log.Contains("ポップアップのクローズに失敗"));
    }

    [Fact]
    public void A_named_popup_closes_on_the_back_key_with_its_result_unchanged()
    {
        using var scene = new BackKeyScene();
        var popup = PopupManager.CreatePopup<OptionPopup>(PopupManager.EPopupType.Option)!;
        var closed = false;
        popup.OnClosed.Subscribe(_ => closed = true);
        scene.Ui.Game.Step(AnimationSeconds);

        scene.Back();
        scene.Ui.Game.Step(AnimationSeconds);

        Assert.True(closed);
        // Unlike a common popup, which answers Disagree, a named popup keeps the result 0 it
        // started with.
        Assert.Equal(0, popup.Result);
        Assert.Equal(0, scene.Probe.Presses);
    }
}
