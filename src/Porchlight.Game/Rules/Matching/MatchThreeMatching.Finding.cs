/*
 * Finds the match that runs through a cell by looking outwards from it. AnalizeMatch checks the
 * chip in the cell and settles which colour to look for, and MatchInColor then gathers two lines
 * and, if the rule allows, squares into one shared list. Each search starts by clearing that list,
 * so a match takes its own copy. On a level with sublevels the match is also trimmed to the active
 * slots.
 */
namespace Porchlight.Rules;

public sealed partial class MatchThreeMatching
{
    const int ShortestMatch = 3;

    // Reused, since nearly all cells that are looked at turn out to be in no match.
    readonly List<ISlotContent> found = [];

    public static bool IsInteractableChip(ISlotContent? content) => content is IChip { destroying: false } && content.Exists();

    /// <summary>
    /// Falling chips and covered slots are refused here, though not by the test for the starting
    /// chip.
    /// </summary>
    public static bool IsInteractableContent(ISlotContent? content) =>
        content.Exists() && content is not ({ destroying: true } or { slot.isCovered: true } or IChip { falling: true });

    /// <summary>Trims the matches to the sublevel in play, and drops those that become too short.</summary>
    public static List<Solution> GetCorrectSolutions(List<Solution> solutions)
    {
        // The list and the matches in it are changed in place, and the caller gets the same list
        // back.
        solutions.RemoveAll(solution => !TrimToSublevel(solution));
        return solutions;
    }

    /// <summary>The match that runs through a cell, if there is one.</summary>
    public Solution? AnalizeMatch(Slot? slot)
    {
        if (slot?.GetCurrentContent() is not (IColored { color: var color } and ISlotContent origin) || !IsInteractableChip(origin))
            return null;
        return color.IsUniversalColor() ? BestMatchOfAnyColor(slot, origin) : MatchInColor(slot.position, origin, color);
    }

    static bool TrimToSublevel(Solution solution)
    {
        solution.contents.RemoveAll(content => !Slot.AllActive.ContainsKey(content.slot.position));
        return solution.contents.Count >= ShortestMatch;
    }

    static ISlotContent? MatchingContentAt(Int2 cell, ItemColor color) =>
        Slot.HasActiveSlot(cell)?.GetCurrentContent() is { colored: { } colored } content
        && colored.color.IsMatchWith(color)
        && IsInteractableContent(content)
            ? content
            : null;

    // The first of the richest matches in the colours around the cell.
    Solution? BestMatchOfAnyColor(Slot slot, ISlotContent origin)
    {
        Solution? best = null;
        foreach (var side in Utils.straightSides)
        {
            if ((slot[side]?.color ?? ItemColor.Unknown) is var color && color.IsPhysicalColor()
                && MatchInColor(slot.position, origin, color) is { } solution
                && (best is null || solution.potential > best.potential))
            {
                best = solution;
            }
        }

        return best;
    }

    Solution? MatchInColor(Int2 cell, ISlotContent origin, ItemColor color)
    {
        found.Clear();
        // The origin goes in first and only here, so the collectors below add just the other
        // chips.
        found.Add(origin);
        var horizontal = CollectLine(cell, Side.Right, color);
        var vertical = CollectLine(cell, Side.Top, color);
        var square = rule.squares && CollectSquares(cell, color);
        if (!horizontal && !vertical && !square)
            return null;

        // Count and potential include repeats: a row of three seen from its end chip, with a
        // square that shares one neighbour, gives 1 + 2 + 3 = 6 for five chips.
        var solution = new Solution
        {
            contents = [.. found],
            count = found.Count,
            potential = found.Count,
            color = color,
            x = cell.x,
            y = cell.y,
            horizontal = horizontal,
            vertical = vertical,
            square = square,
        };
        return !SessionInfo.current.design.IsMultiLevel || TrimToSublevel(solution) ? solution : null;
    }

    bool CollectLine(Int2 cell, Side side, ItemColor color)
    {
        var before = found.Count;
        CollectRun(cell, side, color);
        CollectRun(cell, side.MirrorSide(), color);

        var others = found.Count - before;
        var isLine = others + 1 >= ShortestMatch;
        // A short run is taken out again, or its chips would be cleared with a match in the other
        // direction. One chip on the right and none on the left gives 1 + 1 = 2, below three.
        if (!isLine)
            found.RemoveRange(before, others);
        return isLine;
    }

    void CollectRun(Int2 cell, Side side, ItemColor color)
    {
        for (var next = cell + side; MatchingContentAt(next, color) is { } content; next += side)
            found.Add(content);
    }

    bool CollectSquares(Int2 cell, ItemColor color)
    {
        var before = found.Count;
        foreach (var side in Utils.straightSides)
        {
            // A side, the diagonal after it and the next straight side complete a two by two block
            // with the origin, and each of the four sides is tried for its own block.
            if (MatchingContentAt(cell + side, color) is { } beside
                && MatchingContentAt(cell + side.RotateSide(1), color) is { } across
                && MatchingContentAt(cell + side.RotateSide(2), color) is { } last)
            {
                found.AddRange(beside, across, last);
            }
        }

        return found.Count > before;
    }
}
