/*
 * Tracks the flooded rows in count and steers the chips by it. Destroying a life buoy calls
 * FlyToCounter with Rise as the callback; Rise adds a row, and UpdateSodaLevel then turns the
 * falling direction of the slots towards the new surface and tells SodaSurface how high to draw.
 * The goal is complete once count reaches the board's height, or the deep height in a deep level.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Asks for the board to be filled with soda. Each life buoy raises it by a row, and chips under its surface float up.</summary>
public sealed class FloodGoal : ILevelGoal, IDeepLevelGoal
{
    const string CountParameter = "count";
    const int SodaChipAssess = 1000;

    /// <summary>The surface lies under this row.</summary>
    public int count;
    public required LifeBuoyChip sodaChip;
    public required SodaSurface sodaLevel;
    public CollectionEffect? collectionEffect;

    public static int GetTargetCount(LevelDesign design) => design.deep ? design.deepHeight : design.height;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        count = startingCount = info[CountParameter].Int;
        Project.onSlotContentPrepareToDestroy.Add(OnSlotContentPrepareToDestroy);

        // The cells do not exist yet.
        Project.onLevelStart.Add(UpdateSodaLevel);
    }

    public override bool IsComplete() => count >= GetTargetCount(LevelDesign.selected);

    public override bool IsFailed() => false;

    public override bool IsLevelGoal(ISlotContent content) => false;

    /// <summary>
    /// Rows flooded at the start do not count as progress: starting at 2 with a target of 10, a
    /// count of 6 gives Share(4, 8).
    /// </summary>
    public override float GetCompletionPercent() => Share(count - startingCount, GetTargetCount(LevelDesign.selected) - startingCount);

    public override int GetAssess(Slot slot) =>
        sodaChip.EqualContent(slot.GetCurrentContent()) ? SodaChipAssess : PriorityOf(slot.GetCurrentContent());

    public override void ShowValue(TargetCounter counter) => counter.ShowRemaining(GetTargetCount(LevelDesign.selected) - count);

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type) =>
        Preview(goal, type, $"{GetTargetCount(design)}", preview => preview.ShowProgress(GetTargetCount(design), GetTargetCount(design) - count));

    public DeepLevelDirection GetDirection() => DeepLevelDirection.Up;

    /// <summary>
    /// The wanted index lies half a board below the surface, and the result is the distance to it:
    /// count 12, deepIndex 5 and height 8 give 12 - 5 - 4 = 3.
    /// </summary>
    public int ChangeDeepIndex() => count - SessionInfo.current.deepIndex - LevelDesign.selected.height / 2;

    public override void Serialize(XElement element) => element.SetAttributeValue(CountParameter, count);

    public override void Deserialize(XElement element, LevelGoalInfo info) => info[CountParameter].Int = element.ReadInt(CountParameter);

    void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (sodaChip.EqualContent(content) && !IsComplete())
            FlyToCounter(collectionEffect, content, counter, Rise);
    }

    void Rise()
    {
        RiseClapperValue();
        count++;
        Control();
        UpdateSodaLevel();
    }

    // Chips come towards the surface from both sides, and rest in the two rows that touch it.
    void UpdateSodaLevel()
    {
        foreach (var slot in Slot.all.Values)
        {
            slot.falling.Clear();
            // With count at 4, rows 5 and up fall down, rows 2 and below fall up, and rows 3 and 4
            // get no direction. The Clear before this drops the direction left from the previous
            // count.
            if (slot.y != count && slot.y != count - 1)
                slot.falling.Add(slot.y > count ? Side.Bottom : Side.Top, null);
            slot.CalculateFallingSlot();
        }

        // Several buoys can pass the IsComplete check before their Rise calls run and carry count
        // beyond the target, so the drawn level is capped.
        sodaLevel.RiseTo(Math.Min(count, GetTargetCount(LevelDesign.selected)));
    }
}
