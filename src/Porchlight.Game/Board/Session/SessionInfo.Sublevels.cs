/*
 * Steps a session through the sublevels of its design and rebuilds the goals that belong to the
 * current one. StartNextSublevel advances currentSublevelIndex, on which the current design, the
 * won and last tests and the counts of targets depend, so the index has to move before the goals
 * are set. SetSublevelGoals makes a goal from each record and has the counts of collection goals
 * filled in.
 */
using R3;

namespace Porchlight.Board;

public sealed partial class SessionInfo
{
    public readonly List<ILevelGoal> currentSublevelGoals = [];
    public int currentSublevelIndex;

    readonly Subject<bool> sublevelCompleted = new();

    public Observable<bool> OnSublevelCompletedEvent => sublevelCompleted;

    /// <summary>Null once the last sublevel has been won.</summary>
    public LevelDesign? CurrentSublevel => design.SublevelDesigns.ElementAtOrDefault(currentSublevelIndex);

    /// <summary>The design whose colours and physics hold at the moment.</summary>
    LevelDesign PlayedDesign => design.IsMultiLevel ? CurrentSublevel ?? design : design;

    public bool IsMultiLevelWon() => currentSublevelIndex >= design.AmountOfSublevels;

    /// <summary>
    /// Stays true after the last one is won: with three sublevels it holds at index 2 and at 3,
    /// while IsMultiLevelWon holds only from 3.
    /// </summary>
    public bool IsLastSublevel() => currentSublevelIndex >= design.AmountOfSublevels - 1;

    public void RiseSublevelCompleted() => sublevelCompleted.OnNext(true);

    public void StartNextSublevel()
    {
        currentSublevelIndex++;
        movesUsedInSublevel = 0;
        // Winning the last sublevel leaves its goals in the list and raises no event.
        if (IsMultiLevelWon())
            return;

        Slot.UpdateSublevelSlots();
        SetSublevelGoals();
        RiseSublevelCompleted();
    }

    public void SetSublevelGoals()
    {
        currentSublevelGoals.Clear();
        SetMask(force: true);
        foreach (var record in CurrentSublevel?.goals ?? [])
        {
            var goal = Content.Emit(record.template);
            (goal as IngredientsGoal)?.isSublevelGoal = true;
            goal.SetInfo(record, this);
            if (goal is CollectionGoal collection)
                SetupCollectionGoal(collection);
            currentSublevelGoals.Add(goal);
        }
    }

    /// <summary>Turns a goal of destroying all targets into one of destroying as many as this sublevel has.</summary>
    public void SetupCollectionGoal(CollectionGoal goal)
    {
        if (goal.target is not { } target || target is Book)
            return;

        var amountOfBlocksOnSublevel = CountOnSublevel(goal, target);
        if (target is ISlotModifier)
            Log.Error($"amount of {goal.Owner.Name} is {amountOfBlocksOnSublevel}");
        // A goal without the flag keeps the count it came with.
        if (goal.toDestroyAllTargets)
            (goal.toDestroyAllTargets, goal.count) = (false, amountOfBlocksOnSublevel);
    }

    /// <summary>
    /// In the default case a slot counts once, however many matching contents it holds, and only
    /// the exact type matches, not a subclass.
    /// </summary>
    int CountOnSublevel(CollectionGoal goal, ISlotContent target) => target switch
    {
        DogTreat1x1 => goal.startingCount,
        IBigBlock => design.bigObjects.Count(big => big.sublevelIndex == currentSublevelIndex && big.content.name == target.Owner.Name),
        _ => Slot.GetSlotsOnSublevel(currentSublevelIndex).Values
            .Count(slot => slot.Content().Exists(content => content.GetType() == target.GetType())),
    };
}
