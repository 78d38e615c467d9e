namespace Porchlight.Rules;

/// <summary>The names of the chips' templates, by which level files, the rule's tables and live events know them.</summary>
public static class ChipNames
{
    public const string Plain = "SimpleChip";
    public const string Special = "SpecialChip";
    public const string LineH = "LineH";
    public const string LineV = "LineV";
    public const string Plus = "Plus";
    public const string GrayBomb = "GrayBomb";
    public const string Rocket = "RocketChip";
    public const string ColorBomb = "ColoredNodeBomb";
    public const string Lava = "LavaChip";
}
