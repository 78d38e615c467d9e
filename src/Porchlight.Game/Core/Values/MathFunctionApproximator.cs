namespace Porchlight.Core;

/// <summary>A table of powers of two that answers with the entry nearest to an exponent.</summary>
public sealed class MathFunctionApproximator
{
    public readonly OrderedDictionary<float, float> values = [];

    public void CalculateValues(int number, float start, float step)
    {
        for (var i = 0; i < number; i++, start += step)
            values.Add(start, MathF.Pow(2, start));
    }

    public float GetClosest(float val) => values[values.Keys.GetMin(key => MathF.Abs(key - val))];
}
