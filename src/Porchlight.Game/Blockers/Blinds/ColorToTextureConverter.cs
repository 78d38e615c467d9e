namespace Porchlight.Blockers;

/// <summary>The cloth of a blind in each colour. The neutral one stands for <see cref="ItemColor.Universal"/>.</summary>
public sealed class ColorToTextureConverter : Asset
{
    readonly Sprite neutralBlinds = Sprite.Load("blockers/blind-neutral");

    readonly Dictionary<ItemColor, Sprite> colorToSpriteDictionary = ItemColorUtils.physiscalColors
        .ToDictionary(color => color, color => Sprite.Load($"blockers/blind-{color.ToString().ToLowerInvariant()}"));

    public Sprite GetSpriteFromItemColor(ItemColor color) => colorToSpriteDictionary.GetValueOrDefault(color, neutralBlinds);
}
