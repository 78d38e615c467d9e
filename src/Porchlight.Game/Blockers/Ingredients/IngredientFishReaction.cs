namespace Porchlight.Blockers;

/// <summary>Collects the fish that lie on a bowl.</summary>
public sealed class IngredientFishReaction : DeliveryReaction
{
    protected override IReadOnlyList<DeliveredChip> BeginRound()
    {
        IngredientFishChip.lastDestroyDate = 0;
        return ILiveContent.GetAll<IngredientFishChip>(static fish => fish.HasArrived);
    }
}
