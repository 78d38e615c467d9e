namespace Porchlight.Core;

/// <summary>Improved Perlin noise in three dimensions, roughly from 0 to 1, which tiles when <see cref="repeat"/> is positive.</summary>
public sealed class AltPerlin(int repeat = -1)
{
    public readonly int repeat = repeat;

    public static float fade(float t) => t * t * t * (t * (6 * t - 15) + 10);

    public static float lerp(float a, float b, float t) => a + t * (b - a);

    /// <summary>The product of an offset with the edge of a cube that the hash picks.</summary>
    public static float grad(int hash, float x, float y, float z)
    {
        var edge = hash & 15;
        var first = edge < 8 ? x : y;
        var second = edge switch { < 4 => y, 12 or 14 => x, _ => z };
        return ((edge & 1) == 0 ? first : -first) + ((edge & 2) == 0 ? second : -second);
    }

    public float perlin(float x, float y, float z)
    {
        var (cellX, cellY, cellZ) = ((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Floor(z));
        var inside = new Vector3(x - cellX, y - cellY, z - cellZ);
        return (lerp(Face(0), Face(1), fade(inside.Z)) + 1) / 2;

        float Face(int k) => lerp(Edge(0, k), Edge(1, k), fade(inside.Y));

        float Edge(int j, int k) => lerp(Corner(0, j, k), Corner(1, j, k), fade(inside.X));

        float Corner(int i, int j, int k) =>
            grad(NoisePermutation.Hash(Tiled(cellX + i), Tiled(cellY + j), Tiled(cellZ + k)), inside.X - i, inside.Y - j, inside.Z - k);
    }

    /// <summary>A weighted mean of octaves, each twice as fine as the last and <paramref name="persistence"/> times as strong.</summary>
    public float OctavePerlin(float x, float y, float z, int octaves, float persistence)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(octaves);
        float total = 0, totalAmplitude = 0, frequency = 1, amplitude = 1;
        for (var octave = 0; octave < octaves; octave++, frequency *= 2, amplitude *= persistence)
        {
            total += perlin(x * frequency, y * frequency, z * frequency) * amplitude;
            totalAmplitude += amplitude;
        }
        return total / totalAmplitude;
    }

    int Tiled(int cell) => repeat > 0 ? (cell % repeat + repeat) % repeat : cell;
}
