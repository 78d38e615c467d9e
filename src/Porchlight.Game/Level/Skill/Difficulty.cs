using System.Globalization;

namespace Porchlight.Level;

/// <summary>A named interval of the skill value, with its tuning numbers.</summary>
public readonly record struct Difficulty(string name, float min, float max, float moves, int automatch, float bombs)
{
    /// <summary>Reads the six fields, parted by semicolons; null for any other text.</summary>
    public static Difficulty? Parse(string text) =>
        text.Trim().Split(';') is [var name, var min, var max, var moves, var automatch, var bombs]
        && Number<float>(min) is { } lowest
        && Number<float>(max) is { } highest
        && Number<float>(moves) is { } moveFactor
        && Number<int>(automatch) is { } matches
        && Number<float>(bombs) is { } bombFactor
            ? new(name, lowest, highest, moveFactor, matches, bombFactor)
            : null;

    public bool Contains(float skill) => min <= skill && skill <= max;

    static T? Number<T>(string text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
