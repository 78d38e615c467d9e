/*
 * Holds the noise functions to fixed values, to seamless tiling and to a smooth course within
 * their range.
 */
namespace Porchlight.Tests.CoreTests;

public class NoiseTests
{
    [Fact]
    public void Known_points_keep_their_values()
    {
        Assert.Equal(0.076067, new SimplexNoise(42).Evaluate(1.3f, -4.7f), 1e-4);
        Assert.Equal(0.024439, new SimplexNoise(42).Evaluate(1.3f, -4.7f, 2.2f), 1e-4);
        Assert.Equal(0.568460, new AltPerlin().perlin(3.14f, 42, 7), 1e-5);
    }

    [Fact]
    public void Perlin_noise_tiles_on_both_sides_of_zero()
    {
        var noise = new AltPerlin(repeat: 4);

        // With a period of 4, x moves from -0.25 to 3.75 and y from 1.5 to 5.5, one period each,
        // and the results must match exactly.
        Assert.Equal(noise.OctavePerlin(-0.25f, 1.5f, 2.75f, 3, 0.5f), noise.OctavePerlin(3.75f, 5.5f, 2.75f, 3, 0.5f));
    }

    [Fact]
    public void Every_noise_varies_within_its_range_without_jumps()
    {
        var simplex = new SimplexNoise(7);
        // Noises that run from 0 to 1 are stretched to -1 to 1, so one set of bounds serves for
        // each walk.
        Func<float, float>[] walks =
        [
            t => simplex.Evaluate(t, 0.37f * t),
            t => simplex.Evaluate(t, 0.37f * t, -0.61f * t),
            t => simplex.Evaluate(t, 0.37f * t, -0.61f * t, 0.83f * t),
            t => new AltPerlin().perlin(t, 0.37f * t, -0.61f * t) * 2 - 1,
            t => Noise.GetNoise(t, 0.37 * t, -0.61 * t) * 2 - 1,
        ];

        Assert.All(walks, walk =>
        {
            // Covers t from -10 to just under 10 in steps of 0.002, and so crosses zero.
            var values = Enumerable.Range(-5000, 10_000).Select(step => walk(step * 0.002f)).ToArray();
            // The lower bound catches a noise that is flat or nearly so.
            Assert.InRange(values.Max(MathF.Abs), 0.3f, 1);
            Assert.InRange(values.Zip(values.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.02f);
        });
    }
}
