/*
 * Checks the small shell widgets: pictures that show one item of a set, the slider and the input
 * field. The layout classes build each widget under the root of a fresh ShellUi, and the private
 * IItemArt classes supply blank textures in place of real art. Picture tests look both at object
 * state and at the draw list, which needs a stepped frame before it reflects a change.
 */
using Korvane.Content;
using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Tests.Shell.Widgets;

public sealed class SmallWidgetTests
{
    /// <summary>
    /// Returns three new textures of one size whatever the kind, so its pictures differ only by
    /// their place in the list.
    /// </summary>
    private sealed class ThreePictures : IItemArt
    {
        public IReadOnlyList<Texture2D> Pictures(ItemArtKind kind) => [new(8, 8), new(8, 8), new(8, 8)];
    }

    // Told apart by their sizes: picture n is 8 + n pixels wide.
    private sealed class SizedPictures : IItemArt
    {
        public IReadOnlyList<Texture2D> Pictures(ItemArtKind kind) => [new(8, 8), new(9, 9), new(10, 10)];
    }

    [Fact]
    public void A_picture_shows_only_the_chosen_kind_and_minus_one_hides_all()
    {
        using var ui = new ShellUi();
        var picture = PictureLayout.WeaponImage(ui.Root, "Weapon", Placement.Centered(256f, 256f), new ThreePictures());
        var pictures = picture.Holder!.Objects!;

        picture.SetImage(2);
        // ToArray takes the flags now; a lazy query would be read only after SetImage(-1) has
        // hidden everything.
        var afterLast = pictures.Select(p => p!.ActiveSelf).ToArray();
        ui.Game.Step();
        var drawn = ui.Game.DrawList.Commands.OfType<DrawTexture>().Count();
        picture.SetImage(-1);

        Assert.Equal([false, false, true], afterLast);
        Assert.Equal(1, drawn);
        Assert.All(pictures, p => Assert.False(p!.ActiveSelf));
    }

    [Fact]
    public void A_single_image_picture_swaps_its_texture_and_a_copy_keeps_the_set()
    {
        using var ui = new ShellUi();
        var template = PictureLayout.SingleWeaponImage(ui.Root, "Weapon", Placement.Centered(256f, 256f), new SizedPictures());
        // Copied before any picture is chosen, so the copy's SetImage(2) works only if the set
        // came along with it.
        var copy = Zel.ZelObjectUtility.InstantiateGetComponent<WeaponImage>(template.GameObject, ui.Root)!;
        var image = copy.GetComponent<PictureSwap>()!.Image!;

        copy.SetImage(2);
        ui.Game.Step();
        // Counts the whole frame, template included, so the single texture must be the copy's.
        var drawn = ui.Game.DrawList.Commands.OfType<DrawTexture>().Count();
        var shown = image.Texture;
        copy.SetImage(-1);

        Assert.Equal(1, drawn);
        // The copy must refer to its own image; if it shared the template's, SetImage on one would
        // change the other.
        Assert.NotSame(template.GetComponent<PictureSwap>()!.Image, image);
        // Index 2 in SizedPictures is 8 + 2 = 10 wide.
        Assert.Equal(10, shown!.Width);
        Assert.False(image.GameObject.ActiveSelf);
        // One child for three pictures: this variant swaps a texture instead of keeping an object
        // for each picture.
        Assert.Single(copy.Transform.Children);
    }

    [Fact]
    public void Every_picture_kind_builds_from_its_own_set()
    {
        using var ui = new ShellUi();
        var art = new ThreePictures();

        Component[] pictures =
        [
            PictureLayout.SkinImage(ui.Root, "Skin", Placement.Centered(100f, 100f), art),
            PictureLayout.ArmorImage(ui.Root, "Armor", Placement.Centered(100f, 100f), art),
            PictureLayout.EnemyImage(ui.Root, "Enemy", Placement.Centered(100f, 100f), art),
        ];

        Assert.All(pictures, p => Assert.Equal(3, p.GetComponent<Zel.ZelObjectHolder>()!.GetObjectCount()));
    }

    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]  // the fraction is dropped toward zero
    public void A_slider_reads_as_a_whole_number(float value, int expected)
    {
        using var ui = new ShellUi();
        // With wholeNumbers off the slider keeps its fraction, so the conversion is left to
        // GetInt. Rounding would turn 2.9 into 3, and rounding down would turn -2.9 into -3.
        var slider = WidgetLayout.Slider(ui.Root, "Volume", Placement.Centered(600f, 60f), -10f, 10f, 0f, wholeNumbers: false);

        slider.Slider!.Value = value;

        Assert.Equal(expected, slider.GetInt());
    }

    [Fact]
    public void A_slider_as_a_switch_and_its_change_handlers_in_order()
    {
        using var ui = new ShellUi();
        var slider = WidgetLayout.Slider(ui.Root, "Switch", Placement.Centered(600f, 60f), 0f, 1f, 0f);
        var calls = new List<string>();
        // Each handler reads the slider while it is being called, so the texts show that the new
        // value is already in place by then, as well as who ran first.
        slider.ChangeValueEvent.AddListener(s => calls.Add($"bound {s.GetBool()}"));
        slider.OnChangeValueAction += s => calls.Add($"code {s.GetBool()}");

        slider.SetBool(true);

        Assert.Equal(1f, slider.Slider!.Value);
        Assert.True(slider.GetBool());
        // Exactly one call each, the ChangeValueEvent listener before the OnChangeValueAction
        // handler.
        Assert.Equal(["bound True", "code True"], calls);
    }

    [Fact]
    public void An_input_field_takes_typed_text()
    {
        using var ui = new ShellUi();
        var field = WidgetLayout.InputField(ui.Root, "Code", Placement.Centered(800f, 120f), "コードを入力", characterLimit: 13);
        ui.Game.Step();

        // TypeText names no field, so the click is what makes this one the receiver. The frame
        // before it lets the field be laid out.
        ui.Game.Click("Code");
        // 13 characters, exactly the limit, so the last one must still be accepted.
        ui.Game.TypeText("4901234567894");

        Assert.Equal("4901234567894", field.InputField!.Text);
    }
}
