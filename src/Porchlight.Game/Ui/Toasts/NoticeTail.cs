namespace Porchlight.Ui;

/// <summary>Where a notice about a thing on screen stands, beside it on the side that faces the middle, and where its tail goes.</summary>
public static class NoticeTail
{
    public const float Width = 56;
    public const float Height = 40;

    // As on the price bubbles: the tail's middle lies this far past the bubble's edge, so that it tucks under the edge.
    const float PastEdge = 5;

    const float TipReach = PastEdge + Height / 2;

    // Any of a neighbour hidden weighs more than all of what else must stay in sight.
    const float NeighbourWeight = 1e6f;

    /// <summary>
    /// The bubble's middle; the tail's anchor on the bubble, its offset from there, its turn from pointing down, and how many times
    /// its own length it is drawn.
    /// </summary>
    public readonly record struct Placing(Vector2 Centre, Vector2 TailAnchor, Vector2 TailOffset, float TailAngle, float TailStretch = 1);

    /// <summary>The two sides of the target that face the middle, the one that faces it most first. All in one space, with y upwards.</summary>
    /// <param name="gap">How far the tip of the tail stays from the target.</param>
    /// <param name="edge">How far the bubble keeps from the screen's edges.</param>
    public static Placing[] Sides(Rect target, Rect screen, Vector2 size, float gap, float edge)
    {
        var offset = target.Center - screen.Center;
        var (aboveOrBelow, beside) = (AboveOrBelow(target, screen, size, gap, edge), Beside(target, screen, size, gap, edge));
        return MathF.Abs(offset.Y) / screen.Height >= MathF.Abs(offset.X) / screen.Width ? [aboveOrBelow, beside] : [beside, aboveOrBelow];
    }

    static Placing AboveOrBelow(Rect target, Rect screen, Vector2 size, float gap, float edge)
    {
        var half = size / 2;
        var above = target.Center.Y <= screen.Center.Y;
        var x = Within(target.Center.X, screen.X + edge + half.X, screen.Right - edge - half.X);
        var y = above ? target.Top + gap + TipReach + half.Y : target.Y - gap - TipReach - half.Y;
        var tailX = Math.Clamp(target.Center.X - x, -(half.X - Width), half.X - Width);
        return above
            ? new(new(x, y), new(0.5f, 0), new(tailX, -PastEdge), 0)
            : new(new(x, y), new(0.5f, 1), new(tailX, PastEdge), 180);
    }

    static Placing Beside(Rect target, Rect screen, Vector2 size, float gap, float edge)
    {
        var half = size / 2;
        var before = target.Center.X > screen.Center.X;
        var centreY = Within(target.Center.Y, screen.Y + edge + half.Y, screen.Top - edge - half.Y);
        var centreX = before ? target.X - gap - TipReach - half.X : target.Right + gap + TipReach + half.X;
        var tailY = Math.Clamp(target.Center.Y - centreY, -(half.Y - Width / 2), half.Y - Width / 2);
        return before
            ? new(new(centreX, centreY), new(1, 0.5f), new(PastEdge, tailY), 90)
            : new(new(centreX, centreY), new(0, 0.5f), new(-PastEdge, tailY), -90);
    }

    /// <summary>
    /// Slides a bubble along a side of its target, no further than its tail can follow, to the nearest place that covers nothing that
    /// must stay in sight, with its tail as well as itself; failing that, it stands further off on a longer tail, up to <paramref name="farthest"/>, and then tries
    /// the next side. Where nothing is free, it takes the place that covers least, and covers the target's neighbours only where
    /// every place does.
    /// </summary>
    /// <param name="neighbours">
    /// The buttons beside the target, such as the other entries of its menu: a tail that ends over one, or a bubble over one with its
    /// tail across the target, reads as pointing at that one.
    /// </param>
    /// <param name="ratherClear">
    /// What it leaves clear too where a place does, such as the words of the row beside the target; where none does, covering them
    /// weighs far less than covering what must stay in sight.
    /// </param>
    public static Placing Slide(IReadOnlyList<Placing> sides, Vector2 size, Rect screen, IReadOnlyList<Rect> keepClear, float edge, float step, float farthest,
        IReadOnlyList<Rect>? neighbours = null, IReadOnlyList<Rect>? ratherClear = null)
    {
        (neighbours, ratherClear) = (neighbours ?? [], ratherClear ?? []);
        if (keepClear.Count == 0 && neighbours.Count == 0 && ratherClear.Count == 0)
            return sides[0];

        var (best, leastCovered) = (sides[0], float.MaxValue);
        foreach (var candidate in sides.SelectMany(side => Lifts(farthest, step).SelectMany(lift => AlongSide(Lifted(side, lift), size, screen, edge, step))))
        {
            var (body, tail) = (Rect.Around(candidate.Centre, size), TailArea(candidate, size));
            var covered = MustWeight * keepClear.Sum(area => NoticePlace.Overlap(body, area) + NoticePlace.Overlap(tail, area))
                + NeighbourWeight * neighbours.Sum(area => NoticePlace.Overlap(body, area) + NoticePlace.Overlap(tail, area))
                + ratherClear.Sum(area => NoticePlace.Overlap(body, area) + NoticePlace.Overlap(tail, area));
            if (covered == 0)
                return candidate;
            if (covered < leastCovered)
                (best, leastCovered) = (candidate, covered);
        }

        return best;
    }

    // How much more a share of a price covered counts than as much of a caption beside the target.
    const float MustWeight = 10;

    // The box around the tail, as long as it is drawn: a long tail drawn across a price hid it as much as the bubble would have.
    internal static Rect TailArea(Placing placed, Vector2 size)
    {
        var middle = placed.Centre + (placed.TailAnchor - new Vector2(0.5f)) * size + placed.TailOffset;
        var length = Height * placed.TailStretch;
        return Rect.Around(middle, placed.TailAngle is 0 or 180 ? new(Width, length) : new(length, Width));
    }

    static IEnumerable<float> Lifts(float farthest, float step)
    {
        for (var lift = 0f; lift <= farthest; lift += step)
            yield return lift;
    }

    // Further from the target by so much, its tail as much longer.
    static Placing Lifted(Placing placed, float lift)
    {
        var away = placed.TailAngle switch { 0 => Vector2.UnitY, 180 => -Vector2.UnitY, 90 => -Vector2.UnitX, _ => Vector2.UnitX };
        return placed with
        {
            Centre = placed.Centre + away * lift,
            TailOffset = placed.TailOffset - away * (lift / 2),
            TailStretch = (Height + lift) / Height,
        };
    }

    static IEnumerable<Placing> AlongSide(Placing placed, Vector2 size, Rect screen, float edge, float step)
    {
        var alongX = placed.TailAngle is 0 or 180;
        var (tail, centre) = alongX ? (placed.TailOffset.X, placed.Centre.X) : (placed.TailOffset.Y, placed.Centre.Y);
        var half = (alongX ? size.X : size.Y) / 2;
        var reach = half - (alongX ? Width : Width / 2);
        var (low, high) = alongX ? (screen.X + edge + half, screen.Right - edge - half) : (screen.Y + edge + half, screen.Top - edge - half);
        foreach (var shift in NoticePlace.Around(MathF.Max(tail - reach, low - centre), MathF.Min(tail + reach, high - centre), step))
        {
            yield return alongX
                ? placed with { Centre = placed.Centre with { X = centre + shift }, TailOffset = placed.TailOffset with { X = tail - shift } }
                : placed with { Centre = placed.Centre with { Y = centre + shift }, TailOffset = placed.TailOffset with { Y = tail - shift } };
        }
    }

    // The middle of the range when it is too narrow for the bubble.
    static float Within(float value, float low, float high) => low <= high ? Math.Clamp(value, low, high) : (low + high) / 2;
}
