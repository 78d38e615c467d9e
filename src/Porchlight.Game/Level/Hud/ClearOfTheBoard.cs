namespace Porchlight.Level;

/// <summary>
/// Keeps a plate of the level's interface, which the board is drawn over, beside the board's frame: a full bottom row took the
/// first letter of "Überspringen". It steps right, past the frame, and where the screen then has too little room, it narrows to
/// what there is.
/// </summary>
public sealed class ClearOfTheBoard : Component
{
    const float Gap = 16;

    float shift, narrowed;

    protected override void OnLateUpdate()
    {
        Owner.Rect.Position -= new Vector2(shift, 0);
        Owner.Rect.Width += narrowed;
        (shift, narrowed) = (0, 0);
        if (GameCamera.BoardOnScreen() is not { } board)
            return;

        var standing = Canvas.ScreenRectOf(Owner);
        if (!standing.Overlaps(board) || standing.Width <= 0)
            return;

        var left = board.Max.X + Gap;
        var right = MathF.Min(Screen.Width - Gap, left + standing.Width);
        if (right <= left)
            return;
        var units = Owner.Rect.Width / standing.Width;
        narrowed = (standing.Width - (right - left)) * units;
        shift = ((left + right) / 2 - standing.Center.X) * units;
        Owner.Rect.Width -= narrowed;
        Owner.Rect.Position += new Vector2(shift, 0);
    }
}
