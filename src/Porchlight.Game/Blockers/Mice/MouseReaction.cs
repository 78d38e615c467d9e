/*
 * Runs as a move reaction where the level design, rather than the live board, has either kind of
 * mouse hole, and hands over to MouseBlock.UpdateMice.
 */
namespace Porchlight.Blockers;

/// <summary>Sends the mice to other holes after each move, once the last rocket has landed.</summary>
public sealed class MouseReaction : Reaction
{
    public override int GetPriority() => -100;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => LevelDesign.selected.slots
        .Exists(static cell => cell.HasContent(nameof(MouseBlock)) || cell.HasContent(nameof(MouseBlockDestroyable)));

    public override IEnumerator React()
    {
        while (RocketChip.activeRocketCounter != 0)
            yield return ReactionResult.DoingThings;

        // With no goal the comparison with null is false, so UpdateMice is skipped just as when
        // the target is reached.
        if (MouseGoal.instance?.GetMouseNumberNeeded() > 0)
            MouseBlock.UpdateMice();
        yield return ReactionResult.DoingThings;
        yield return ReactionResult.Complete;
    }
}
