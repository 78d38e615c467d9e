/*
 * Goes through the goals of the current sublevel, collects what each one wants by hitting slots on
 * the board, and then switches the rule to gravity and raises every goal's completion.
 */
namespace Porchlight.Level;

/// <summary>Ends a sublevel for a developer by really collecting its targets, so that the level's own goals count them too.</summary>
static class SublevelCheat
{
    static List<Slot> ActiveSlots => [.. Slot.AllActive.Values];

    public static void CompleteGoals(SessionInfo session)
    {
        // A copy, so that both passes see the same goals even if the hits change the session's
        // list.
        var goals = session.currentSublevelGoals.ToList();
        foreach (var goal in goals)
        {
            if (goal is IngredientsGoal ingredients)
                ingredients.CompleteSublevel();
            else if (goal is CollectionGoal { target: { } target } collection)
                Collect(target, collection.count);
            else if (goal is ColorCollectionGoal colors)
                colors.colorTarget.ToList().ForEach(wanted => Collect(wanted.Key, wanted.Value));
        }

        session.rule.StateMachine.SetMode(PlayingMode.Gravity);
        goals.ForEach(goal => goal.RiseGoalCompleted());
    }

    /// <summary>
    /// The chip takes the target's own colour, else its custom colour, else Unknown.
    /// </summary>
    static void Collect(ISlotContent target, int count) => Collect(count, slot => slot.GetCurrentType() == target.GetType(),
        slot => FieldAssistant.main.Add(target, slot, target.colored?.color ?? target.customColored?.color ?? ItemColor.Unknown));

    static void Collect(ItemColor color, int count) =>
        Collect(count, slot => slot.HasContent<SimpleChip>() && slot.color == color, slot => FieldAssistant.main.Add<SimpleChip>(slot, color));

    /// <summary>
    /// Hits targets already on the board first and places only the shortfall: for 5 wanted and 3
    /// present, three are hit where they are and two are added and hit.
    /// </summary>
    static void Collect(int count, Predicate<Slot> holdsTarget, Action<Slot> placeTarget)
    {
        var present = ActiveSlots.FindAll(holdsTarget).Take(count).ToList();
        present.ForEach(slot => slot.HitAndScore());
        for (var i = present.Count; i < count; i++)
        {
            // The slots are read afresh for each pick, and the same slot may come up again.
            var slot = Chance.Play.Pick(ActiveSlots);
            placeTarget(slot);
            slot.HitAndScore();
        }
    }
}
