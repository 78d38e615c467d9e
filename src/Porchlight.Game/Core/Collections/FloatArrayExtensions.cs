namespace Porchlight.Core;

/// <summary>Comparing and scaling numbers and arrays.</summary>
public static class FloatArrayExtensions
{
    public static bool DeltaCompare(this float a, float b, float delta) => MathF.Abs(a - b) < delta;

    /// <summary>Scales the array in place and returns it.</summary>
    public static float[,] MultiplyScalar(this float[,] values, float scalar)
    {
        for (var row = 0; row < values.GetLength(0); row++)
            for (var column = 0; column < values.GetLength(1); column++)
                values[row, column] *= scalar;
        return values;
    }

    public static bool isEqual<T>(this T[]? a, T[]? b) => a == b || (a is not null && b is not null && Enumerable.SequenceEqual(a, b));

    // Not an extension: LINQ has one of this name.
    public static T Last<T>(T[] items) => items[^1];
}
