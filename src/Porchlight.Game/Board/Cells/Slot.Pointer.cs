/*
 * Passes presses and taps on a cell to its current content, the block or else the chip.
 */
namespace Porchlight.Board;

public sealed partial class Slot
{
    public bool isPressed { get; private set; }

    public bool IsInteractive() => interactive?.Contains(position) ?? true;

    public void OnPress()
    {
        if (isPressed)
            return;
        isPressed = true;
        GetCurrentContent()?.OnPress();
    }

    public void OnUnpress()
    {
        // Hit calls this too, pressed or not, so the guard spares the content an end without a
        // beginning.
        if (!isPressed)
            return;
        isPressed = false;
        GetCurrentContent()?.OnUnpress();
    }

    /// <summary>True when the content reacted, which counts as a move.</summary>
    public bool OnClick()
    {
        var isOnOtherSublevel = LevelDesign.selected.IsMultiLevel && !AllActive.ContainsKey(position);
        if (!IsInteractive() || isOnOtherSublevel || GetCurrentContent() is not IClicable target)
            return false;

        var rule = SessionInfo.current.rule;
        // The move is counted before the reaction, so ClickReaction and the onPlayerMove handlers
        // already see it.
        rule.playerMoveCounter++;
        rule.Matching.lastMatchedByPlayer = true;
        target.ClickReaction();
        Project.onPlayerMove?.Invoke();
        return true;
    }
}
