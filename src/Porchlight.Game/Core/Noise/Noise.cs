/*
 * Computes a noise value by skewing the point onto a grid of cubes, each split into tetrahedra,
 * and adding up the pull of the four corners around it. GetNoise finds the cell and the order of
 * the corners, NoisePermutation hashes each corner, and Contribution weighs that corner's gradient
 * by distance.
 */
namespace Porchlight.Core;

/// <summary>Simplex noise in three dimensions, roughly from 0 to 1.</summary>
public static class Noise
{
    const double Skew = 1.0 / 3;
    const double Unskew = 1.0 / 6;
    const double ReachSquared = 0.6;
    const float Gain = 32;

    static readonly (int X, int Y, int Z)[] grad3 =
    [
        (1, 1, 0), (-1, 1, 0), (1, -1, 0), (-1, -1, 0),
        (1, 0, 1), (-1, 0, 1), (1, 0, -1), (-1, 0, -1),
        (0, 1, 1), (0, -1, 1), (0, 1, -1), (0, -1, -1),
    ];

    public static float GetNoise(double pX, double pY, double pZ)
    {
        var skew = (pX + pY + pZ) * Skew;
        var (i, j, k) = (fastfloor(pX + skew), fastfloor(pY + skew), fastfloor(pZ + skew));
        var unskew = (i + j + k) * Unskew;
        var (x, y, z) = (pX - (i - unskew), pY - (j - unskew), pZ - (k - unskew));

        // The corners are reached by stepping along one more axis at a time, the one with the largest offset first.
        var (turnX, turnY, turnZ) = (Bit(y > x) + Bit(z > x), Bit(x >= y) + Bit(z > y), Bit(x >= z) + Bit(y >= z));
        var sum = 0.0;
        for (var corner = 0; corner <= 3; corner++)
        {
            // With offsets 0.5, 0.3 and 0.1 the turns are 0, 1 and 2, so the corners are (0,0,0),
            // (1,0,0), (1,1,0) and (1,1,1).
            var (di, dj, dk) = (Bit(turnX < corner), Bit(turnY < corner), Bit(turnZ < corner));
            var shift = corner * Unskew;
            sum += Contribution(NoisePermutation.Hash(k + dk, j + dj, i + di), x - di + shift, y - dj + shift, z - dk + shift);
        }
        return ((float)sum * Gain + 1) * 0.5f;
    }

    static double Contribution(int hash, double x, double y, double z)
    {
        // Clamped at zero because the fourth power below would make a negative value positive and
        // let far corners count.
        var falloff = Math.Max(0, ReachSquared - x * x - y * y - z * z);
        var gradient = grad3[hash % grad3.Length];
        return falloff * falloff * falloff * falloff * (gradient.X * x + gradient.Y * y + gradient.Z * z);
    }

    /// <summary>
    /// The cast cuts toward zero, so -2.3 becomes -2 and needs one less to reach -3.
    /// </summary>
    static int fastfloor(double value) => value > 0 ? (int)value : (int)value - 1;

    static int Bit(bool condition) => condition ? 1 : 0;
}
