namespace Porchlight.Board;

/// <summary>Tells the kinds of colour apart, and which colours match.</summary>
public static class ItemColorUtils
{
    public static readonly List<ItemColor> allColors = [.. Enum.GetValues<ItemColor>()];
    public static readonly List<ItemColor> physiscalColors = allColors.FindAll(IsPhysicalColor);

    public static bool IsPhysicalColor(this ItemColor color) => color < ItemColor.Unknown;

    public static bool IsUnknown(this ItemColor color) => color == ItemColor.Unknown;

    public static bool IsUniversalColor(this ItemColor color) => color == ItemColor.Universal;

    public static bool IsMatchableColor(this ItemColor color) => color.IsPhysicalColor() || color is ItemColor.Universal or ItemColor.Dust;

    public static bool IsMatchWith(this ItemColor a, ItemColor b) =>
        a.IsMatchableColor() && b.IsMatchableColor() && (a == b || a.IsUniversalColor() || b.IsUniversalColor());

    /// <summary>One of the six colours, or one yet to be chosen. The shuffle relies on -1 being neither.</summary>
    public static bool IsColored(this ItemColor color) => color is (>= ItemColor.Red and <= ItemColor.Orange) or ItemColor.Unknown;
}
