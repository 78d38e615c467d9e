/*
 * Turns typed text and key strokes into changes of the text and its selection. The selection runs
 * between caret, the end that moves, and anchor, the end that stays; when they are equal nothing
 * is selected. ReadKeys inserts typed text first, then passes each stroke to RunShortcut and Edit.
 * Typing, pasting and erasing all end in ReplaceSelection, which filters the input and assigns
 * Text, so the label is refreshed and Changed is raised there.
 */
using System.Globalization;

namespace Porchlight.Engine;

public sealed partial class TextField
{
    int caret;
    int anchor;
    float caretMovedAt;

    public int CaretIndex => caret;
    public string SelectedText => text[SelectionStart..SelectionEnd];

    int SelectionStart => Math.Min(caret, anchor);
    int SelectionEnd => Math.Max(caret, anchor);

    // An accented letter or an emoji may be several characters, and is stepped over and erased whole.
    int NextStop => caret + StringInfo.GetNextTextElementLength(text, caret);
    /// <summary>
    /// For an e, a combining accent and an a, the starts are 0 and 2, so the caret goes from 3 to 2
    /// and then to 0, where it stays.
    /// </summary>
    int PreviousStop => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    public void SelectAll() => (anchor, caret) = (0, text.Length);

    void ReadKeys()
    {
        if (Input.TypedText != "")
            ReplaceSelection(Input.TypedText);

        // Keyboards that type letters with AltGr report it as Control and Alt together.
        var isShortcut = Input.IsHeld(Key.Control) && !Input.IsHeld(Key.Alt);
        // Enter and Escape can end the focus midway, and the strokes after that are dropped.
        for (var i = 0; i < Input.KeyStrokes.Count && IsFocused; i++)
        {
            if (isShortcut)
                RunShortcut(Input.KeyStrokes[i]);
            Edit(Input.KeyStrokes[i], selecting: Input.IsHeld(Key.Shift));
        }
    }

    void RunShortcut(Key key)
    {
        if (key is Key.C or Key.X && caret != anchor)
            Clipboard.Write(SelectedText);
        switch (key)
        {
            case Key.A: SelectAll(); break;
            case Key.X: ReplaceSelection(""); break;
            case Key.V: ReplaceSelection(Clipboard.Read()); break;
        }
    }

    void Edit(Key key, bool selecting)
    {
        // With 2 to 5 selected, Left without Shift goes to 2 and Right to 5, instead of one step
        // from the caret.
        var collapses = caret != anchor && !selecting;
        switch (key)
        {
            case Key.Left: MoveCaret(collapses ? SelectionStart : PreviousStop, selecting); break;
            case Key.Right: MoveCaret(collapses ? SelectionEnd : NextStop, selecting); break;
            case Key.Up: MoveCaret(IndexLinesAway(-1), selecting); break;
            case Key.Down: MoveCaret(IndexLinesAway(1), selecting); break;
            case Key.Home: MoveCaret(0, selecting); break;
            case Key.End: MoveCaret(text.Length, selecting); break;
            case Key.Backspace: EraseTo(PreviousStop); break;
            case Key.Delete: EraseTo(NextStop); break;
            case Key.Enter when IsMultiline: ReplaceSelection("\n"); break;
            case Key.Enter: Submit(); break;
            case Key.Escape: Unfocus(); break;
        }
    }

    void Submit()
    {
        Submitted.Raise(text);
        Unfocus();
    }

    int IndexLinesAway(int lines)
    {
        var (top, height) = Label.Layout.CaretAt(caret);
        // The half aims at the middle of a line: with a height of 20, one line down is 30 below
        // the caret's top, and one line up is 10 above it.
        return Label.Layout.IndexAt(top + new Vector2(0, height * (lines + 0.5f)));
    }

    void MoveCaret(int index, bool selecting)
    {
        caret = Math.Min(index, text.Length);
        anchor = selecting ? anchor : caret;
        caretMovedAt = Clock.RealTime;
    }

    void EraseTo(int index)
    {
        // Without a selection, moving only the caret selects the stretch up to the index, which is
        // then removed. With one, the index is ignored.
        if (caret == anchor)
            caret = index;
        ReplaceSelection("");
    }

    void ReplaceSelection(string typed)
    {
        var (before, after) = (text[..SelectionStart], text[SelectionEnd..]);
        foreach (var rune in typed.EnumerateRunes())
        {
            // The validator sees the text without the old selection and with what has been
            // accepted so far.
            var accepted = Accept(rune.ToString(), before + after, before.Length);
            // Pasting xyz after abcd with a limit of 5 keeps the x and stops at the y.
            if (CharacterLimit > 0 && before.Length + accepted.Length + after.Length > CharacterLimit)
                break;
            before += accepted;
        }

        // Input that was refused entirely leaves the selection as it was; empty input is a request
        // to erase and goes on.
        if (typed != "" && before.Length == SelectionStart)
            return;
        (caret, anchor, caretMovedAt) = (before.Length, before.Length, Clock.RealTime);
        // The caret is set beforehand, as this assignment shows the label and raises Changed.
        Text = before + after;
    }

    string Accept(string typed, string into, int index)
    {
        if (char.IsControl(typed[0]) && !(IsMultiline && typed == "\n"))
            return "";
        // A rune may be two characters, each validated alone; if either is refused, both are, so
        // no half is left.
        var accepted = string.Concat(typed.Select(character => Validator?.Invoke(into, index, character) ?? character));
        return accepted.Contains('\0') ? "" : accepted;
    }
}
