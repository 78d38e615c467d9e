/*
 * Works a text field through reported keys, text and clicks, and checks its text, caret, clipboard
 * and end of entry. ShowField returns a field already clicked, since typing needs an active entry.
 * Type and Press run frames after their reports, so that one entry has taken effect before the
 * next.
 */
using static Porchlight.Tests.WidgetsTests.Stage;

namespace Porchlight.Tests.WidgetsTests;

public class TextFieldTests
{
    [GameFact]
    public void Typing_and_pasting_obey_the_validator_and_the_limit()
    {
        var field = ShowField();
        field.CharacterLimit = 6;
        field.Validator = (_, _, character) => character == '<' ? '\0' : character;

        Type("a<b");
        Press(Key.Left);
        // The field holds "ab" with the caret at 1. The line break and "<" drop out, and the limit
        // of 6 leaves room for 1234 only, so the caret ends at 5.
        Clipboard.Write("1\n2<3456");
        // The window reports the side of Control; a shortcut takes either.
        Press(Key.V, holding: Key.LeftControl);

        Assert.Equal(("a1234b", 5), (field.Text, field.CaretIndex));
    }

    [GameFact]
    public void Selections_are_cut_and_emoji_are_erased_whole()
    {
        var field = ShowField();
        Type("home😀");
        // The emoji is two chars in the string, and one Backspace must take both to leave "home".
        Press(Key.Backspace);
        Press(Key.Left, holding: Key.Shift);
        Press(Key.X, holding: Key.RightControl);
        Assert.Equal(("hom", "e"), (field.Text, Clipboard.Read()));

        // Ends at -250, past the field's left edge at -200, so the whole text is selected and "x"
        // replaces it.
        Drag(150, 0, -400, 0);
        Type("x");
        Assert.Equal("x", field.Text);
    }

    [GameFact]
    public void Clicking_elsewhere_ends_the_entry()
    {
        var field = ShowField();
        var ended = new List<string>();
        field.EditEnded.Add(ended.Add);

        Type("a");
        // The field reaches only 40 up from the middle, so this click lands outside it and the "b"
        // has nowhere to go.
        Click(0, 300);
        Type("b");

        Assert.Equal(["a"], ended);
        Assert.Equal(("a", false), (field.Text, TextField.IsEntryActive));
    }

    static TextField ShowField()
    {
        var field = new TextField { Label = new() { Alignment = Alignment.Left } };
        Show(Box(400, 80, field).Containing(Box(400, 80, field.Label)));
        Click(0, 0);
        return field;
    }

    static void Type(string text)
    {
        Input.ReportText(text);
        TestRun.Frames();
    }

    static void Press(Key key, Key? holding = null)
    {
        foreach (var down in new[] { true, false })
        {
            // The held key is reported first, so it is already down when the other arrives. Tab
            // fills in when none is held, and the tests count on it leaving the text alone.
            Input.ReportKey(holding ?? Key.Tab, down);
            Input.ReportKey(key, down);
            TestRun.Frames();
        }
    }
}
