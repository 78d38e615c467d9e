namespace Porchlight.Core;

/// <summary>Shorthands for numbers.</summary>
public static class NumberExtensions
{
    /// <summary>Rounds as prices are rounded: halves go away from zero.</summary>
    public static decimal Rounded(this decimal value, int decimals) => Math.Round(value, decimals, MidpointRounding.AwayFromZero);

    public static int Negate(this int value) => -value;
}
