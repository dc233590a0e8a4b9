/*
 * Checks how a text field takes typed characters, shows them, and reports changes, submits and the
 * end of an edit. The constructor builds a 200 x 40 field with a label as its text, a second image
 * to press elsewhere, and listeners that record into two lists. A typing test clicks the field
 * first to give it the focus, queues keys or characters on the pointer, and runs the frames so
 * that the field receives them. Text set from code needs neither focus nor frames.
 */
using System.Numerics;
using Skyraid.Platform.Input;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

public sealed class InputFieldTests
{
    private static readonly Vector2 OnField = new(50, 20);

    private readonly UIScene scene = new();
    private readonly InputField field;
    private readonly Label shown;
    private readonly List<string> changes = [];
    private readonly List<string> ends = [];

    public InputFieldTests()
    {
        var canvas = scene.Canvas("canvas");
        var box = UIScene.Image("field", canvas, 0, 0, 200, 40);
        field = box.GameObject.AddComponent<InputField>();
        shown = UIScene.Rect("text", box, 0, 0, 200, 40).GameObject.AddComponent<Label>();
        field.TextComponent = shown;
        // A target at 500 to 550 in both directions, well clear of the field, for the press that
        // takes the focus away.
        UIScene.Image("elsewhere", canvas, 500, 500, 50, 50);
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        scene.Frames();
    }

    /// <summary>A validator that takes digits, turns letters to capitals and refuses the rest, typed as one burst.</summary>
    [Theory]
    [InlineData("a1b2", 0, "A1B2")]
    [InlineData("12-3 4!", 0, "1234")]
    [InlineData("abcdef", 4, "ABCD")]
    public void Each_typed_character_passes_the_validator_and_the_limit(string typed, int limit, string expected)
    {
        var indexes = new List<int>();
        // A limit of 0 means no limit: "a1b2" still comes through whole.
        field.CharacterLimit = limit;
        field.OnValidateInput = (text, index, added) =>
        {
            indexes.Add(index);
            // Characters are added at the end, so the index given to the validator equals the
            // length of the text so far, even within one burst.
            Assert.Equal(text.Length, index);
            // Returning the null character refuses the input; any other result is stored in place
            // of the typed character.
            return char.IsDigit(added) ? added : char.IsLetter(added) ? char.ToUpperInvariant(added) : '\0';
        };

        scene.Click(OnField);
        scene.Pointer.Type(typed);
        scene.Frames();

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, shown.Text);
        // One notification per accepted character and none for a refused one: "12-3 4!" has seven
        // characters but reports four changes, the last being "1234".
        Assert.Equal(expected.Length, changes.Count);
        Assert.Equal(expected, changes[^1]);
    }

    [Fact]
    public void A_masked_field_shows_one_mask_per_character_typed_set_or_removed()
    {
        field.MaskCharacter = '*';
        scene.Click(OnField);
        // The escape is a single character stored as two UTF-16 units. The string is five units
        // long but must show four masks, so counting chars would fail here.
        scene.Pointer.Type("pa\U0001F512s");
        scene.Frames();
        Assert.Equal("****", shown.Text);

        // Backspace takes off the final "s", leaving three characters and three masks.
        scene.Pointer.TapKey(Key.Backspace);
        scene.Frames();
        Assert.Equal("***", shown.Text);

        // The label follows at once, without a frame, and the real text stays readable through
        // Text.
        field.SetTextWithoutNotify("secret");
        Assert.Equal("******", shown.Text);
        Assert.Equal("secret", field.Text);

        field.MaskCharacter = null;
        Assert.Equal("secret", shown.Text);
    }

    [Fact]
    public void Typing_reaches_the_field_only_while_it_has_the_focus()
    {
        // Typed before any click, these characters are dropped and not kept for later: the field
        // ends with "kept", not "lostkept".
        scene.Pointer.Type("lost");
        scene.Frames();
        scene.Click(OnField);
        scene.Pointer.Type("kept");
        scene.Frames();

        Assert.Equal("kept", field.Text);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_enter_ends_the_edit_once()
    {
        scene.Click(OnField);
        scene.Pointer.Type("name");
        scene.Frames();
        scene.Pointer.TapKey(Key.Backspace);
        scene.Frames();
        scene.Pointer.TapKey(Key.Enter);
        scene.Frames();
        // Enter has taken the focus away, so this reaches nothing and neither changes the text nor
        // ends the edit a second time.
        scene.Pointer.Type("more");
        scene.Frames();

        Assert.Equal("nam", field.Text);
        Assert.Equal(["nam"], ends);
        Assert.False(field.IsFocused);
    }

    /// <summary>Only Enter submits, and only a field being edited; a listener may give the field the focus back.</summary>
    [Theory]
    [InlineData(Key.Enter, true, "name")]
    [InlineData(Key.KeypadEnter, true, "name")]
    [InlineData(Key.Escape, true, "")]
    [InlineData(Key.Enter, false, "")]
    public void Enter_submits_the_text_of_the_field_being_edited(Key key, bool focused, string expected)
    {
        var submitted = new List<string>();
        field.OnSubmit.AddListener(text =>
        {
            submitted.Add(text);
            // The listener runs while the submit is being handled, and the focus it asks for must
            // survive the end of the edit.
            field.ActivateInputField();
        });
        field.Text = "name";
        if (focused)
        {
            scene.Click(OnField);
        }

        scene.Pointer.TapKey(key);
        scene.Frames();

        // Joining the entries also catches a double submit, which would give "namename".
        Assert.Equal(expected, string.Concat(submitted));
        // Only the submitting cases end focused, through the listener. Escape ends the edit
        // without a submit, and an unfocused field ignores Enter.
        Assert.Equal(expected.Length > 0, field.IsFocused);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        scene.Click(OnField);
        scene.Pointer.Type("x");
        scene.Frames();

        scene.Click(new Vector2(520, 520));

        Assert.Equal(["x"], ends);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Setting_the_text_without_notify_updates_the_label_and_tells_no_one()
    {
        field.SetTextWithoutNotify("quiet");
        field.Text = "loud";

        Assert.Equal("loud", shown.Text);
        // The label is updated by both calls, but only the assignment to Text is reported.
        Assert.Equal(["loud"], changes);
    }
}
