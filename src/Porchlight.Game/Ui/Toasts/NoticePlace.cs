namespace Porchlight.Ui;

/// <summary>Finds a notice the place nearest its usual one that leaves clear what must stay in sight.</summary>
public static class NoticePlace
{
    /// <summary>How far apart the places tried are, in the notice's own units.</summary>
    const float Step = 20;

    /// <summary>How much room a notice leaves around what it keeps clear of, so as not to seem stuck to it.</summary>
    const float Gap = 24;

    /// <summary>
    /// How far to move a notice, in its own units, from where it would stand. It tries heights nearest the usual one first,
    /// across the middle of the screen, and only then moves aside; where nothing is free it takes the place that covers least and
    /// returns false.
    /// </summary>
    /// <param name="notice">Where the notice would stand, in world units.</param>
    /// <param name="unitsPerWorld">The notice's units in one world unit.</param>
    /// <param name="screen">Where the notice may go, in world units.</param>
    public static bool TryShift(Rect notice, float unitsPerWorld, Rect screen, IReadOnlyList<Rect> keepClear, out Vector2 shift)
    {
        shift = Vector2.Zero;
        if (keepClear.Count == 0 || unitsPerWorld <= 0)
            return true;

        var (best, leastCovered) = (Vector2.Zero, float.MaxValue);
        foreach (var offset in Offsets(notice, screen, Step / unitsPerWorld))
        {
            var moved = notice with { X = notice.X + offset.X, Y = notice.Y + offset.Y };
            if (LeavesClear(moved, unitsPerWorld, keepClear))
            {
                shift = offset * unitsPerWorld;
                return true;
            }

            var covered = keepClear.Sum(area => Overlap(moved, area));
            if (covered < leastCovered)
                (best, leastCovered) = (offset, covered);
        }

        shift = best * unitsPerWorld;
        return false;
    }

    /// <summary>
    /// The same for what must stay in sight and what had better stay in sight too: it keeps clear of both where it finds a place
    /// that does, and otherwise of the first alone. False where no place leaves the first clear.
    /// </summary>
    public static bool TryShift(Rect notice, float unitsPerWorld, Rect screen, InSight inSight, out Vector2 shift)
    {
        if (inSight.Rather.Count > 0 && TryShift(notice, unitsPerWorld, screen, [.. inSight.Must, .. inSight.Rather], out shift))
            return true;
        return TryShift(notice, unitsPerWorld, screen, inSight.Must, out shift);
    }

    /// <summary>Whether a notice standing here, in world units, keeps its room around it clear of all that must stay in sight.</summary>
    public static bool LeavesClear(Rect notice, float unitsPerWorld, IReadOnlyList<Rect> keepClear)
    {
        var gap = Gap / unitsPerWorld;
        var padded = new Rect(notice.X - gap, notice.Y - gap, notice.Width + 2 * gap, notice.Height + 2 * gap);
        return !keepClear.Any(area => Overlap(padded, area) > 0);
    }

    // The usual place first; then every height on its own column, nearest first; then the same beside it, a step further each time.
    static IEnumerable<Vector2> Offsets(Rect notice, Rect screen, float step)
    {
        var (below, above) = (screen.Y - notice.Y, screen.Top - notice.Top);
        var (left, right) = (screen.X - notice.X, screen.Right - notice.Right);
        var heights = Around(MathF.Min(below, 0), MathF.Max(above, 0), step).ToList();
        foreach (var x in Around(MathF.Min(left, 0), MathF.Max(right, 0), step))
        {
            foreach (var y in heights)
                yield return new(x, y);
        }
    }

    // 0, then -step, +step, -2 step ... within [low, high].
    internal static IEnumerable<float> Around(float low, float high, float step)
    {
        yield return 0;
        for (var distance = step; distance <= MathF.Max(-low, high); distance += step)
        {
            if (-distance >= low)
                yield return -distance;
            if (distance <= high)
                yield return distance;
        }
    }

    internal static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.Top, b.Top) - MathF.Max(a.Y, b.Y));
}

/// <summary>What a notice must leave in sight, and what it had better leave in sight too, in world units.</summary>
public readonly record struct InSight(List<Rect> Must, List<Rect> Rather)
{
    public static InSight Nothing { get; } = new([], []);
}
