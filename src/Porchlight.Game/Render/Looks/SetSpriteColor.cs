namespace Porchlight.Render;

/// <summary>Shows a chip colour, as a tint or with a picture for each colour.</summary>
public sealed class SetSpriteColor : LookSetter
{
    public Action action;
    public List<SpriteInfo> sprites = [];

    public enum Action { ChangeColor, ChangeSprite }

    /// <summary>One that swaps between six pictures, named by a pattern such as "chips/{0}" with "red" to "orange".</summary>
    public static SetSpriteColor Swapping(string pattern, Target target = Target.Sprite) => new()
    {
        target = target,
        action = Action.ChangeSprite,
        sprites = ItemColorUtils.physiscalColors.ConvertAll(color =>
            new SpriteInfo(color, Sprite.Load(pattern.Replace("{0}", color.ToString().ToLowerInvariant(), StringComparison.Ordinal)))),
    };

    public void SetColor(ItemColor itemColor, bool changeAlpha = true)
    {
        if (action == Action.ChangeSprite)
            Show(GetSprite(itemColor));
        else if (Part is { } part)
            part.Color = changeAlpha ? RealColors.Get(itemColor) : RealColors.Get(itemColor) with { A = part.Color.A };
    }

    public Sprite? GetSprite(ItemColor color) =>
        action == Action.ChangeSprite ? sprites.Find(info => info.color == color && info.sprite is not null).sprite : null;

    public readonly record struct SpriteInfo(ItemColor color, Sprite? sprite);
}
