namespace Porchlight.Blockers;

/// <summary>A goldfish that has to come to rest on top of an <see cref="IngredientFishHolder"/>.</summary>
public sealed class IngredientFishChip : DeliveredChip
{
    const float ChanceOfStayingAway = 0.4f;

    /// <summary>The match date of the last delivery. No fish is generated in the same wave.</summary>
    public static int lastDestroyDate;

    public override bool HasArrived => slot?[Side.Bottom]?.block is IngredientFishHolder;

    public override bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsFishGoal;

    public override bool GenerationCondition() => IsOpenGoal<IngredientsFishGoal>()
        && Count<IngredientFishChip>() < SessionInfo.current.GetLevelGoal<IngredientsFishGoal>()?.activeCount
        && lastDestroyDate < MatchDate
        && Chance.Play.Range(0f, 1f) > ChanceOfStayingAway;

    public override IEnumerator Destroying(bool isForced)
    {
        lastDestroyDate = MatchDate;
        return this.DestroyAnimated(isForced);
    }
}
