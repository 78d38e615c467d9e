namespace Porchlight.Rules;

/// <summary>Bands that advance from one cell to the edges of the board, and hit no cell twice.</summary>
/// <param name="offset">How many lines run beside the middle one, on each side of it.</param>
sealed class Sweep(Int2 origin, List<Side> sides, int offset)
{
    const int RightAngle = 2;

    readonly HashSet<Int2> passed = [];

    /// <summary>The fronts of all bands that are still on the board, for one distance from the origin after another.</summary>
    public IEnumerable<List<Front>> Steps(int firstDistance)
    {
        var open = Utils.allSides.FindAll(sides.Contains);
        for (var distance = firstDistance; open.Count > 0; distance++)
        {
            open.RemoveAll(side => !SessionInfo.current.activeArea.IsItInclude(origin + (side.ToInt2() * distance)));
            yield return open.ConvertAll(side => new Front(origin + (side.ToInt2() * distance), side));
        }
    }

    /// <summary>The cells of a front, from its middle outwards.</summary>
    public IEnumerable<Int2> Across(Front front, bool clockwiseFirst)
    {
        var aside = front.Heading.RotateSide(clockwiseFirst ? -RightAngle : RightAngle).ToInt2();
        yield return front.Middle;
        for (var line = 1; line <= offset; line++)
        {
            yield return front.Middle + (aside * line);
            yield return front.Middle - (aside * line);
        }
    }

    public void Hit(Int2 cell, HitContext context, params IChip[] spared)
    {
        if (passed.Add(cell) && Slot.HasActiveSlot(cell) is { } slot && !spared.Contains(slot.chip))
            slot.HitAndScore(context);
    }

    /// <summary>How far one band has come.</summary>
    public readonly record struct Front(Int2 Middle, Side Heading);
}
