namespace Porchlight.StoryTasks;

/// <summary>The pattern that a drawing is most like, if any, and how alike they are from 0 to 1.</summary>
public readonly record struct RecognitionResult(string? Pattern, float Score);

/// <summary>
/// Tells which pattern a drawing shows. Both are cut into short dashes, and every dash of one should lie near a dash of the other
/// with the same slope. So size, starting point, direction and the order of the strokes do not matter.
/// </summary>
public sealed class GestureRecognizer(IReadOnlyList<GesturePattern> patterns)
{
    const int DashCount = 40;
    const float SlopeWeight = 0.2f;
    const float GapOfNoLikeness = 0.48f;

    // A squat circle is stretched until it is round, but the wobble of a straight line must not become a shape.
    const float NarrowestSide = 0.6f;

    // How many times its own length a rub travels at least: there and most of the way back.
    const float ComingBack = 1.8f;

    public RecognitionResult Recognize(IEnumerable<IReadOnlyList<Vector2>> strokes)
    {
        var drawn = Dashes(strokes);
        // Only a hand that has come back at least once is rubbing; one stroke across is a swipe.
        var level = patterns.Any(pattern => pattern.AnyDirection) && ComesBack(strokes) ? Dashes(Levelled(strokes)) : [];
        return drawn.Count == 0 ? default : patterns
            .Select(pattern => new RecognitionResult(pattern.Name,
                pattern.AnyDirection && level.Count == 0 ? 0 : Likeness(pattern.AnyDirection ? level : drawn, Dashes(pattern.Strokes))))
            .Where(result => result.Score > 0)
            .DefaultIfEmpty()
            .MaxBy(result => result.Score);
    }

    static float Likeness(List<Vector4> drawn, List<Vector4> wanted) =>
        1 - MathF.Max(Gap(drawn, wanted), Gap(wanted, drawn)) / GapOfNoLikeness;

    static float Gap(List<Vector4> from, List<Vector4> to) =>
        MathF.Sqrt(from.Average(dash => to.Min(other => Vector4.DistanceSquared(dash, other))));

    static List<Vector4> Dashes(IEnumerable<IReadOnlyList<Vector2>> strokes)
    {
        var box = Rect.Enclosing([.. strokes.SelectMany(stroke => stroke)]);
        var extent = MathF.Max(box.Width, box.Height);
        if (extent <= 0)
            return [];

        var size = Vector2.Max(box.Size, new(extent * NarrowestSide));
        var fitted = strokes.Select(stroke => stroke.Select(point => (point - box.Center) / size).ToList()).ToList();
        var spacing = fitted.Sum(stroke => stroke.Zip(stroke.Skip(1), Vector2.Distance).Sum()) / DashCount;
        return spacing <= 0 ? [] : [.. fitted.Select(stroke => Resample(stroke, spacing)).SelectMany(even => even.Zip(even.Skip(1), Dash))];
    }

    static bool ComesBack(IEnumerable<IReadOnlyList<Vector2>> strokes)
    {
        var box = Rect.Enclosing([.. strokes.SelectMany(stroke => stroke)]);
        return strokes.Sum(stroke => stroke.Zip(stroke.Skip(1), Vector2.Distance).Sum()) >= ComingBack * MathF.Max(box.Width, box.Height);
    }

    // The drawing turned about its middle so that the way it spreads most runs along x.
    static List<List<Vector2>> Levelled(IEnumerable<IReadOnlyList<Vector2>> strokes)
    {
        var points = strokes.SelectMany(stroke => stroke).ToList();
        if (points.Count == 0)
            return [];

        var middle = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Count;
        var (xx, yy, xy) = (points.Sum(p => (p.X - middle.X) * (p.X - middle.X)), points.Sum(p => (p.Y - middle.Y) * (p.Y - middle.Y)),
            points.Sum(p => (p.X - middle.X) * (p.Y - middle.Y)));
        var (sin, cos) = MathF.SinCos(-0.5f * MathF.Atan2(2 * xy, xx - yy));
        return [.. strokes.Select(stroke => stroke.Select(point => point - middle)
            .Select(point => new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos)).ToList())];
    }

    static List<Vector2> Resample(List<Vector2> stroke, float spacing)
    {
        List<Vector2> even = [];
        var ahead = 0f;
        foreach (var (from, to) in stroke.Zip(stroke.Skip(1)))
        {
            var length = Vector2.Distance(from, to);
            for (; ahead < length; ahead += spacing)
                even.Add(Vector2.Lerp(from, to, ahead / length));
            ahead -= length;
        }

        return even;
    }

    // Doubling the angle makes a dash the same whichever way it was drawn.
    static Vector4 Dash(Vector2 from, Vector2 to)
    {
        var (sin, cos) = MathF.SinCos(2 * MathF.Atan2(to.Y - from.Y, to.X - from.X));
        return new((from + to) / 2, cos * SlopeWeight, sin * SlopeWeight);
    }
}
