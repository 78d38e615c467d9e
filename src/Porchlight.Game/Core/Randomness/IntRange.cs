/*
 * Keeps two bounds in the order they were given; Min, Max, count, the range test and enumeration
 * sort them on each read, while Lerp and ToString follow the given order.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Porchlight.Core;

/// <summary>The whole numbers between two bounds, both included, which may be given in either order.</summary>
public sealed partial class IntRange(int min, int max) : IEnumerable<int>
{
    public int min = min;
    public int max = max;

    public int Min => Math.Min(min, max);
    public int Max => Math.Max(min, max);
    public int interval => Max - Min;
    /// <summary>
    /// (5,2) has Min 2 and Max 5, and so 4 numbers.
    /// </summary>
    public int count => interval + 1;

    /// <summary>
    /// Takes unsigned digits only and no spaces, so "(1,5)" matches and "(-1,5)" does not.
    /// </summary>
    [GeneratedRegex(@"\((?<min>\d+)\,(?<max>\d+)\)")]
    private static partial Regex Pattern { get; }

    public static implicit operator IntRange(int value) => new(value, value);

    public static IntRange Parse(string raw) =>
        Pattern.Match(raw) is { Success: true, Groups: var groups }
            ? new(Bound(groups["min"]), Bound(groups["max"]))
            : throw new FormatException($"Can't to parse \"{raw}\" to IntRange format. It must have next format: (int,int)");

    public bool IsInRange(int value) => value >= Min && value <= Max;

    /// <summary>
    /// Runs from min even when that is the larger bound: (5,1) gives 5 at 0 and 3 at 0.5. The cast
    /// to float keeps max - min from overflowing.
    /// </summary>
    public int Lerp(float t) => (int)MathF.Round(min + ((float)max - min) * Math.Clamp(t, 0, 1));

    public IntRange GetClone() => new(min, max);

    public IEnumerator<int> GetEnumerator() => Enumerable.Range(Min, count).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => FormattableString.Invariant($"({min},{max})");

    static int Bound(Group digits) => int.Parse(digits.Value, CultureInfo.InvariantCulture);
}
