namespace Porchlight.Blockers;

/// <summary>Collects the ingredients that stand on an uncovered exit.</summary>
public sealed class IngredientReaction : DeliveryReaction
{
    protected override IReadOnlyList<DeliveredChip> BeginRound()
    {
        IngredientChip.lastDestroyDate = 0;
        return ILiveContent.GetAll<IngredientChip>(static chip => chip is { HasArrived: true, slot.isCovered: false });
    }
}
