namespace Porchlight.Engine;

/// <summary>A repeatable sequence of random numbers.</summary>
public sealed class RandomStream(int seed)
{
    readonly Random random = new(seed);

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Value => random.NextSingle();

    public Vector2 Direction => Vectors.FromHeading(Value * 360);
    public Vector2 InsideUnitCircle => Direction * MathF.Sqrt(Value);

    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="max"/>. An empty range gives its start.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A seed for a generator that would otherwise seed itself from the time of day.</summary>
    public int NextSeed() => random.Next();
}
