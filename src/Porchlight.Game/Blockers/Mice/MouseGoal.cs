/*
 * Keeps the tally of caught mice and says how many may be about at once. A level can carry one
 * such goal and its sublevel another, and each keeps its own count. OnMouseDestroyed raises both
 * tallies, but hands only the level's Collect to the flight towards the counter. MouseReaction
 * asks the goal in force, through instance, whether mice are still needed.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Asks for a number of mice to be caught, and says how many of them are about at once.</summary>
public sealed class MouseGoal : ILevelGoal
{
    const string CountParameter = "count";
    const string AtOnceParameter = "mouse_count";
    const int StunnedAssess = 1000;
    const int NormalAssess = 500;

    public int count;
    public int startingMouseCount;
    public int miceGathered;
    public CollectionEffect? collectionEffect;

    /// <summary>The goal that decides how many mice there are: that of the sublevel in play, or else the level's.</summary>
    public static MouseGoal? instance => OfSublevel ?? OfLevel;

    static MouseGoal? OfLevel => SessionInfo.current.GetLevelGoal<MouseGoal>();

    /// <summary>
    /// Null once IsMultiLevelWon answers true, so instance then falls back to the level's goal and
    /// further catches no longer add to a sublevel's tally.
    /// </summary>
    static MouseGoal? OfSublevel =>
        SessionInfo.current.IsMultiLevelWon() ? null : SessionInfo.current.currentSublevelGoals.OfType<MouseGoal>().FirstOrDefault();

    /// <summary>Counts a catch once for the sublevel and once for the level, to whose counter the mouse flies.</summary>
    public static void OnMouseDestroyed(MouseBlock hole, Mouse mouse)
    {
        if (OfSublevel is { } part)
            part.miceGathered++;
        if (OfLevel is not { } whole)
            return;

        // Raised before the flight is started, so IsComplete and GetMouseNumberNeeded already
        // include this catch whenever Collect runs.
        whole.miceGathered++;
        FlyToCounter(whole.collectionEffect, hole, whole.counter, whole.Collect, mouse.sprite.Sprite);
    }

    /// <summary>
    /// With a count of 10 and 3 at once, this gives 3 after five catches, 2 after eight and 0 after
    /// ten.
    /// </summary>
    public int GetMouseNumberNeeded() => Math.Min(count - miceGathered, startingMouseCount);

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        (count, startingMouseCount) = (info[CountParameter].Int, info[AtOnceParameter].Int);
    }

    public override bool IsComplete() => miceGathered >= count;

    public override bool IsFailed() => false;

    public override float GetCompletionPercent() => Share(miceGathered, count);

    public override bool IsLevelGoal(ISlotContent content) => content is MouseBlock;

    public override int GetAssess(Slot slot)
    {
        if (IsComplete() || slot.block is not MouseBlock hole)
            return 0;

        // A stunned mouse outranks a normal one, and the extra point for a cheese only settles
        // ties: 501 stays below 1000, while an empty cheese scores 1 against 0 for a plain hole.
        var forMouse = hole.GetCurrentMouseStatus() switch
        {
            Mouse.Status.Stunned => StunnedAssess,
            Mouse.Status.Normal => NormalAssess,
            _ => 0,
        };
        return hole is MouseBlockDestroyable ? forMouse + 1 : forMouse;
    }

    public override void ShowValue(TargetCounter counter) => counter.ShowRemaining(count - miceGathered);

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type) =>
        Preview(goal, type, $"{info[CountParameter].Int}", preview => preview.ShowProgress(count, count - miceGathered));

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
        foreach (var name in (string[])[CountParameter, AtOnceParameter])
            info[name].Int = element.ReadInt(name, info[name].Int);
    }

    void Collect()
    {
        RiseClapperValue();
        Control();
    }
}
