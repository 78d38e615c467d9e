/*
 * Adds one shadow offset for each sample on each ring, with the rings evenly spaced out to
 * Distance.
 */
namespace Porchlight.Ui;

/// <summary>Outlines a picture or text with rings of shadows, the outermost at the full distance.</summary>
public sealed class CircleOutline : Shadow
{
    public int circleCount { get; set => field = Math.Max(value, 1); } = 2;
    public int firstSample { get; set => field = Math.Max(value, 2); } = 4;
    public int sampleIncrement { get; set => field = Math.Max(value, 1); } = 2;

    public override void CollectOffsets(List<Vector2> offsets)
    {
        for (var ring = 1; ring <= circleCount; ring++)
        {
            var samples = firstSample + (ring - 1) * sampleIncrement;
            // Odd rings turn by half a sample so that neighbouring rings don't line up. With the
            // defaults, ring 1 has 4 samples at 45, 135, 225 and 315 degrees at half the distance,
            // and ring 2 has 6 from 0 in steps of 60 at the full distance.
            var stagger = ring % 2 / 2f;
            for (var sample = 0; sample < samples; sample++)
                offsets.Add(Distance * ring / circleCount * Vectors.FromHeading((sample + stagger) * 360 / samples));
        }
    }
}
