/*
 * Counts the ingredients of the sublevel in play and takes shared holders across a switch.
 * CloseIngredientCount closes the holders, notes those that the next sublevel keeps and clears the
 * counts; once the session has moved on, CarryHoldersOver puts the noted slots back among the
 * active ones. The state is static and outlives a level, so ForgetIngredients empties it when the
 * extension is killed.
 */
namespace Porchlight.Level;

// An ingredient counts while it rests on a holder, from where it may fall on into the next sublevel.
public sealed partial class MultiLevel
{
    public static int destroyedIngredientsCount;

    static readonly HashSet<IngredientChip> scoredIngredients = [];
    static readonly List<Slot> holdersToAddToNextSublevel = [];

    public static IngredientsGoal? GetIngredientGoal() => currentGoals.Find(static goal => goal is IngredientsGoal) as IngredientsGoal;

    public static bool IsIngrendientGoal() => GetIngredientGoal() is not null;

    /// <summary>
    /// Takes the larger count, not the sum: 2 scored and 3 destroyed meet a target of 3 but not of
    /// 4. Without an ingredient goal the target is 0, so this is true.
    /// </summary>
    public static bool IsMultilevelIngredientGoalComplete() =>
        Math.Max(scoredIngredients.Count, destroyedIngredientsCount) >= (GetIngredientGoal()?.sublevelTargetCount ?? 0);

    public static bool ContainsIngredient(IngredientChip chip) => scoredIngredients.Contains(chip);

    public static void AddIngredient(IngredientChip chip) => scoredIngredients.Add(chip);

    public static void RemoveIngredient(IngredientChip chip) => scoredIngredients.Remove(chip);

    /// <summary>Closes the holders in play, and notes those that the next sublevel keeps.</summary>
    public static void DisableMultilevelIngredientHolders()
    {
        if (!IsIngrendientGoal())
            return;

        // Slots carried over at the previous switch leave the active set first, so the loop below
        // does not note them again for yet another sublevel.
        holdersToAddToNextSublevel.ForEach(slot => Slot.AllActive.Remove(slot.position));
        holdersToAddToNextSublevel.Clear();
        foreach (var slot in Slot.AllActive.Values)
        {
            if (MultilevelIngredientHolder.On(slot) is not { } holder)
                continue;

            holder.DisableHolder();
            if (holder.isPartOfNextLevel)
                holdersToAddToNextSublevel.Add(slot);
        }
    }

    static void CloseIngredientCount()
    {
        destroyedIngredientsCount = 0;
        DisableMultilevelIngredientHolders();
        scoredIngredients.Clear();
    }

    static void CarryHoldersOver()
    {
        if (IsIngrendientGoal())
            holdersToAddToNextSublevel.ForEach(slot => Slot.AllActive[slot.position] = slot);
    }

    static void ForgetIngredients()
    {
        destroyedIngredientsCount = 0;
        scoredIngredients.Clear();
        holdersToAddToNextSublevel.Clear();
    }
}
