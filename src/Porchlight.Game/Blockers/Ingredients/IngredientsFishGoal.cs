using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The goal of bringing fish down to their bowls. A fish counts when it reaches the counter.</summary>
public sealed class IngredientsFishGoal : DeliveryGoal
{
    /// <summary>The fish that are still to be collected.</summary>
    public int targetCount;

    /// <summary>The most fish that generators keep on the board.</summary>
    public int activeCount;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        (targetCount, activeCount) = (startingCount, info[activeCount_parameter].Int);
    }

    public override bool IsComplete() => targetCount < 1;

    public override float GetCompletionPercent() => Share(startingCount - targetCount, startingCount);

    public override bool IsLevelGoal(ISlotContent content) => content is IngredientFishChip;

    public override void ShowValue(TargetCounter counter) => counter.ShowRemaining(targetCount);

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type) =>
        Preview(goal, type, $"{info[targetCount_parameter].Int}", preview => preview.ShowProgress(startingCount, targetCount));

    public override int GetAssess(Slot slot) => IsBelowTarget(slot) ? AIMING_PRIORITY : 0;

    public override void Serialize(XElement element) =>
        element.Write((targetCount_parameter, targetCount), (activeCount_parameter, activeCount));

    protected override void OnDelivered(ISlotContent chip) => FlyToCounter(collectionEffect, chip, counter, Collect);

    void Collect()
    {
        RiseClapperValue();
        targetCount--;
        Control();
    }
}
