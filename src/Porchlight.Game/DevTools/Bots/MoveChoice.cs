namespace Porchlight.DevTools;

/// <summary>How the automatic players choose. Both look one move deep, take the first of equals, and answer null for no moves.</summary>
public static class MoveChoice
{
    /// <summary>The move with the highest potential, once its help to the open goals is added.</summary>
    public static Move? ByGoals(IEnumerable<Move> moves, IEnumerable<ILevelGoal> goals)
    {
        var open = goals.Where(goal => !goal.IsComplete()).ToList();
        return moves.Cast<Move?>().MaxBy(move => Worth(move!.Value.solution, open));
    }

    /// <summary>The move whose kind has the lowest number in the table.</summary>
    public static Move? ByPriority(IEnumerable<Move> moves, IReadOnlyDictionary<MetaInformation, int> priorities) =>
        moves.Cast<Move?>().MinBy(move => priorities[move!.Value.metaInfo]);

    static int Worth(Solution solution, List<ILevelGoal> goals) =>
        solution.potential + goals.Sum(goal => solution.contents.Sum(content => goal.GetAssess(content.slot)));
}
