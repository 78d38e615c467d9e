namespace Porchlight.Core;

/// <summary>The grid and gradients of <see cref="SimplexNoise"/> in two, three or four dimensions; unused axes stay 0.</summary>
sealed class SimplexLattice(int dimensions, float norm, Vector4[] gradients, Func<int, int> pickGradient)
{
    public const float ReachSquared = 2;

    public static readonly SimplexLattice Plane = new(2, 1f / 47, Mirrored(2, major: 5, minor: 2, firstX: 1), hash => hash / 2 % 8);
    public static readonly SimplexLattice Space = new(3, 1f / 103, Mirrored(3, major: 11, minor: 4, firstX: -1), hash => hash % 24);
    public static readonly SimplexLattice Hyperspace = new(4, 1f / 30, Mirrored(4, major: 3, minor: 1, firstX: 1), hash => hash / 4);

    readonly Vector4 stretch = Point(dimensions, _ => (float)((1 / Math.Sqrt(dimensions + 1) - 1) / dimensions));
    readonly Vector4 squish = Point(dimensions, _ => (float)((Math.Sqrt(dimensions + 1) - 1) / dimensions));

    public int Dimensions => dimensions;
    public float Norm => norm;

    /// <summary>The vertices, counted from a cell's first, that may reach into the cell.</summary>
    public Vector4[] Neighbours { get; } =
    [
        .. Enumerable.Range(0, 1 << (2 * dimensions))
            .Select(digits => Point(dimensions, axis => ((digits >> (2 * axis)) & 3) - 1))
            .Where(vertex => LeastDistanceSquared(vertex, dimensions) < ReachSquared),
    ];

    public Vector4 CellOf(Vector4 point) => Vector4.Round(point + stretch * Vector4.Sum(point), MidpointRounding.ToNegativeInfinity);

    public Vector4 PositionOf(Vector4 vertex) => vertex + squish * Vector4.Sum(vertex);

    public Vector4 Gradient(int hash) => gradients[pickGradient(hash)];

    // On this grid a step's squared length is that of its components plus the square of their sum.
    static float LeastDistanceSquared(Vector4 vertex, int dimensions)
    {
        var sum = Vector4.Sum(vertex);
        var sumGap = sum - Math.Clamp(sum, 0, dimensions);
        return Vector4.DistanceSquared(vertex, Vector4.Clamp(vertex, Vector4.Zero, Vector4.One)) + sumGap * sumGap;
    }

    /// <summary>For each combination of signs, x changing fastest, the vectors that lean toward each axis in turn.</summary>
    static Vector4[] Mirrored(int dimensions, float major, float minor, float firstX) =>
    [
        .. from signs in Enumerable.Range(0, 1 << dimensions)
           from leading in Enumerable.Range(0, dimensions)
           let mirror = Point(dimensions, axis => ((signs >> axis) & 1) == 0 ? 1 : -1) * new Vector4(firstX, 1, 1, 1)
           select mirror * Point(dimensions, axis => axis == leading ? major : minor),
    ];

    static Vector4 Point(int dimensions, Func<int, float> component)
    {
        var point = Vector4.Zero;
        for (var axis = 0; axis < dimensions; axis++)
            point[axis] = component(axis);
        return point;
    }
}
