namespace Porchlight.Core;

/// <summary>
/// The generator for choices that must repeat for a seed: a call without a key advances it, and a call with one depends on the seed and
/// the key alone.
/// </summary>
/// <remarks>A seed must always give the same level, so the 32-bit wrapping and the single precision have to stay.</remarks>
public sealed class URandom(int seed)
{
    const int Modulus = 3256489;
    const int Increment = 27035;
    const int Multiplier = 123;
    const int KeyHashModulus = 9651348;
    const float KeyCodeModulus = 7645289;

    public readonly int seed = seed;
    int last = seed;

    public URandom() : this(Engine.Chance.Play.NextSeed()) { }

    public static URandom main { get => field ??= new(); private set; }

    /// <summary>Draws the main generator afresh from the play dice.</summary>
    public static void Restart() => main = new();

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float Value(string? key = null) => MathF.Abs(Draw(key) % (float)Modulus / Modulus);

    public bool Chance(float probability, string? key = null) => Value(key) < probability;

    public float Range(float min, float max, string? key = null) => MathF.Min(min, max) + MathF.Abs(max - min) * Value(key);

    /// <summary>A whole number between the bounds, both included.</summary>
    public int Range(int min, int max, string? key = null)
    {
        var (low, high) = (Math.Min(min, max), Math.Max(min, max));

        // Single precision can round the highest draws up to high + 1.
        return Math.Clamp((int)MathF.Floor(Range(low, high + 1f, key)), low, high);
    }

    public int Range(IntRange range, string? key = null) => Range(range.min, range.max, key);

    public float Range(FloatRange range, string? key = null) => Range(range.min, range.max, key);

    public int Seed(string? key = null) => Draw(key) % Modulus;

    public URandom NewRandom(string? key = null) => new(Seed(key));

    public T? ValueRange<T>(string? key, params T[] values) => values.Length == 0 ? default : values[Range(0, values.Length - 1, key)];

    public T? ValueByProbability<T>(List<Event<T>>? values, string? key = null)
    {
        if (values is null)
            return default;

        var remaining = values.Aggregate(0f, (total, outcome) => total + outcome.probability) * Value(key);
        foreach (var outcome in values)
        {
            remaining -= outcome.probability;
            if (remaining <= 0)
                return outcome.info;
        }
        return default;
    }

    int Draw(string? key) => Scramble(string.IsNullOrEmpty(key) ? Advance() : seed + CodeOf(key));

    int Advance() => last = Scramble(last) % Modulus;

    static int Scramble(int state) => Multiplier * state + Increment;

    static int CodeOf(string key) => (int)(MathF.Pow(TextHash.Of(key) % KeyHashModulus, 3) % KeyCodeModulus);

    /// <summary>A possible outcome and its weight.</summary>
    public readonly record struct Event<T>(T info, float probability);
}
