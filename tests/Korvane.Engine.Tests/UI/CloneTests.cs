/*
 * Builds a hidden popup with a button, an input field and a scroll list, clones it with
 * Instantiate and checks that the copy's component references point into the copy. The template is
 * made inactive before cloning and the copy is activated afterwards, so a click and a text change
 * on the copy must leave the template's subscriber and text alone.
 */
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.UI;

public sealed class CloneTests
{
    [Fact]
    public void A_cloned_popup_has_its_own_widgets_wired_to_its_own_children()
    {
        using var ui = new UiScene();
        var template = UiBuilder.Panel(ui.Root, "Popup", Placement.Centered(800f, 600f), Color.White);
        var templateButton = UiBuilder.TextButton(template.Transform, "Close", "閉じる", Placement.At(100f, 400f, 300f, 100f), Color.Black);
        var templateField = UiBuilder.TextInput(template.Transform, "Name", Placement.At(100f, 100f, 600f, 100f), "名前", Color.Black, Color.White);
        templateField.CharacterLimit = 8;
        var templateList = UiBuilder.ScrollList(template.Transform, "List", Placement.At(100f, 220f, 600f, 160f));
        template.GameObject.SetActive(false);
        var templateClicks = 0;
        templateButton.OnClick.Subscribe(_ => templateClicks++);

        var copy = EngineObject.Instantiate(template.GameObject, ui.Root);
        copy.SetActive(true);
        var button = copy.Transform.Find("Close")!.GameObject.GetComponent<Button>()!;
        var field = copy.Transform.Find("Name")!.GameObject.GetComponent<InputField>()!;
        var list = copy.Transform.Find("List")!.GameObject.GetComponent<ScrollView>()!;
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);
        ui.Game.Step();
        // Both buttons are named Close, but the template's sits under an inactive parent, so the
        // click goes to the copy's.
        ui.Game.Click("Close");
        field.Text = "コルヴァーン・ザ・ナイト";

        Assert.Equal((1, 0), (clicks, templateClicks));
        Assert.Same(button.GameObject.GetComponent<Image>(), button.TargetGraphic);
        Assert.Same(copy.Transform.Find("Name/Text")!.GameObject.GetComponent<Text>(), field.TextComponent);
        Assert.Same(copy.Transform.Find("List/Content"), list.Content);
        // The limit of 8 set before cloning travels with the copy: the 12 characters assigned are
        // cut to the first 8.
        Assert.Equal("コルヴァーン・ザ", field.Text);
        Assert.Equal("", templateField.Text);
        Assert.Equal("", templateField.TextComponent!.Value);
    }
}
