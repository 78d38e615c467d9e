/*
 * Tracks how many contents of one kind are still to be taken, in one of two ways. With a fixed
 * amount, `count` falls by one as each collected item ends its flight to the counter. With
 * `toDestroyAllTargets`, the number is read afresh from the targets standing on the board and
 * `count` decides nothing. `SetInfo` must run first, as it subscribes to the event that brings in
 * taken contents and sets the starting count.
 */
using System.Xml.Linq;

namespace Porchlight.Level;

/// <summary>Asks for so many contents of one kind, or for all that the board has.</summary>
public partial class CollectionGoal : ILevelGoal, IDeepLevelGoal
{
    public const string targetCount_parameter = "count";

    const int WalkerAssess = -100;
    const int MovementChipAssess = 10;
    const int RowsShownBelowTarget = 2;

    public CollectionEffect? collectionEffect;
    public ISlotContent? target;
    public bool toDestroyAllTargets;

    /// <summary>The items that are still to be collected.</summary>
    public int count;

    int Remaining => toDestroyAllTargets ? CountStandingTargets() : count;

    bool IsTakenByDestruction => target is IDestroyable or IHealth;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        (IsTakenByDestruction ? Project.onSlotContentPrepareToDestroy : Project.onCollectionObjectHit).Add(OnContentTaken);
        if (!toDestroyAllTargets)
            count = info[targetCount_parameter].Int;
        // Must follow the reading of `count`, which `Remaining` returns for a fixed amount.
        startingCount = Remaining;
    }

    public override bool IsComplete() => Remaining < 1;

    public override bool IsFailed() => false;

    public override float GetCompletionPercent() => Share(startingCount - Remaining, startingCount);

    public override bool IsLevelGoal(ISlotContent content) => content.GetType() == target?.GetType();

    /// <summary>
    /// Rates a slot by adding up its targets, its current content and any blind over it. Walkers
    /// and their destinations return early with -100, so a target in the same slot can't raise
    /// them.
    /// </summary>
    public override int GetAssess(Slot slot)
    {
        var current = slot.GetCurrentContent();
        if (current is WalkingObject or WalkingObjectTarget)
            return WalkerAssess;

        return slot.Content().Count(IsTarget) * MinigameManager.GetFirecrackerPriority(goalAssessMultiplierKey)
            + (current is WalkingObjectMovementChip ? MovementChipAssess : 0)
            + PriorityOf(current)
            + (current?.matchValued?.match ?? 0)
            + AssessBlind(slot);
    }

    public DeepLevelDirection GetDirection() => DeepLevelDirection.Down;

    /// <summary>
    /// Gives the distance that brings the highest target two rows above the window's index. With
    /// the highest target at y 8 and an index of 3, the result is 8 - 3 - 2 = 3. It is 0 while any
    /// target is active content, or when no target is left.
    /// </summary>
    public int ChangeDeepIndex()
    {
        var targets = GetAll<ISlotContent>(IsTarget);
        return targets.Count == 0 || targets.Exists(static content => content.isActiveContent)
            ? 0
            : targets.Max(static content => content.slot.y) - SessionInfo.current.deepIndex - RowsShownBelowTarget;
    }

    public override void Serialize(XElement element)
    {
        // Only a fixed amount is saved; the other way counts the board instead.
        if (!toDestroyAllTargets)
            element.SetAttributeValue(targetCount_parameter, count);
    }

    public override void Deserialize(XElement element, LevelGoalInfo info) =>
        info[targetCount_parameter].Int = element.ReadInt(targetCount_parameter, info[targetCount_parameter].Int);

    bool IsTarget(ISlotContent content) => content.EqualContent(target);

    /// <summary>
    /// Targets already being destroyed are left out, so the goal can complete before they have gone
    /// from the board.
    /// </summary>
    int CountStandingTargets() => target is null ? 0 : Count(static content => !content.destroying, target);

    int AssessBlind(Slot slot) => slot.coveringParent is WindowBlind blind
        ? MinigameManager.GetFirecrackerPriority(blind.GetLowestSlot() == slot ? "WindowBlindLowest" : "WindowBlindOther")
        : 0;

    void OnContentTaken(ISlotContent content)
    {
        // Once a fixed amount has reached zero, further items start no flight and report no
        // progress.
        if (IsDestroyed || (!toDestroyAllTargets && count < 1) || !IsTarget(content))
            return;

        Project.onGoalProgressed?.Invoke(content);
        FlyToCounter(collectionEffect, content, counter, IsTakenByDestruction ? CollectDestroyed : CollectHit);
    }

    // More items than are needed can be in the air at once.
    void CollectDestroyed()
    {
        RiseClapperValue();
        CountOne();
    }

    // What is only hit is counted before it scores.
    void CollectHit()
    {
        CountOne();
        RiseClapperValue();
    }

    void CountOne()
    {
        // Items in flight don't lower `count` until they land, so with 1 left and 3 in the air the
        // last two landings must stop at 0.
        count = Math.Max(0, count - 1);
        Control();
    }
}
