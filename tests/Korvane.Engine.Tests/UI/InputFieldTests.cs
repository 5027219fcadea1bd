/*
 * Drives an input field with simulated clicks, key presses and committed text, and checks its
 * filtering, caret, focus, events and drawing. Each test takes its field from the Field helper and
 * usually focuses it with Click("Code"), since typed text goes only to a field that has focus.
 * Typed text and text set in code obey the same content type and limit. Focus ends by a press
 * elsewhere, by Enter or by hiding the field, and OnEndEdit then sends the final text.
 */
using System.Numerics;
using Korvane.Engine.UI;
using R3;

namespace Korvane.Engine.Tests.UI;

public sealed class InputFieldTests
{
    private static readonly Color t_grey = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>
    /// Filtering comes before the limit. The second case has 17 characters but only 13 digits, and
    /// all 13 survive; if the limit were applied first, the cut at 13 characters would lose digits
    /// from the end. The minus and the point count as non-digits and are dropped as well.
    /// </summary>
    [Theory]
    [InlineData("4901234567894", "4901234567894")]
    [InlineData("49x01a2345b6789c4", "4901234567894")] // letters are dropped, digits keep their order
    [InlineData("49012345678945", "4901234567894")] // the 14th digit goes past the limit
    [InlineData("４９０１", "")] // full-width digits are not ASCII digits
    [InlineData("-12.5", "125")]
    public void A_digits_only_field_with_limit_13_keeps_only_digits(string typed, string expected)
    {
        using var ui = new UiScene();
        var field = Field(ui);
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 13;
        ui.Game.Step();

        ui.Game.Click("Code");
        ui.Game.TypeText(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Typing_one_character_at_a_time_stops_at_the_limit()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 13;
        ui.Game.Step();
        ui.Game.Click("Code");

        foreach (var c in "4901234567894a7")
        {
            ui.Game.TypeText(c.ToString());
        }

        Assert.Equal("4901234567894", field.Text);
        // The last two characters are refused, one as a letter and one for the limit, and neither
        // may move the caret past the end of the text.
        Assert.Equal(13, field.CaretPosition);
    }

    [Fact]
    public void Text_is_inserted_at_the_caret_and_the_keys_edit_around_it()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        ui.Game.Step();
        ui.Game.Click("Code");

        // After ace the caret is at 3, two presses of Left bring it to 1, and b goes in there,
        // which leaves the caret at 2.
        ui.Game.TypeText("ace");
        ui.Game.PressKey(Key.Left);
        ui.Game.PressKey(Key.Left);
        ui.Game.TypeText("b");
        Assert.Equal("abce", field.Text);
        Assert.Equal(2, field.CaretPosition);

        // Delete removes the c after the caret and leaves the caret at 2; Backspace then removes
        // the b before it and moves the caret to 1.
        ui.Game.PressKey(Key.Delete);
        Assert.Equal("abe", field.Text);
        ui.Game.PressKey(Key.Backspace);
        Assert.Equal("ae", field.Text);
        Assert.Equal(1, field.CaretPosition);
        ui.Game.PressKey(Key.Left);
        // The caret is at 0 here, so Backspace has nothing to remove and must leave the text as it
        // is.
        ui.Game.PressKey(Key.Backspace);
        Assert.Equal("ae", field.Text);

        ui.Game.PressKey(Key.End);
        ui.Game.TypeText("z");
        ui.Game.PressKey(Key.Home);
        ui.Game.TypeText("y");
        Assert.Equal("yaez", field.Text);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_edited_whole()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        ui.Game.Step();
        ui.Game.Click("Code");

        // The middle character is a surrogate pair, so the string has a length of 4. Left steps
        // over the b, and Backspace has to take both halves at once; removing one would leave a
        // broken half in the text.
        ui.Game.TypeText("a𠮷b");
        ui.Game.PressKey(Key.Left);
        ui.Game.PressKey(Key.Backspace);

        Assert.Equal("ab", field.Text);
        Assert.Equal(1, field.CaretPosition);
    }

    [Theory]
    [InlineData("コル\nヴァ\tーン\b")]
    [InlineData("\u202eコル\u200fヴァ\u200bー\u2066ン\u2069")]   // direction override, right-to-left mark, zero-width space, isolate
    [InlineData("\ufeffコルヴァ\u00adーン\u2060")]                   // byte-order mark, soft hyphen, word joiner
    public void Control_and_format_characters_are_dropped_from_committed_text(string typed)
    {
        using var ui = new UiScene();
        var field = Field(ui);
        ui.Game.Step();
        ui.Game.Click("Code");

        // Control characters inside committed text are not key presses: the \b at the end of the
        // first case does not delete the character before it, and the newline does not end the
        // edit.
        ui.Game.TypeText(typed);

        Assert.Equal("コルヴァーン", field.Text);
        // Fit applies the same filter without a field. Given 0 as its second argument it returns
        // all six characters, so 0 means no cut.
        Assert.Equal("コルヴァーン", InputField.Fit(typed, 0));
    }

    [Fact]
    public void Nothing_is_typed_into_a_field_without_focus()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        ui.Game.Step();

        ui.Game.TypeText("123");

        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_sends_the_text()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        var ended = new List<string>();
        var changes = new List<string>();
        field.OnEndEdit.Subscribe(ended.Add);
        field.OnValueChanged.Subscribe(changes.Add);
        ui.Game.Step();

        ui.Game.Click("Code");
        Assert.True(field.IsFocused);
        ui.Game.TypeText("12");
        ui.Game.TypeText("3");
        // The field covers x 100 to 900 and y 300 to 420, so this point lies well below it, over
        // no widget at all. The press alone has to take the focus away.
        ui.Game.PointerDown(new Vector2(900f, 1800f));
        ui.Game.PointerUp(new Vector2(900f, 1800f));
        ui.Game.TypeText("4");

        Assert.False(field.IsFocused);
        Assert.Equal(["123"], ended);
        // Each commit sends the whole text so far, not the part added. The 4 typed after focus was
        // lost causes no change, and the end of the edit is sent once.
        Assert.Equal(["12", "123"], changes);
    }

    [Fact]
    public void Enter_ends_the_edit()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        var ended = new List<string>();
        field.OnEndEdit.Subscribe(ended.Add);
        ui.Game.Step();
        ui.Game.Click("Code");
        ui.Game.TypeText("ok");

        ui.Game.PressKey(Key.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal(["ok"], ended);
    }

    [Fact]
    public void A_field_that_is_not_interactable_takes_no_focus()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        field.Interactable = false;
        ui.Game.Step();

        // Click finds the field and does not throw, but gives no focus. Focus in code is refused
        // too, so there is no way around the flag here.
        ui.Game.Click("Code");
        field.Focus();
        ui.Game.TypeText("1");

        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void Hiding_a_focused_field_ends_the_edit()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        var ended = new List<string>();
        field.OnEndEdit.Subscribe(ended.Add);
        ui.Game.Step();
        field.Focus();

        // The edit ends within SetActive itself, with no Step needed. The event is sent even
        // though nothing was typed, with the empty text.
        field.GameObject.SetActive(false);

        Assert.False(field.IsFocused);
        Assert.Equal([""], ended);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_field_is_empty()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        ui.Game.Step();
        Assert.True(ui.Game.HasText("バーコード"));

        field.Text = "123";
        ui.Game.Step();

        Assert.False(ui.Game.HasText("バーコード"));
        // HasText looks for a part of a text, while this compares the full list, so nothing else
        // may be drawn as text beside the value.
        Assert.Equal(["123"], ui.Game.Texts);
    }

    [Fact]
    public void Setting_the_text_in_code_obeys_the_content_type_and_limit()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 4;

        // No focus and no Step are needed: the setter drops the letters, cuts the five digits to
        // four and puts the caret at the end.
        field.Text = "a1b2c3d4e5";

        Assert.Equal("1234", field.Text);
        Assert.Equal(4, field.CaretPosition);
    }

    [Fact]
    public void A_focused_field_draws_a_caret_after_its_text()
    {
        using var ui = new UiScene();
        var field = Field(ui);
        ui.Game.Step();
        // This count includes the placeholder. Once 12 is typed the value takes its place, so the
        // caret is the only command added.
        var unfocused = ui.Game.DrawList.Commands.Count;

        ui.Game.Click("Code");
        ui.Game.TypeText("12");

        // The caret is the last command and therefore lies on top of the field's background and
        // text.
        var caret = Assert.IsType<DrawRect>(ui.Game.DrawList.Commands[^1]);
        var text = ui.Game.DrawList.Commands.OfType<DrawText>().Single();
        // Measured with the drawn size and the current measurer, so the expected place holds for
        // any font size the field uses.
        var width = TextMeasurement.Current.Measure("12", text.Size).X;
        Assert.Equal(text.Rect.X + width, caret.Rect.X, 3);
        Assert.Equal(unfocused, ui.Game.DrawList.Commands.Count - 1);
    }

    /// <summary>
    /// The object's name Code is what the tests pass to Click. No content type or limit is set
    /// here, so a test that needs one sets it before typing.
    /// </summary>
    private static InputField Field(UiScene ui)
        => UiBuilder.TextInput(ui.Root, "Code", Placement.At(100f, 300f, 800f, 120f), "バーコード", Color.White, t_grey);
}
