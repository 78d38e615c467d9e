/*
 * Looks up a fixed tint in one switch, which SetSpriteColor gives to its part; a value without an
 * arm of its own yields white instead of failing.
 */
namespace Porchlight.Render;

/// <summary>The tints that stand for the colours of chips.</summary>
public static class RealColors
{
    public static Color Get(ItemColor color) => color switch
    {
        ItemColor.Red => new(0.99f, 0.37f, 0.4f),
        ItemColor.Green => new(0.61f, 0.89f, 0.52f),
        ItemColor.Blue => new(0.52f, 0.86f, 0.87f),
        ItemColor.Yellow => new(1, 0.93f, 0.47f),
        ItemColor.Pink => new(1, 0.64f, 0.85f),
        ItemColor.Orange => new(0.99f, 0.64f, 0.33f),
        _ => Color.White,
    };
}
