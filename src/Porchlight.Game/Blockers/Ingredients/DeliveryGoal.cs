/*
 * Turns the destruction of matching chips into progress. SetInfo stores the starting count and
 * listens for destroyed content; the handler passes matching chips to OnDelivered, where each goal
 * does its own counting. The column check lets a goal's GetAssess rate cells that lie under a
 * target.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Base of the goals that ask for "target" chips to be brought down, of which generators keep "active" on the board.</summary>
public abstract class DeliveryGoal : ILevelGoal
{
    public const string targetCount_parameter = "target";
    public const string activeCount_parameter = "active";
    protected const int AIMING_PRIORITY = 10;

    public CollectionEffect? collectionEffect;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        startingCount = info[targetCount_parameter].Int;
        Project.onSlotContentDestroyed.Add(OnContentDestroyed);
    }

    public override bool IsFailed() => false;

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
        info[targetCount_parameter].Int = element.ReadInt(targetCount_parameter);
        info[activeCount_parameter].Int = element.ReadInt(activeCount_parameter);
    }

    protected abstract void OnDelivered(ISlotContent chip);

    protected bool HoldsTarget(Slot? slot) => slot?.chip is { } chip && IsLevelGoal(chip);

    /// <summary>
    /// Looks up the column from the next cell to the top row: with y 2 and height 9, it checks 3 to
    /// 8. The cell itself is left out, and gaps are passed over.
    /// </summary>
    protected bool IsBelowTarget(Slot slot)
    {
        for (var y = slot.y + 1; y < LevelDesign.selected.area.height; y++)
        {
            if (HoldsTarget(Slot.HasActiveSlot(new(slot.x, y))))
                return true;
        }

        return false;
    }

    void OnContentDestroyed(ISlotContent content)
    {
        if (!IsDestroyed && IsLevelGoal(content))
            OnDelivered(content);
    }
}
