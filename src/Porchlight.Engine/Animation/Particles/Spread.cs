namespace Porchlight.Engine;

/// <summary>A number left to chance, written <c>(min, max)</c>, or a plain number.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(RandomStream chance) => chance.Range(Min, Max);
}
