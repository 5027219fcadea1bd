/*
 * Checks the popups that have a template of their own, from opening by type to the button that
 * closes them, and the page turning and reward display of two of them. Each test boots a ShellUi
 * and creates the manager first, because PopupManager.CreatePopup needs it to find the template.
 * After a step past the opening animation, buttons are clicked by object name and the result is
 * read from the popup, its widgets or the text on screen.
 */
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Korvane.Tests.Data.Save;
using Zel;

namespace Korvane.Tests.Shell.Popup;

public sealed class NamedPopupTests
{
    private const double AnimationSeconds = 0.4;

    [Theory]
    [InlineData(PopupManager.EPopupType.NameChange, "名前変更", "DecideButton")]
    [InlineData(PopupManager.EPopupType.Option, "オプション", "CloseButton")]
    [InlineData(PopupManager.EPopupType.HowToPlay, "あそびかた", "CloseButton")]
    [InlineData(PopupManager.EPopupType.OpenReword, "おかえりなさい！", "CloseButton")]
    [InlineData(PopupManager.EPopupType.License, "ライセンス", "CloseButton")]
    public void Each_named_popup_opens_with_its_title_and_its_button_closes_it(PopupManager.EPopupType type, string title, string button)
    {
        using var ui = new ShellUi();
        var manager = PopupLayout.CreateManager();

        // The full name is needed because Popup alone means the enclosing namespace here. Asking
        // for the base type lets one test cover these different popup classes.
        var popup = PopupManager.CreatePopup<Korvane.Shell.Popup>(type)!;
        ui.Game.Step(AnimationSeconds);
        // Read before the click, since the closed popup is destroyed and its title goes with it.
        var titleShown = ui.Game.HasText(title);
        ui.Game.Click(button);
        ui.Game.Step(AnimationSeconds);

        Assert.True(titleShown);
        Assert.Equal(0, popup.Result);
        Assert.False(popup.IsAlive());
        Assert.False(manager.IsExistPopup());
    }

    [Fact]
    public void The_pages_turn_and_the_buttons_grey_out_at_the_ends()
    {
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreatePopup<HowToPlayPopup>(PopupManager.EPopupType.HowToPlay)!;
        ui.Game.Step(AnimationSeconds);
        var prev = Button(popup, "PrevButton");
        var next = Button(popup, "NextButton");
        Assert.False(prev.Interactable);

        // Two clicks lead from page 0 to page 2, the last one. The state is kept in a tuple
        // because the two clicks back change it again.
        ui.Game.Click("NextButton");
        ui.Game.Click("NextButton");
        var lastPage = (popup.CurrentPage, next.Interactable, prev.Interactable, ActivePage(popup));
        ui.Game.Click("PrevButton");
        ui.Game.Click("PrevButton");

        Assert.Equal((2, false, true, 2), lastPage);
        Assert.Equal(0, popup.CurrentPage);
        Assert.False(prev.Interactable);
        Assert.True(next.Interactable);
        Assert.Equal(0, ActivePage(popup));
        Assert.True(popup.IsMain);
    }

    [Fact]
    public void With_one_page_next_stays_on_it_and_greys_itself()
    {
        using var ui = new ShellUi();
        var manager = PopupLayout.CreateManager();
        var templates = UiBuilder.Container(ui.Root, "OnePageTemplates", Placement.Fill);
        // The container is switched off before the template is built in it, so the template itself
        // stays off screen and only the copy made from it is shown.
        templates.GameObject.SetActive(false);
        var template = NamedPopupLayout.BuildHowToPlayPopup(templates);
        var holder = template.Transform.Find("Window/Pages")!.GameObject.GetComponent<ZelObjectHolder>()!;
        // Cutting the template's holder to its first page must happen before CreatePopup, which
        // builds the popup from this template.
        holder.Objects = [holder.Objects![0]];
        manager.SetPopupTemplate(PopupManager.EPopupType.HowToPlay, template.GameObject);
        var popup = PopupManager.CreatePopup<HowToPlayPopup>(PopupManager.EPopupType.HowToPlay)!;
        ui.Game.Step(AnimationSeconds);

        // Called directly, so the test does not depend on the button accepting a click. The only
        // page is index 0, and the index must not run past it.
        popup.NextPage();

        Assert.Equal(0, popup.CurrentPage);
        Assert.False(Button(popup, "NextButton").Interactable);
        Assert.True(Button(popup, "PrevButton").Interactable);
    }

    [Fact]
    public void The_reward_for_time_away_shows_money_times_and_gauge()
    {
        // The expected "12,346 G" depends on the culture's digit grouping, so the culture is fixed
        // before any text is made.
        using var culture = new CultureScope("ja-JP");
        using var ui = new ShellUi();
        PopupLayout.CreateManager();
        var popup = PopupManager.CreatePopup<OpenRewordPopup>(PopupManager.EPopupType.OpenReword)!;

        // 600 s shows as 00:10:00 against a full time of 5400 s, 01:30:00, which fills the gauge
        // to 600 / 5400, about 0.111. The amount 12345.6 is shown rounded to 12,346.
        popup.Setup(600, 12345.6);
        ui.Game.Step(AnimationSeconds);
        var fill = popup.Transform.Find("Window/Gauge/Fill")!.GameObject.GetComponent<Image>()!;

        Assert.True(ui.Game.HasText("12,346 G"));
        Assert.True(ui.Game.HasText("00:10:00"));
        Assert.True(ui.Game.HasText("01:30:00"));
        Assert.Equal(600f / 5400f, fill.FillAmount, 4);
        Assert.Equal(600, popup.GetMoneySec);
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a renamed button fails here and
    /// not in a later assertion.
    /// </summary>
    private static UIBasicButton Button(Component popup, string name)
        => popup.GameObject.GetComponentsInChildren<UIBasicButton>().Single(b => b.GameObject.Name == name);

    /// <summary>
    /// Asks the holder which page object is active, so a CurrentPage that moved without the picture
    /// changing would be caught.
    /// </summary>
    private static int ActivePage(HowToPlayPopup popup)
        => popup.Transform.Find("Window/Pages")!.GameObject.GetComponent<ZelObjectHolder>()!.GetCurrentActiveIndex();
}
