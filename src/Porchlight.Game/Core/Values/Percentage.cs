/*
 * Lets a percentage stand in arithmetic beside decimals: the operators with a number scale it by
 * the share's fraction, and those between two shares give another share.
 */
namespace Porchlight.Core;

/// <summary>So many percent of whatever number it meets: 200 - Percentage(10) is 180.</summary>
public record struct Percentage(decimal Value)
{
    /// <summary>The same as a fraction, 0.5 for 50 percent.</summary>
    public readonly decimal ValueAsPercentage => Value / 100;

    public static decimal operator +(decimal number, Percentage share) => number + number * share;
    public static decimal operator +(Percentage share, decimal number) => number + share;
    public static decimal operator -(decimal number, Percentage share) => number - number * share;
    /// <summary>
    /// The share is taken of the number on the right, so Percentage(10) - 200 is 20 - 200, or -180.
    /// </summary>
    public static decimal operator -(Percentage share, decimal number) => number * share - number;
    public static decimal operator *(decimal number, Percentage share) => number * share.ValueAsPercentage;
    public static decimal operator *(Percentage share, decimal number) => number * share;
    /// <summary>
    /// Dividing by 10 percent turns 200 into 2000; a share of zero throws DivideByZeroException.
    /// </summary>
    public static decimal operator /(decimal number, Percentage share) => number / share.ValueAsPercentage;
    public static decimal operator /(Percentage share, decimal number) => share.ValueAsPercentage / number;
    /// <summary>
    /// Adds the points: 200 + (10% + 5%) is 230, while 200 + 10% + 5% compounds to 231.
    /// </summary>
    public static Percentage operator +(Percentage a, Percentage b) => new(a.Value + b.Value);
    public static Percentage operator -(Percentage a, Percentage b) => new(a.Value - b.Value);
    public static Percentage operator *(Percentage a, Percentage b) => new(a.ValueAsPercentage * b.ValueAsPercentage);
    public static Percentage operator /(Percentage a, Percentage b) => new(a.ValueAsPercentage / b.ValueAsPercentage);
}
