/*
 * Counts down a level's target as ingredient chips are destroyed. SetInfo subscribes to the
 * destroy event and loads the target; from then on OnContentDestroyed lowers it and sends the chip
 * to the counter, with Collect as the callback of that flight. Serialize saves what is left of the
 * target, and Deserialize puts it back into the info that SetInfo reads.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Asks for the ingredients that a level has put behind its blinds. No generator adds to them.</summary>
public sealed class WindowBlindGoal : ILevelGoal
{
    public const string targetCount_parameter = "target";
    public const string activeCount_parameter = "active";

    const int BelowIngredientAssess = 10;

    public CollectionEffect? collectionEffect;
    public int targetCount;
    public int activeCount;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        Project.onSlotContentDestroyed.Add(OnContentDestroyed);
        // Both take the info's value, so with an info that Deserialize has filled, progress starts
        // from the saved remainder: 2 left of 5 gives a startingCount of 2.
        startingCount = targetCount = info[targetCount_parameter].Int;
        activeCount = info[activeCount_parameter].Int;
    }

    public override bool IsComplete() => targetCount < 1;

    public override bool IsFailed() => false;

    public override float GetCompletionPercent() => Share(startingCount - targetCount, startingCount);

    public override bool IsLevelGoal(ISlotContent content) => content is WindowBlind;

    public override void ShowValue(TargetCounter counter) => counter.ShowRemaining(targetCount);

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type) =>
        Preview(goal, type, $"{info[targetCount_parameter].Int}", preview => preview.ShowProgress(startingCount, targetCount));

    /// <summary>
    /// With an ingredient at (3, 7), the slot (3, 4) scores 10, while (3, 8) and (4, 4) score 0.
    /// </summary>
    public override int GetAssess(Slot slot) =>
        Slot.AllActive.Values.Any(cell => cell.x == slot.x && cell.y > slot.y && cell.chip is IngredientChip) ? BelowIngredientAssess : 0;

    public override void Serialize(XElement element) =>
        element.Write((targetCount_parameter, targetCount), (activeCount_parameter, activeCount));

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
        info[targetCount_parameter].Int = element.ReadInt(targetCount_parameter);
        info[activeCount_parameter].Int = element.ReadInt(activeCount_parameter);
    }

    void OnContentDestroyed(ISlotContent content)
    {
        if (IsDestroyed || content is not IngredientChip)
            return;
        // The count falls before the flight starts, so IsComplete can turn true while the item is
        // still on its way.
        targetCount--;
        // Each goal hears of the ingredient, so only the level's own adds it to the sublevel's count.
        if (SessionInfo.current is { design.IsMultiLevel: true } session && session.goals.Contains(this))
            MultiLevel.destroyedIngredientsCount++;
        FlyToCounter(collectionEffect, content, counter, Collect);
    }

    void Collect()
    {
        RiseClapperValue();
        Control();
    }
}
