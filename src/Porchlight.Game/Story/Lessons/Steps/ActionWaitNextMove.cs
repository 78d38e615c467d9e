/*
 * Notices a move by comparing the session's move count with a baseline, and turns touch input on
 * before the wait and off after it when touchBombs is set.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Waits for the player's next move, and for the board to come to rest after it.</summary>
public sealed class ActionWaitNextMove : ActionInfo
{
    const float PauseSeconds = 0.1f;

    /// <summary>Goes on without waiting for the board.</summary>
    public bool skip;
    public bool touchBombs = true;

    public override void Serialize(XElement element)
    {
        element.WriteBit("skip", skip);
        element.WriteBit("touchBombs", touchBombs);
    }

    public override void Deserialize(XElement element)
    {
        skip = element.ReadBit("skip", skip);
        touchBombs = element.ReadBit("touchBombs", touchBombs);
    }

    public override IEnumerator Logic()
    {
        // A baseline left in movesWhenOpened is used once and cleared: if it says 4 and the count
        // is already 5, the first wait ends at once.
        var (rule, moves) = (Session.rule, dialogue.movesWhenOpened ?? Session.GetMovesCount());
        dialogue.movesWhenOpened = null;
        if (touchBombs)
            rule.Input.EnableTouch = true;

        yield return Wait.While(() => Session.GetMovesCount() == moves);
        if (!skip)
        {
            // Gravity has to be seen first, since a mode still at Wait would satisfy the second
            // wait immediately.
            yield return Wait.Until(() => rule.StateMachine.GetMode() == PlayingMode.Gravity);
            yield return Wait.Until(() => rule.StateMachine.GetMode() == PlayingMode.Wait);
        }

        if (touchBombs)
            rule.Input.EnableTouch = false;
        yield return Wait.Seconds(PauseSeconds);
    }
}
