namespace Porchlight.Render;

/// <summary>A flight that carries the picture of an item, such as a chip on its way to a goal's counter.</summary>
public sealed class CollectionEffect : NodeEffect
{
    public required SpriteRenderer icon;

    public static Vector2? GetSpriteSize(Sprite? sprite) => sprite?.WorldSize;

    /// <summary>Takes the picture of the child "Icon" of the item, or of another object that stands in for it.</summary>
    public void SetItem(Component item, ItemColor color = ItemColor.Unknown, SceneObject? iconSource = null)
    {
        if ((iconSource ?? item.Owner).FindChild(ContentTemplate.Icon) is not { } source)
            return;

        var inColor = color.IsPhysicalColor() ? source.Find<SetSpriteColor>()?.GetSprite(color) : null;
        if ((inColor ?? source.Find<SpriteRenderer>()?.Sprite) is { } picture)
            SetIcon(picture);
    }

    /// <summary>Shows another picture, fitted into the box of the present one.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (GetSpriteSize(icon.Sprite) / GetSpriteSize(sprite) is { } ratio)
            icon.Owner.LocalScale *= MathF.Min(ratio.X, ratio.Y);
        icon.Sprite = sprite;
    }

    public void SetOrder(int delta) => icon.SortingOrder += delta;
}
