/*
 * Drives an input field with simulated clicks and key strokes in a hand-stepped runtime and checks
 * its text, caret, selection, placeholder and events. Start builds the scene and returns a Fixture
 * whose lists record the value-change and end-edit events in order. A test clicks the field before
 * typing, because characters reach it only while it has focus. Type then runs two frames, one with
 * the input and one with the keys let go.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Tests.UI;

public sealed class InputFieldTests
{
    /// <summary>
    /// Pointer y runs down from the top of the 720-high screen, while graphics are placed from the
    /// bottom: y 595 is 125 canvas units up, mid-height in the field's 100 to 150, and x 200 lies
    /// within its 100 to 400.
    /// </summary>
    private static readonly Vector2 OnField = new(200f, 595f);
    private static readonly Vector2 Elsewhere = new(900f, 100f);

    private sealed class Fixture
    {
        public Runtime Runtime = null!;
        public InputField Field = null!;
        public Text Shown = null!;
        public Text Placeholder = null!;
        public readonly List<string> Changes = new();
        public readonly List<string> Ends = new();
    }

    private static Fixture Start(int limit = 0)
    {
        var f = new Fixture();
        f.Runtime = UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            var box = s.AddGraphic<Image>(canvas, "Name", 100f, 100f, 300f, 50f);
            f.Field = box.GameObject.AddComponent<InputField>();
            f.Shown = s.AddGraphic<Text>(box, "Text", 0f, 0f, 300f, 50f);
            // Text and hint cover the whole box, so they are left out of hit-testing and a click
            // lands on the box image, whose object carries the field.
            f.Shown.RaycastTarget = false;
            f.Placeholder = s.AddGraphic<Text>(box, "Hint", 0f, 0f, 300f, 50f);
            f.Placeholder.RaycastTarget = false;
            f.Placeholder.Content = "Your name";
            f.Field.TextComponent = f.Shown;
            f.Field.Placeholder = f.Placeholder;
            f.Field.CharacterLimit = limit;
            f.Field.OnValueChanged.AddListener(f.Changes.Add);
            f.Field.OnEndEdit.AddListener(f.Ends.Add);
        });
        return f;
    }

    [Fact]
    public void TypingNeedsFocusAndEnterEndsTheEdit()
    {
        var f = Start();
        f.Runtime.Type("ignored");
        Assert.Equal("", f.Field.Text);
        Assert.True(f.Placeholder.Enabled);

        f.Runtime.ClickAt(OnField);
        Assert.True(f.Field.IsFocused);
        Assert.Same(f.Field, f.Runtime.Ui.FocusedInputField);
        f.Runtime.Type("Lu");
        f.Runtime.Type("na");
        Assert.Equal("Luna", f.Field.Text);
        Assert.Equal("Luna", f.Shown.Content);
        Assert.False(f.Placeholder.Enabled);
        Assert.Equal(4, f.Field.CaretPosition);

        f.Runtime.Type("", Key.Backspace);
        // Character and key arrive in the same frame; the character is still taken before Enter
        // ends the edit, hence Lun! in both the text and the end event.
        f.Runtime.Type("!", Key.Enter);

        Assert.Equal("Lun!", f.Field.Text);
        Assert.False(f.Field.IsFocused);
        // One entry for each Type call that changed the text, not one for each character.
        Assert.Equal(["Lu", "Luna", "Lun", "Lun!"], f.Changes);
        Assert.Equal(["Lun!"], f.Ends);
        f.Runtime.Type("x");
        Assert.Equal("Lun!", f.Field.Text);
    }

    [Theory]
    [InlineData(0, "a\u0007b\tc\r\n\u007f", "", "abc")]
    [InlineData(0, "Zoë 🐺", "", "Zoë 🐺")]
    [InlineData(0, "Zoë 🐺", "backspace", "Zoë ")]
    [InlineData(0, "abc", "left,backspace", "ac")]
    [InlineData(0, "abc", "home,delete", "bc")]
    [InlineData(3, "abcdef", "", "abc")]
    [InlineData(3, "ab🐺", "", "ab🐺")]          // the limit counts characters as a reader does, not UTF-16 units
    [InlineData(3, "abc", "backspace,type", "abz")]
    [InlineData(20, "🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺", "", "🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺🐺")]
    [InlineData(2, "a👨‍👩‍👧b", "", "a👨‍👩‍👧")]       // a family is one character, joiners and all
    [InlineData(1, "👍🏽👍", "", "👍🏽")]             // a skin tone joins the emoji before it
    [InlineData(0, "a👨‍👩‍👧", "backspace", "a")]      // Backspace takes the whole family
    [InlineData(0, "e\u0301x", "left,backspace", "x")] // and a letter with its accent
    [InlineData(0, "👨‍👩‍👧x", "home,delete", "x")]
    [InlineData(0, "👨‍👩‍👧xy", "left,left,type", "👨‍👩‍👧zxy")] // the arrows step over whole characters
    [InlineData(0, "a👨‍👩‍👧b", "cut2", "a👨‍👩‍👧")]       // a lower limit cuts after a whole character
    public void TypedTextIsFilteredLimitedAndEdited(int limit, string typed, string then, string expected)
    {
        var f = Start(limit);
        f.Runtime.ClickAt(OnField);
        // Type feeds UTF-16 units one by one, so a wolf arrives as two halves within one frame and
        // must come out as one character; ab plus a wolf is four units but fits a limit of 3.
        f.Runtime.Type(typed);
        foreach (var step in then.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "type": f.Runtime.Type("z"); break;
                case "backspace": f.Runtime.Type("", Key.Backspace); break;
                case "delete": f.Runtime.Type("", Key.Delete); break;
                case "left": f.Runtime.Type("", Key.Left); break;
                case "home": f.Runtime.Type("", Key.Home); break;
                // Set after typing without a limit: the field holds three characters, and the
                // setter alone drops the b, with no frame run.
                case "cut2": f.Field.CharacterLimit = 2; break;
            }
        }
        Assert.Equal(expected, f.Field.Text);
    }

    // A field focused with text in it has the text selected: typing replaces it, erasing clears it,
    // and a caret key drops the selection at its end, which leaves the text to be edited.
    [Theory]
    [InlineData("Moss", null, "Moss")]
    [InlineData("", Key.Backspace, "")]
    [InlineData("", Key.Delete, "")]
    [InlineData("x", Key.Left, "xTiger")]
    [InlineData("x", Key.Home, "xTiger")]
    [InlineData("x", Key.Right, "Tigerx")]
    [InlineData("x", Key.End, "Tigerx")]
    public void FocusSelectsTheWholeTextSoTypingReplacesIt(string typed, Key? first, string expected)
    {
        var f = Start();
        f.Field.Text = "Tiger";
        f.Runtime.ClickAt(OnField);
        Assert.True(f.Field.HasSelection);
        Assert.Equal((0, 5), (f.Field.SelectionStart, f.Field.SelectionEnd));

        // The key gets its own frames before the text: Left puts the caret at 0 for xTiger, Right
        // at 5 for Tigerx. With null, typing meets the selection itself.
        if (first is { } key) f.Runtime.Type("", key);
        f.Runtime.Type(typed);

        Assert.Equal(expected, f.Field.Text);
        Assert.False(f.Field.HasSelection);
    }

    [Fact]
    public void PressingElsewhereEndsTheEditAndCodeMayCutTheText()
    {
        var f = Start();
        f.Runtime.ClickAt(OnField);
        f.Runtime.Type("Shadow");
        // Only the button going down is simulated, so focus must be lost on the press, without
        // waiting for a release.
        f.Runtime.Press(Elsewhere);
        Assert.False(f.Field.IsFocused);
        Assert.Equal(["Shadow"], f.Ends);

        // No edit is running here; lowering the limit still cuts Shadow to Sha at once and reports
        // it as a value change.
        f.Field.CharacterLimit = 3;
        Assert.Equal("Sha", f.Field.Text);
        Assert.Equal("Sha", f.Changes[^1]);
    }
}
