namespace Porchlight.Rules;

public sealed partial class RocketChip
{
    /// <summary>The cells worth flying to, each with its worth to the unfinished goals.</summary>
    /// <param name="any">Whether other special chips count too.</param>
    public Dictionary<Slot, int> FindTargets(bool any)
    {
        var goals = Session.GetGoals().FindAll(goal => !goal.IsComplete());
        return Slot.AllActive.Values
            .Except([slot, .. NeighboursOf(slot.position), .. stack])
            .Where(candidate => IsWorthHitting(candidate, any))
            .ToDictionary(candidate => candidate, candidate => goals.Sum(goal => goal.GetAssess(candidate)));
    }

    static IEnumerable<Slot> NeighboursOf(Int2 cell) => Utils.straightSides.Select(side => Slot.HasActiveSlot(cell + side)).OfType<Slot>();

    static bool IsWorthHitting(Slot candidate, bool any) => candidate.GetCurrentContent() switch
    {
        null or RocketChip => false,
        var content when content is IRockedChipTarget || candidate.isCovered => true,
        IngredientChip => false,
        IBomb when !any => false,
        var content => content.destroyable is { destroying: false } && content.birthDate != Session.rule.Matching.matchDate,
    };

    /// <summary>
    /// The weightiest candidates, ties being left to chance; without any, one cell of the board, since a rocket must land.
    /// </summary>
    static List<Slot> BestOf(Dictionary<Slot, int> candidates, int count)
    {
        List<Slot> best = [.. candidates.Keys.Unsort()!.OrderByDescending(candidate => candidates[candidate]).Take(count)];
        return best is [] ? [Slot.AllActive.Values.GetRandom()!] : best;
    }
}
