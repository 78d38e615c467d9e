/*
 * Keeps the caret of an edited text inside its box by sliding the text, and draws the selection
 * and a blinking caret at the positions that the layout gives.
 */
namespace Porchlight.Engine;

/// <summary>The caret and selection that a text field has its label draw, and how far the text has slid (y pointing down).</summary>
readonly record struct EditMarks(int Caret, int Anchor, bool HasFocus, float CaretMovedAt, Vector2 Shift)
{
    public const float CaretWidth = 3;

    const float BlinkSeconds = 1;
    const float SelectionAlpha = 0.25f;

    public EditMarks FollowingCaret(TextLayout layout)
    {
        var (top, height) = layout.CaretAt(Caret);
        var excess = Vector2.Max(layout.Size - layout.Box.Size, Vector2.Zero);
        var lead = layout.Box.Alignment.Lead();
        // Slides no further than the caret needs: in a box 100 wide, a caret at 150 turns a shift
        // of 0 into -50.
        var shift = Vector2.Min(Vector2.Max(Shift, -top), layout.Box.Size - top - new Vector2(0, height));
        // An excess of 0 makes both bounds 0, so a text that fits does not slide.
        return this with { Shift = Vector2.Clamp(shift, excess * (lead - Vector2.One), excess * lead) };
    }

    public void Draw(Painter painter, TextLayout layout, Vector2 topLeft, Color tint)
    {
        if (!HasFocus)
            return;
        foreach (var line in layout.Lines)
        {
            var (top, height) = layout.CaretOn(line, Math.Min(Caret, Anchor));
            var width = layout.CaretOn(line, Math.Max(Caret, Anchor)).Top.X - top.X;
            painter.FillRect(new(topLeft.X + top.X, topLeft.Y - top.Y - height, width, height), tint with { A = tint.A * SelectionAlpha });
        }

        // Counting from the last move keeps the caret visible for the half second after it.
        if ((Clock.RealTime - CaretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
        {
            var (top, height) = layout.CaretAt(Caret);
            painter.FillRect(new(topLeft.X + top.X - CaretWidth / 2, topLeft.Y - top.Y - height, CaretWidth, height), tint);
        }
    }
}
