namespace Porchlight.Rules;

/// <summary>The names of the mixes' templates.</summary>
public static class MixNames
{
    /// <summary>One of the two chips decides what happens.</summary>
    public const string ByChip = "IMixableChipMix";

    public const string BigBlast = "BigExplosionMix";

    /// <summary>A row and a column.</summary>
    public const string Cross = "CrossExplosionMix";

    /// <summary>A row, a column and both diagonals.</summary>
    public const string Star = "StarExplosionMix";

    /// <summary>Three rows and three columns.</summary>
    public const string WideCross = "WideCrossExplosionMix";
}
