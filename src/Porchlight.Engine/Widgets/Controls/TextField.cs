using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Engine;

/// <summary>Answers the character to put into a text at an index, or the null character to refuse it.</summary>
public delegate char CharacterValidator(string text, int index, char character);

/// <summary>Text that the player edits. What does not fit the label is cut off, and slides to follow the caret.</summary>
public sealed partial class TextField : Control, IDragListener
{
    public readonly Signal<string> Changed = new();

    /// <summary>Raised when the player presses Enter, before <see cref="EditEnded"/>.</summary>
    public readonly Signal<string> Submitted = new();

    public readonly Signal<string> EditEnded = new();

    [Authored] string text = "";

    /// <summary>The field that takes the keys. While there is one, the host has text entry switched on.</summary>
    public static TextField? Focused { get; private set; }

    public static bool IsEntryActive => Focused is not null;

    public required Label Label { get; set; }

    /// <summary>Active only while there is no text.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>0 allows any length.</summary>
    public int CharacterLimit { get; set; }

    public bool IsMultiline { get; set; }
    public CharacterValidator? Validator { get; set; }
    public bool IsFocused => Focused == this;

    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            if (text == (value ?? ""))
                return;
            SetSilently(value ?? "");
            Changed.Raise(text);
        }
    }

    private protected override CursorShape UsableCursor => CursorShape.Text;

    public void SetSilently(string value)
    {
        text = value;
        (caret, anchor) = (Math.Min(caret, text.Length), Math.Min(anchor, text.Length));
        Show();
    }

    public void Focus()
    {
        if (IsFocused || !IsUsable)
            return;
        Focused?.Unfocus();
        Focused = this;
        MoveCaret(text.Length, selecting: false);
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        Focused = null;
        Show();
        EditEnded.Raise(text);
    }

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
            MoveCaret(IndexUnder(pointer), selecting: true);
    }

    protected override void OnEnabled() => Show();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unfocus();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        if (!IsUsable || (Input.PointerPressed && Pointer.Target?.IsInside(Owner) != true))
            Unfocus();
        else
            ReadKeys();
        Show();
    }

    private protected override void OnPressed(PointerEvent pointer)
    {
        Focus();
        MoveCaret(IndexUnder(pointer), selecting: Input.IsHeld(Key.Shift));
    }

    int IndexUnder(PointerEvent pointer)
    {
        var (point, box) = (pointer.PositionIn(Label.Owner), Label.Owner.Rect.Local);
        return Label.Layout.IndexAt(new Vector2(point.X - box.X, box.Top - point.Y) - (Label.Editing?.Shift ?? default));
    }

    void Show()
    {
        (Label.Text, Label.IsRich, Label.Wraps, Label.MinFontSize) = (text, false, IsMultiline, Label.FontSize);
        Label.Editing = IsFocused
            ? new EditMarks(caret, anchor, HasFocus: true, caretMovedAt, Label.Editing?.Shift ?? default).FollowingCaret(Label.Layout)
            : new EditMarks();
        Placeholder?.Active = text == "";
    }
}
