/*
 * Takes its turn after a move: React reads and clears LavaChip.crushed together, so a coal put out
 * holds back one turn only, then replaces a random neighbour's chip with a coal and asks for
 * gravity.
 */
namespace Porchlight.Blockers;

/// <summary>Sets one chip beside the coals alight after each move that has put none out.</summary>
public sealed class LavaChipReaction : Reaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator React()
    {
        (var wasCrushed, LavaChip.crushed) = (LavaChip.crushed, false);
        if (wasCrushed || Flammable() is not [_, ..] candidates)
            yield break;

        var target = Chance.Play.Pick(candidates);
        target.chip?.Kill();
        var coal = FieldAssistant.main.Add<LavaChip>(target);
        coal?.source.PlayClip(coal.destroy);
        yield return ReactionResult.Gravity;
    }

    /// <summary>
    /// Distinct keeps the odds even, as a cell between two coals would otherwise be listed twice.
    /// </summary>
    static List<Slot> Flammable() =>
    [
        .. Slot.GetAllActive<LavaChip>()
            .SelectMany(coal => Utils.straightSides.Select(side => coal.slot[side]))
            .OfType<Slot>()
            .Where(slot => slot is { isActiveSlot: true, block: null, chip: IDestroyable and not LavaChip })
            .Distinct(),
    ];
}
