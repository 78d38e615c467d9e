namespace Porchlight.Engine;

/// <summary>A path of cubic Bézier curves through points, which may move while it is walked. It answers in world space.</summary>
public sealed class Spline : Component
{
    const int Chords = 48;

    public List<SplinePoint> Points { get; set; } = [];

    public float Length => Measure(stackalloc float[Chords + 1]);

    /// <summary>Makes a living spline of one curve between two points of the world.</summary>
    public static Spline Between(Vector3 start, Vector3 startHandle, Vector3 end, Vector3 endHandle) =>
        SceneObject.Create("Spline").Add(new Spline { Points = [new(start, following: startHandle), new(end, preceding: endHandle)] });

    /// <summary>Puts a point, or its marker, at a place in the world.</summary>
    public void MovePoint(Index index, Vector3 worldPosition)
    {
        Points[index].Position = Owner.ToLocal(worldPosition);
        Points[index].Marker?.Position = worldPosition;
    }

    /// <summary>The place at a parameter from 0 to 1, of which each curve takes an equal share.</summary>
    public Vector3 PointAt(float t)
    {
        if (Points.Count < 2)
            return Points.Count == 0 ? Owner.Position : PlaceOf(Points[0]);

        var along = FloatMath.Clamp01(t) * (Points.Count - 1);
        var index = Math.Min((int)along, Points.Count - 2);
        var (from, to) = (Points[index], Points[index + 1]);
        var (start, end) = (PlaceOf(from), PlaceOf(to));
        return Bezier(start, start + InWorld(from.Following), end + InWorld(to.Preceding), end, along - index);
    }

    public Vector3 DirectionAt(float t) => (PointAt(t + 0.005f) - PointAt(t - 0.005f)).Normalized();

    /// <summary>The parameter at which a share of the whole length lies behind.</summary>
    public float ParameterAt(float share)
    {
        Span<float> distances = stackalloc float[Chords + 1];
        var wanted = share * Measure(distances);
        for (var i = 1; i <= Chords; i++)
        {
            if (wanted < distances[i])
                return (i - 1 + FloatMath.InverseLerp(distances[i - 1], distances[i], wanted)) / Chords;
        }

        return 1;
    }

    static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    Vector3 PlaceOf(SplinePoint point) => point.Marker?.Position ?? Owner.ToWorld(point.Position);

    Vector3 InWorld(Vector3 handle) => Vector3.TransformNormal(handle, Owner.LocalToWorld);

    float Measure(Span<float> distances)
    {
        var previous = PointAt(0);
        for (var i = 1; i <= Chords; i++)
        {
            var point = PointAt((float)i / Chords);
            distances[i] = distances[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }

        return distances[Chords];
    }
}
