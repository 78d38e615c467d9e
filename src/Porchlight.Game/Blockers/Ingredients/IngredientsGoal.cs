using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The goal of bringing ingredients down. A level and its sublevels share one count of those still to come.</summary>
public sealed class IngredientsGoal : DeliveryGoal
{
    const int LockedInPriority = AIMING_PRIORITY + 1;
    const int DiagonalPriority = AIMING_PRIORITY - 1;

    public static int targetCount;

    /// <summary>The most ingredients that generators keep on the board.</summary>
    public static int activeCount;

    public bool isSublevelGoal;
    public int sublevelTargetCount;

    Dictionary<Slot, Slot?>? _reversedGravitationMap;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        if (isSublevelGoal)
            sublevelTargetCount = startingCount;
        else
            targetCount = startingCount;
        activeCount = info[activeCount_parameter].Int;
    }

    /// <summary>Sets what this sublevel still asks for to nothing, for developers.</summary>
    public void CompleteSublevel() => sublevelTargetCount = targetCount = 0;

    public override bool IsComplete() => isSublevelGoal ? MultiLevel.IsMultilevelIngredientGoalComplete() : targetCount < 1;

    public override float GetCompletionPercent() => Share(startingCount - targetCount, startingCount);

    public override bool IsLevelGoal(ISlotContent content) => content is IngredientChip;

    public override void ShowValue(TargetCounter counter) => counter.ShowRemaining(IsComplete() ? 0 : targetCount);

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type)
    {
        var whole = info[targetCount_parameter].Int;
        return Preview(goal, type, $"{whole}", preview => preview.ShowProgress(whole, targetCount));
    }

    public override int GetAssess(Slot slot)
    {
        var own = slot.Content().Sum(content => MinigameManager.GetFirecrackerPriority(content));
        if (slot is { chip: IngredientChip, block: not null })
            return own + LockedInPriority;
        if (LevelDesign.selected.AntiGravitationInfo is { } flow)
            return Upstream(slot, flow).Any(HoldsTarget) ? AIMING_PRIORITY : 0;
        if (IsBelowTarget(slot))
            return own + AIMING_PRIORITY;
        return IsSlotExistAndIsIngredient(new(slot.x - 1, slot.y + 1)) || IsSlotExistAndIsIngredient(new(slot.x + 1, slot.y + 1))
            ? own + DiagonalPriority
            : own;
    }

    public override void Serialize(XElement element) =>
        element.Write((targetCount_parameter, targetCount), (activeCount_parameter, activeCount));

    // The level's own goal does the counting for its sublevels too.
    protected override void OnDelivered(ISlotContent chip)
    {
        if (isSublevelGoal)
            return;

        targetCount--;
        Project.onGoalProgressed?.Invoke(chip);
        if (LevelDesign.selected.IsMultiLevel)
            MultiLevel.destroyedIngredientsCount++;
        FlyToCounter(collectionEffect, chip, counter, Collect);
    }

    bool IsSlotExistAndIsIngredient(Int2 position) => HoldsTarget(Slot.HasActiveSlot(position));

    /// <summary>The cells that feed a cell, the nearest first. A flow may run in a circle, so their number is limited.</summary>
    IEnumerable<Slot> Upstream(Slot slot, ILevelExtension.LevelExtensionInfo flow)
    {
        var feeders = _reversedGravitationMap ??= AntiGravitation.GetReversedGravityMap(flow);
        for (var i = 0; i < feeders.Count && AntiGravitation.GetActivePreviousSlotDueToGravitation(slot, feeders) is { } feeder; i++)
            yield return slot = feeder;
    }

    void Collect()
    {
        RiseClapperValue();
        Control();
    }
}
