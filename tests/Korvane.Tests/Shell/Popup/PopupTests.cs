/*
 * Checks the life of a popup: its creation by the static PopupManager, the opening, the main state
 * in which it takes input, the closing, and its removal with the result handed to onClosed. Each
 * test boots a ShellUi, and all but the one about a missing manager call PopupLayout.CreateManager
 * before asking for a popup. Time moves only when a test steps the game, so a single frame leaves
 * a popup inside an animation and OpenSeconds carries it past one. Texts, draw commands, the log
 * and the popup's own events show the outcome.
 */
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using R3;

namespace Korvane.Tests.Shell.Popup;

public sealed class PopupTests
{
    /// <summary>
    /// Covers the 0.25 s opening and the 0.2 s closing, with room for the frames in which they
    /// start and end.
    /// </summary>
    private const double OpenSeconds = 0.4;

    [Fact]
    public void A_common_popup_with_only_a_title_and_a_body_closes_with_its_one_button()
    {
        using var ui = new ShellUi();
        var manager = PopupLayout.CreateManager();
        CommonPopup? closed = null;
        // Starts at -1, which differs from the 0 of an unanswered popup, so a callback that never
        // ran cannot pass for one that ran without a result.
        var resultWhenClosed = -1;
        var popup = PopupManager.CreateCommonPopup("おしらせ", "ネットワークエラー", onClosed: p =>
        {
            closed = p;
            resultWhenClosed = p.Result;
        });
        ui.Game.Step(OpenSeconds);

        Assert.NotNull(popup);
        Assert.True(popup.IsMain);
        Assert.True(ui.Game.HasText("おしらせ"));
        Assert.True(ui.Game.HasText("ネットワークエラー"));
        Assert.True(ui.Game.HasText("閉じる"));
        Assert.False(ui.Game.HasText("はい"));
        Assert.False(ui.Game.HasText("いいえ"));

        // The click only starts the closing. The callback must wait for its end, and until then
        // the popup still counts as existing.
        ui.Game.Click("DisagreeButton");
        Assert.Null(closed);
        Assert.True(manager.IsExistPopup());
        ui.Game.Step(OpenSeconds);

        Assert.Same(popup, closed);
        // Recorded inside the callback, which shows that the result is set before onClosed runs.
        Assert.Equal((int)CommonPopup.EButtonType.Disagree, resultWhenClosed);
        Assert.False(popup.IsAlive());
        Assert.False(manager.IsExistPopup());
        Assert.False(ui.Game.HasText("閉じる"));
    }

    [Theory]
    [InlineData("報酬追加！", true)]
    [InlineData("", false)]   // as the money received and the refused code are shown
    public void Only_a_titled_popup_draws_the_title_band_and_without_one_the_body_takes_its_room(string title, bool hasBand)
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreateCommonPopup(title, "450 Gを\n獲得しました！")!;
        ui.Game.Step(OpenSeconds);

        var window = popup.Transform.Find("Window")!.GameObject.RectTransform!.WorldRect;
        // The band is recognised by its colour alone, so another rectangle drawn in
        // UiTheme.TitleBand would upset this count.
        var band = ui.Game.DrawList.Commands.OfType<DrawRect>().Where(rect => rect.Color == UiTheme.TitleBand).ToList();
        var body = ui.Game.DrawList.Commands.OfType<DrawText>().Single(text => text.Text == "450 Gを\n獲得しました！");

        Assert.Equal(hasBand ? 1 : 0, band.Count);
        // Measured from the window's top edge: the body starts 40 units down, and the band pushes
        // it down by a further TitleHeight.
        Assert.Equal(hasBand ? PopupLayout.TitleHeight + 40f : 40f, body.Rect.Y - window.Y, 3);
    }

    [Theory]
    [InlineData(CommonPopup.EPopupStyle.AgreeOrDisagree, "AgreeButton", new[] { "はい", "いいえ" }, CommonPopup.EButtonType.Agree)]
    [InlineData(CommonPopup.EPopupStyle.AgreeOrDisagree, "DisagreeButton", new[] { "はい", "いいえ" }, CommonPopup.EButtonType.Disagree)]
    [InlineData(CommonPopup.EPopupStyle.Okay, "AgreeButton", new[] { "OK" }, CommonPopup.EButtonType.Agree)]
    [InlineData((CommonPopup.EPopupStyle)7, "AgreeButton", new[] { "はい", "いいえ" }, CommonPopup.EButtonType.Agree)]  // an unknown style asks yes or no
    public void Each_style_shows_its_buttons_and_the_clicked_one_is_the_result(
        CommonPopup.EPopupStyle style, string button, string[] labels, CommonPopup.EButtonType result)
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreateCommonPopup("ゲーム終了", "ゲームを終了しますか？", style)!;
        ui.Game.Step(OpenSeconds);

        // The filter keeps the order of this array, so the expected labels must be listed in the
        // same order. Looking for all four also proves that the labels of other styles are absent.
        var shown = new[] { "はい", "いいえ", "OK", "閉じる" }.Where(ui.Game.HasText).ToArray();
        ui.Game.Click(button);
        ui.Game.Step(OpenSeconds);

        Assert.Equal(labels, shown);
        Assert.Equal(result, popup.GetCommonPopupResult());
    }

    [Fact]
    public void The_popup_tells_of_its_opening_and_closing_in_order_and_after_each_animation()
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreateCommonPopup("t", "b")!;
        var events = new List<(string Name, double At)>();
        // Subscribed before the first step, since the opening is announced during the steps and
        // would otherwise be missed.
        popup.OnOpen.Subscribe(_ => events.Add(("Open", Time.Now)));
        popup.OnOpened.Subscribe(_ => events.Add(("Opened", Time.Now)));
        popup.OnClose.Subscribe(_ => events.Add(("Close", Time.Now)));
        popup.OnClosed.Subscribe(_ => events.Add(("Closed", Time.Now)));

        ui.Game.Step(OpenSeconds);
        popup.Close();
        ui.Game.Step(OpenSeconds);

        Assert.Equal(["Open", "Opened", "Close", "Closed"], events.Select(e => e.Name));
        // An animation may end late by up to three frames but never early. At 60 frames a second
        // that allows 0.25 to 0.30 s for the opening and 0.20 to 0.25 s for the closing.
        Assert.InRange(events[1].At - events[0].At, 0.25, 0.25 + (3 * ui.Game.FixedDeltaTime));
        Assert.InRange(events[3].At - events[2].At, 0.2, 0.2 + (3 * ui.Game.FixedDeltaTime));
    }

    [Fact]
    public void A_tap_during_the_opening_is_ignored()
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreateCommonPopup("t", "b", CommonPopup.EPopupStyle.AgreeOrDisagree)!;
        var clicks = 0;
        popup.OnClickButton.Subscribe(_ => clicks++);
        // One frame only, so the popup is on screen but still opening.
        ui.Game.Step();
        var agree = popup.GetButton(CommonPopup.EButtonType.Agree)!;

        // Raw pointer events are used because Game.Click throws for a button that is covered, as
        // the last test shows.
        ui.Press(agree);
        ui.Release(agree);
        // The opening runs to its end after the tap, so a tap that was merely delayed would show
        // up in the count.
        ui.Game.Step(OpenSeconds);

        Assert.Equal(0, clicks);
        Assert.Equal(0, popup.Result);
        Assert.True(popup.IsMain);
    }

    // The shield over the window normally keeps such taps away; without it the popup itself must
    // ignore them, or "はい" followed by a quick "いいえ" during the closing would answer "いいえ".
    [Fact]
    public void A_tap_that_gets_past_the_shield_counts_only_in_the_main_state()
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreateCommonPopup("t", "b", CommonPopup.EPopupStyle.AgreeOrDisagree)!;
        // This shield lies in front of the buttons, unlike RayBlocker, the backdrop behind the
        // window.
        var shield = popup.Transform.Find("FrontRayBlocker")!.GameObject;
        var clicks = new List<CommonPopup.EButtonType>();
        popup.OnClickButton.Subscribe(b => clicks.Add((CommonPopup.EButtonType)b.Index));
        var agree = popup.GetButton(CommonPopup.EButtonType.Agree)!;
        var disagree = popup.GetButton(CommonPopup.EButtonType.Disagree)!;
        ui.Game.Step();

        // First case: the tap reaches the button during the opening and must leave the result at
        // 0.
        shield.SetActive(false);
        ui.Press(disagree);
        ui.Release(disagree);
        var openingResult = popup.Result;
        ui.Game.Step(OpenSeconds);
        ui.Press(agree);
        ui.Release(agree);
        // One frame after "はい" the 0.2 s closing is still running, which is the moment a second
        // answer could do harm.
        ui.Game.Step();
        // Switched off again so that the tap during the closing reaches the button too, whatever
        // the state changes did to the shield in between.
        shield.SetActive(false);
        ui.Press(disagree);
        ui.Release(disagree);

        Assert.Equal(0, openingResult);
        Assert.Equal([CommonPopup.EButtonType.Agree], clicks);
        Assert.Equal(CommonPopup.EButtonType.Agree, popup.GetCommonPopupResult());
    }

    [Fact]
    public void A_new_popup_stands_128_units_above_its_template_and_is_registered_at_once()
    {
        using var ui = new ShellUi();
        var manager = PopupLayout.CreateManager();
        var template = manager.Transform.Find("Templates/CommonPopup")!;

        var popup = PopupManager.CreateCommonPopup("t", "b")!;

        // No step has run since the creation, so the popup must be registered within the call
        // itself. A back press in the same frame relies on that.
        Assert.True(manager.IsExistPopup());
        // Y grows downwards here, so standing higher means a smaller value: a template at Y 0
        // would give a popup at -128.
        Assert.Equal(template.LocalPosition.Y - 128f, popup.Transform.LocalPosition.Y);
        Assert.Equal(template.LocalPosition.X, popup.Transform.LocalPosition.X);
        Assert.Same(manager.Transform.Find("MainLayer"), popup.Transform.Parent);
    }

    [Fact]
    public void The_popup_layer_and_its_popups_are_kept_across_scene_loads()
    {
        using var ui = new ShellUi();
        // An empty scene is enough, because only what outlives the old scene matters here.
        ui.Game.RegisterScene("Next", _ => { });
        var manager = PopupLayout.CreateManager();
        var popup = PopupManager.CreateCommonPopup("ネットワークエラー", "b")!;

        // The load is asked for while the popup is still waiting to open; the opening must carry
        // on in the new scene.
        ui.Game.LoadScene("Next");
        ui.Game.Step(OpenSeconds);

        Assert.Equal("Next", ui.Game.CurrentSceneName);
        Assert.True(manager.IsAlive());
        Assert.True(popup.IsMain);
        Assert.True(ui.Game.HasText("ネットワークエラー"));
        // CreateManager returns the living manager when there is one, so a scene may call it again
        // without building a second layer.
        Assert.Same(manager, PopupLayout.CreateManager());
    }

    [Fact]
    public void Opening_twice_or_closing_outside_the_main_state_only_warns()
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreateCommonPopup("t", "b")!;
        ui.Game.Step();

        // After one frame the popup is still opening, so both calls come at the wrong time. Each
        // logs its own warning, and the opening goes on to the main state.
        popup.Close();
        popup.Open();
        ui.Game.Step(OpenSeconds);

        Assert.True(ui.Game.Log.Contains("ポップアップのクローズに失敗"));
        Assert.True(ui.Game.Log.Contains("ポップアップのオープンに失敗"));
        Assert.True(popup.IsMain);
    }

    [Fact]
    public void Without_a_manager_no_popup_is_made()
    {
        using var ui = new ShellUi();

        // The callback throws, so the test also fails if onClosed is called for a popup that was
        // never made.
        Assert.Null(PopupManager.CreateCommonPopup("t", "b", onClosed: _ => throw new InvalidOperationException()));
        Assert.Null(PopupManager.CreatePopup<Korvane.Shell.Popup>(PopupManager.EPopupType.Option));
    }

    [Fact]
    public void A_type_without_a_template_or_a_component_of_another_kind_gives_null()
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();

        // The values -1 and 6 have no template behind them. The License template exists, but it
        // carries no CommonPopup component, so asking for that type gives null as well.
        Assert.Null(PopupManager.CreatePopup<Korvane.Shell.Popup>((PopupManager.EPopupType)(-1)));
        Assert.Null(PopupManager.CreatePopup<Korvane.Shell.Popup>((PopupManager.EPopupType)6));
        Assert.Null(PopupManager.CreatePopup<CommonPopup>(PopupManager.EPopupType.License));
    }

    [Fact]
    public void The_backdrop_fades_in_while_open_and_out_while_closing()
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreateCommonPopup("t", "b")!;
        var backdrop = popup.Transform.Find("RayBlocker")!.GameObject.GetComponent<Korvane.Engine.UI.Image>()!;

        ui.Game.Step(OpenSeconds);
        var openAlpha = backdrop.Color.A;
        popup.Close();
        // Half of the 0.2 s closing, so the alpha must lie strictly between the full 0.6 and 0.
        ui.Game.Step(0.1);
        var closingAlpha = backdrop.Color.A;

        Assert.Equal(0.6f, openAlpha, 3);
        Assert.InRange(closingAlpha, 0.01f, 0.59f);
    }

    [Fact]
    public void The_backdrop_keeps_touches_from_the_scene_behind()
    {
        using var ui = new ShellUi();
        var behind = WidgetLayout.Button(ui.Root, "SceneButton", "スキャン", Placement.Centered(400f, 140f, 0f, 700f));
        var clicks = 0;
        behind.OnClickObserver.Subscribe(_ => clicks++);
        PopupLayout.CreateManager();
        PopupManager.CreateCommonPopup("t", "b");
        ui.Game.Step(OpenSeconds);

        // The press goes to the centre of the scene's button, where the backdrop takes it,
        // although the window itself need not cover that point.
        ui.Press(behind);
        ui.Release(behind);

        Assert.Equal(0, clicks);
        // Click refuses a covered button by throwing and does not report a click that never
        // arrived.
        Assert.Throws<InvalidOperationException>(() => ui.Game.Click("SceneButton"));
    }
}
