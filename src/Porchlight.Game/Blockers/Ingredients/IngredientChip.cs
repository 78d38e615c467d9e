namespace Porchlight.Blockers;

/// <summary>A cake that has to be brought down to an <see cref="IngredientHolder"/>.</summary>
public sealed class IngredientChip : DeliveredChip
{
    public const string TemplateName = "Ingredient";
    const float CentredDistance = 0.1f;
    const float SecondsUntilScored = 0.3f;

    /// <summary>The match date of the last delivery. No ingredient is generated in the same wave.</summary>
    public static int lastDestroyDate;

    float secondsOnPassage;

    public override bool IsSelectable => false;

    public override bool HasArrived => slot?.CheckModifier(static modifier => modifier is IngredientHolder) ?? false;

    bool IsDueForDelivery => !destroying
        && Owner.LocalPosition.Length() < CentredDistance
        && SessionInfo.current?.rule.StateMachine.GetMode() == PlayingMode.Gravity;

    public override bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsGoal;

    public override bool GenerationCondition() => IsOpenGoal<IngredientsGoal>()
        && Count<IngredientChip>() < Math.Min(IngredientsGoal.activeCount, IngredientsGoal.targetCount)
        && lastDestroyDate < MatchDate;

    public override IEnumerator Destroying(bool isForced)
    {
        lastDestroyDate = MatchDate;
        return this.DestroyAnimated(isForced);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (slot is not { isCovered: false })
            return;

        var hasArrived = HasArrived;
        ScoreForSublevel(isOnPassage: !hasArrived && MultilevelIngredientHolder.On(slot) is { isChecking: true });
        if (hasArrived && IsDueForDelivery)
            Hit(new(HitReason.Reaction));
    }

    // One that only falls through the passage to the next sublevel does not count.
    void ScoreForSublevel(bool isOnPassage)
    {
        secondsOnPassage = isOnPassage ? secondsOnPassage + Clock.DeltaTime : 0;
        if (secondsOnPassage >= SecondsUntilScored)
            MultiLevel.AddIngredient(this);
        else
            MultiLevel.RemoveIngredient(this);
    }
}
