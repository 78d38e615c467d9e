/*
 * Holds two bounds in the order given, and reads and writes them as "(min,max)". Tests of
 * membership ignore that order, while interpolation follows it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Porchlight.Core;

/// <summary>The numbers between two bounds, which may be given in either order.</summary>
public sealed partial class FloatRange(float min, float max)
{
    public float min = min;
    public float max = max;

    public float interval => MathF.Abs(max - min);

    /// <summary>
    /// Takes unsigned decimals without spaces, such as "(.5,2)"; a minus sign makes Parse throw.
    /// </summary>
    [GeneratedRegex(@"\((?<min>\d*\.?\d+)\,(?<max>\d*\.?\d+)\)")]
    private static partial Regex Pattern { get; }

    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange Parse(string raw) =>
        Pattern.Match(raw) is { Success: true, Groups: var groups }
            ? new(Bound(groups["min"]), Bound(groups["max"]))
            : throw new FormatException($"Can't to parse \"{raw}\" to FloatRange format. It must have next format: (float,float)");

    public bool IsInRange(float value) => value >= MathF.Min(min, max) && value <= MathF.Max(min, max);

    /// <summary>
    /// Runs from min towards max even when they descend: bounds 5 and 1 at t = 0.25 give 4. A t
    /// outside 0 to 1 stops at a bound.
    /// </summary>
    public float Lerp(float t) => min + (max - min) * Math.Clamp(t, 0, 1);

    /// <summary>
    /// The invariant culture keeps the decimal point distinct from the comma between the bounds.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"({min},{max})");

    static float Bound(Group digits) => float.Parse(digits.Value, CultureInfo.InvariantCulture);
}
