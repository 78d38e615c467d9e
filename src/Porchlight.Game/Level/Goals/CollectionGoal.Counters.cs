/*
 * Fills the counters of a collection goal and works out the amounts that they show. A live counter
 * gets the count that is left, with targets still hidden in boxes included. A preview shows
 * progress against the whole that the level design or the goal's parameter gives.
 */
namespace Porchlight.Level;

public partial class CollectionGoal
{
    string? TargetName => target?.Owner.Name;

    public override void ShowValue(TargetCounter counter)
    {
        var remaining = Remaining + (toDestroyAllTargets ? Slot.AllActive.Values.Count(HidesTarget) : 0);
        // A start of zero is replaced by the first amount shown, hidden targets included.
        if (startingCount == 0)
            startingCount = remaining;
        counter.ShowRemaining(remaining);
    }

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type)
    {
        var whole = toDestroyAllTargets ? CountTargetsIn(design) : info[targetCount_parameter].Int;
        return Preview(goal, type, $"{whole}", preview => preview.ShowProgress(whole, CountLeft()));
    }

    bool HidesTarget(Slot slot) => slot is { chip: not null, block: Box box } && box.chipToSpawn == TargetName;

    int CountTargetsIn(LevelDesign design) => target is IBigObject
        ? design.bigObjects.Count(big => big.content.name == TargetName)
        : design.slots.Count(slot => slot.content.Exists(content => content.name == TargetName));

    /// <summary>
    /// The preview may run on a template, so the count comes from the equal goal in the session,
    /// and from this one only if none is found.
    /// </summary>
    int CountLeft() => toDestroyAllTargets
        ? CountStandingTargets()
        : ((CollectionGoal?)SessionInfo.current.GetGoals().Find(EqualContent) ?? this).count;
}
