using R3;

namespace Porchlight.Rules;

/// <summary>Finds and clears matches, and keeps the date that tells one action from the next.</summary>
public sealed partial class MatchThreeMatching(MatchThreeSwapRule rule)
{
    /// <summary>Rises with every wave of matches, tap, mix and booster hit; 0 until the first of them.</summary>
    public int matchDate;

    /// <summary>Whether the next wave of matches is the player's own doing.</summary>
    public bool lastMatchedByPlayer;

    /// <summary>Set by a booster, whose use the board does not answer as it does a move.</summary>
    public bool boosterWasUsed;

    readonly Subject<bool> onMatch = new();

    /// <summary>True for every wave of a move but the first.</summary>
    public bool IsAutomatching { get; private set; }

    /// <summary>A swap has succeeded.</summary>
    public Observable<bool> onMatchEvent => onMatch;

    public void RiseOnMatch() => onMatch.OnNext(true);

    /// <summary>Clears one wave of matches at once, and ends in the next frame.</summary>
    public IEnumerator MatchSolutions(List<Solution> solutions, bool matchedByPlayer)
    {
        IsAutomatching = matchDate != rule.StateMachine.matchingDateDuringLastMove;
        if (SessionInfo.current.isPlaying && WithoutOverlaps(solutions) is [_, ..] accepted)
            Resolve(accepted, matchedByPlayer);
        yield return null;
    }

    /// <summary>Every cell of a match reports it, so of those that overlap only the best is kept.</summary>
    static List<Solution> WithoutOverlaps(List<Solution> solutions)
    {
        HashSet<Slot> taken = [];
        List<Solution> accepted = [];
        foreach (var solution in solutions.OrderByDescending(solution => solution.potential))
        {
            if (!solution.contents.TrueForAll(content => IsMatchable(content.slot) && !taken.Contains(content.slot)))
                continue;
            taken.UnionWith(solution.contents.Select(content => content.slot));
            accepted.Add(solution);
        }

        return accepted;
    }

    static bool IsMatchable(Slot? slot) => slot is not null && Slot.HasActiveSlot(slot.position)?.GetCurrentContent() is IColored;

    static void Hit(Solution solution, Slot[] slots)
    {
        var context = new HitContext(slots, HitReason.Matching);
        var value = 0;
        foreach (var (content, slot) in solution.contents.Zip(slots))
        {
            content.birthDate = -1;
            value += slot.Hit(context);
        }

        if (solution.bombSlot is { } centre)
            ScoreEffect.ShowScore(centre.Owner.Position, value, solution.color, 1);
    }

    static void CreateBomb(Solution solution, int date, bool matchedByPlayer)
    {
        if (solution is not { bomb: { } template, bombSlot: { } slot })
            return;
        if (template is IBomb bomb)
            Project.onBombCreated?.Invoke(bomb, matchedByPlayer);
        FieldAssistant.main.Add(template, slot, solution.color)?.birthDate = date;
    }

    static void CollapseOntoCentre(Solution solution)
    {
        foreach (var content in solution.contents)
        {
            if (content is SimpleChip && content.Exists() && solution.bombSlot is { } centre)
                content.Owner.Position = centre.Owner.Position;
        }
    }

    void Resolve(List<Solution> accepted, bool matchedByPlayer)
    {
        var date = ++matchDate;
        rule.FieldAnalysis.FindBombsInSolutions(accepted);

        // Noted before the first hit, whose blast may take chips of the other matches out of their cells.
        var cells = accepted.ConvertAll(solution => solution.contents.Select(content => content.slot).ToArray());
        foreach (var (solution, slots) in accepted.Zip(cells))
            Hit(solution, slots);
        foreach (var solution in accepted)
            CreateBomb(solution, date, matchedByPlayer);

        Project.onMatch?.Invoke();
        lastMatchedByPlayer = false;
        accepted.ForEach(CollapseOntoCentre);
    }
}
