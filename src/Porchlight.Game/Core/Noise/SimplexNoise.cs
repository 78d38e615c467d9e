/*
 * Sums what nearby lattice points contribute to a sample point. The public overloads pad the point
 * with zeros to four components and choose the lattice; the private one finds the cell and weighs
 * each neighbour's gradient by distance. Gradients are picked through a table shuffled once from
 * the seed, which evaluation only reads.
 */
namespace Porchlight.Core;

/// <summary>Seeded OpenSimplex noise in two, three and four dimensions, roughly from -1 to 1.</summary>
public sealed class SimplexNoise(long seed)
{
    const int PermutationSize = 256;

    readonly byte[] perm = Permutation(seed);

    public SimplexNoise() : this(Chance.Play.NextSeed()) { }

    public float Evaluate(float x, float y) => Evaluate(SimplexLattice.Plane, new(x, y, 0, 0));

    public float Evaluate(float x, float y, float z) => Evaluate(SimplexLattice.Space, new(x, y, z, 0));

    public float Evaluate(float x, float y, float z, float w) => Evaluate(SimplexLattice.Hyperspace, new(x, y, z, w));

    float Evaluate(SimplexLattice lattice, Vector4 point)
    {
        var cell = lattice.CellOf(point);
        var inside = point - lattice.PositionOf(cell);
        var value = 0f;
        foreach (var neighbour in lattice.Neighbours)
        {
            var offset = inside - lattice.PositionOf(neighbour);
            var falloff = SimplexLattice.ReachSquared - offset.LengthSquared();
            // A vertex out of reach must be skipped here, since its negative falloff would turn
            // positive at the fourth power.
            if (falloff > 0)
                value += falloff * falloff * falloff * falloff * Vector4.Dot(GradientAt(lattice, cell + neighbour), offset);
        }
        return value * lattice.Norm;
    }

    Vector4 GradientAt(SimplexLattice lattice, Vector4 vertex)
    {
        var hash = 0;
        // The mask wraps each sum into the table, negative coordinates included: -1 becomes 255.
        for (var axis = 0; axis < lattice.Dimensions; axis++)
            hash = perm[(hash + (int)vertex[axis]) & (PermutationSize - 1)];
        return lattice.Gradient(hash);
    }

    static byte[] Permutation(long seed)
    {
        var unused = Enumerable.Range(0, PermutationSize).Select(value => (byte)value).ToArray();
        var permutation = new byte[PermutationSize];
        seed = Advance(Advance(Advance(seed)));
        for (var left = PermutationSize; left > 0; left--)
        {
            seed = Advance(seed);
            // The remainder takes the sign of the seed, so it is shifted and reduced again: -5
            // with 4 left gives -1, then 3.
            var pick = ((seed + 31) % left + left) % left;
            permutation[left - 1] = unused[pick];
            // The last unused value fills the gap, so each value is dealt once.
            unused[pick] = unused[left - 1];
        }
        return permutation;
    }

    static long Advance(long seed) => seed * 6364136223846793005 + 1442695040888963407;
}
