namespace Porchlight.Blockers;

/// <summary>What blockers keep outside their own objects, and must not hand on to the next level.</summary>
public static class SharedBlockerState
{
    public static void Reset()
    {
        LavaChip.crushed = Ice.crushed = false;
        IceReaction.IsInProcess = IceReaction.WasFinishedForMove = false;
        IngredientChip.lastDestroyDate = IngredientFishChip.lastDestroyDate = 0;
        MouseBlock.ClearStatic();
        Dirt.renderers.Clear();
        foreach (var template in Content.GetTemplateList<ISlotContent>())
            template.graphicSetOverride = -1;
    }
}
