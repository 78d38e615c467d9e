namespace Porchlight.Rules;

/// <summary>Lists the matches that are on the board and the moves that are possible, with the special chips that they make.</summary>
public sealed class MatchThreeFieldAnalysis(MatchThreeSwapRule rule)
{
    const int TapPotential = 500;
    const int MixPotential = 1000;

    readonly List<Move> moves = [];

    public static MetaInformation GiveMetaInfo(Move move) => move.solution.bomb switch
    {
        var bomb when IsExactly<ColoredNodeBomb>(bomb) => MetaInformation.Lightingbomb,
        var bomb when IsExactly<RocketChip>(bomb) => MetaInformation.Firecracker,
        var bomb when IsExactly<GrayBomb>(bomb) => MetaInformation.GrayBomb,
        CrossGrayBomb bomb when IsExactly<CrossGrayBomb>(bomb) =>
            bomb.sides.Count == 2 ? MetaInformation.HVBomb : MetaInformation.CrossBomb,
        _ => MetaInformation.ChipMove,
    };

    /// <summary>The match through each cell that is in one, so that a line of three is listed three times.</summary>
    public List<Solution> FindSolutions()
    {
        List<Solution> solutions = [];
        foreach (var slot in Slot.AllActive.Values)
        {
            if (rule.Matching.AnalizeMatch(slot) is { } solution)
                solutions.Add(solution);
        }

        return solutions;
    }

    public bool AreThereAnySolutions() => FindSolutions().Count > 0;

    /// <summary>Every tap and every swap that would succeed. The list is reused by the next call.</summary>
    public List<Move> FindMoves()
    {
        moves.Clear();
        foreach (var slot in Slot.AllActive.Values)
        {
            if (slot.GetCurrentContent() is IClicable)
                moves.Add(new(slot.position, slot.position, new() { potential = TapPotential }, MetaInformation.UseBomb));
            ConsiderSwap(slot, slot[Side.Right]);
            ConsiderSwap(slot, slot[Side.Top]);
        }

        return moves;
    }

    public BombMix? GetBombMix(string a, string b)
    {
        foreach (var row in rule.bombMixes)
        {
            if (row.Joins(a, b))
                return row;
        }

        return null;
    }

    public void FindBombsInSolutions(List<Solution> solutions) => solutions.ForEach(solution => FindBombInSolution(solution, sim: false));

    /// <summary>Chooses the special chip of a match and its cell. Live events hear of it unless the match is only simulated.</summary>
    public void FindBombInSolution(Solution solution, bool sim)
    {
        var plainSlot = solution.GetCenteredSlot(static content => content is SimpleChip);
        solution.bombSlot = plainSlot ?? solution.GetCenteredSlot();
        if (plainSlot is null || rule.combinations.Find(row => row.Fits(solution)) is not { bomb: { } bomb })
            return;

        // A second match of the same swap has to take the other cell.
        MatchThreeSwapping.lastSwaped.Remove(plainSlot);
        solution.bomb = bomb;
        if (!sim)
            SessionInfo.current.AddPossibleLiveOps("Create" + bomb.StatName);
    }

    static bool IsExactly<T>(IChip? bomb) => bomb?.GetType() == typeof(T);

    void ConsiderSwap(Slot slot, Slot? neighbour)
    {
        if (neighbour is not { isActiveSlot: true } || !rule.Swapping.AreExchangeable(slot, neighbour))
            return;

        if (slot.chip is { } first && neighbour.chip is { } second)
        {
            if (GetBombMix(first.Owner.Name, second.Owner.Name) is not null)
            {
                var pair = new Solution { potential = MixPotential, contents = [first, second] };
                moves.Add(new(slot.position, neighbour.position, pair, MetaInformation.BombMix));
                return;
            }

            if (first.colored is { } colored && colored.color == second.colored?.color)
                return;
        }

        if (MatchAfterSwap(slot, neighbour) is not { } solution)
            return;
        FindBombInSolution(solution, sim: true);
        var move = new Move(slot.position, neighbour.position, solution);
        moves.Add(move with { metaInfo = GiveMetaInfo(move) });
    }

    Solution? MatchAfterSwap(Slot slot, Slot neighbour)
    {
        var trial = new Move { from = slot.position, to = neighbour.position };
        rule.Swapping.AnalizeSwap(trial);
        var (here, there) = (rule.Matching.AnalizeMatch(slot), rule.Matching.AnalizeMatch(neighbour));
        rule.Swapping.AnalizeSwap(trial);
        return there is null || here?.potential > there.potential ? here : there;
    }
}
