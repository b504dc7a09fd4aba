/*
 * Drives a text field through the host's input as a player would: text and edit keys are reported,
 * then a step delivers them to the focused field. Covered are focus, filtering, caret edits, the
 * length limit and submitting. Length and deletion go by visible characters rather than UTF-16
 * code units, which is why many inputs are emoji or combined accents.
 */
using System.Numerics;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.UI;

public sealed class TextInputTests : UiFixture
{
    private readonly TextInput _field;

    /// <summary>
    /// The base constructor has already made the canvas. The limit of 8 matters to the tests with
    /// longer input; "Your name" is not part of Text, which starts empty.
    /// </summary>
    public TextInputTests() => _field = UiBuilder.TextInput(Canvas, "name", 100, 100, 300, 40, "Your name", maxLength: 8);

    /// <summary>
    /// Text and edits reach the field in the same step, with the edits acting after the typed text.
    /// Call it again when text must follow an edit.
    /// </summary>
    private void Type(string typed, params TextEditKey[] edits)
    {
        Host.Input.ReportText(typed);
        foreach (var edit in edits)
            Host.Input.ReportTextEdit(edit);
        Host.Step();
    }

    [Fact]
    public void Typing_goes_to_the_field_only_once_it_is_focused_by_a_click()
    {
        Type("lost");
        ClickAt(new Vector2(150, 120));
        // Nine characters are typed and the limit of 8 drops the last; "lost" came before the
        // click and leaves no trace.
        Type("Zoë Ωμέγα");

        Assert.True(_field.IsFocused);
        Assert.Equal("Zoë Ωμέγ", _field.Text);
    }

    [Fact]
    public void Control_characters_are_dropped()
    {
        _field.Focus();
        Type("a\tb\nc\u0007d\u007f");

        Assert.Equal("abcd", _field.Text);
    }

    [Fact]
    public void Backspace_removes_a_whole_character_even_when_it_is_made_of_several_code_units()
    {
        _field.Focus();
        // The last character is an e plus a combining accent, two code units that one Backspace
        // removes together. The emoji before it is a surrogate pair and goes the same way.
        Type("ok👍e\u0301", TextEditKey.Backspace);
        Assert.Equal("ok👍", _field.Text);

        Type("", TextEditKey.Backspace);
        Assert.Equal("ok", _field.Text);
    }

    [Fact]
    public void The_caret_moves_and_edits_happen_where_it_is()
    {
        _field.Focus();
        Type("helo", TextEditKey.Left);
        // Left put the caret between "hel" and "o", so this makes "hello"; Home and Delete then
        // take the h.
        Type("l");
        Type("", TextEditKey.Home, TextEditKey.Delete);

        Assert.Equal("ello", _field.Text);
        Assert.Equal(0, _field.Caret);
    }

    [Fact]
    public void Max_length_counts_characters_the_reader_sees_and_holds_for_text_set_in_code()
    {
        _field.Focus();
        Type("🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂");
        // Eight emoji are kept, each two code units long.
        Assert.Equal(16, _field.Text.Length);

        _field.Text = "abcdefghijkl";
        Assert.Equal("abcdefgh", _field.Text);
    }

    [Fact]
    public void Enter_submits_and_gives_up_focus()
    {
        string? submitted = null;
        _field.OnSubmit = t => submitted = t;
        _field.Focus();

        // The submit key arrives in the same step as the text, and the handler must still see all
        // of it.
        Type("Ada", TextEditKey.Submit);

        Assert.Equal("Ada", submitted);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void A_field_that_is_not_interactable_takes_no_focus_and_no_typing()
    {
        _field.Interactable = false;
        ClickAt(new Vector2(150, 120));
        Type("x");

        Assert.Equal("", _field.Text);
    }
}
