namespace Porchlight.Render;

/// <summary>Shows the picture for a number of layers.</summary>
public sealed class SetSpriteLayer : LookSetter
{
    public List<SpriteInfo> sprites = [];

    /// <summary>One whose pictures are named by a pattern such as "blockers/crate-{0}", with the layers counted from 1.</summary>
    public static SetSpriteLayer Swapping(string pattern, int layers) => new()
    {
        sprites =
        [
            .. Enumerable.Range(1, layers)
                .Select(layer => new SpriteInfo(layer, Sprite.Load(pattern.Replace("{0}", $"{layer}", StringComparison.Ordinal)))),
        ],
    };

    public void SetLayer(int layer) => Show(GetSprite(layer));

    public Sprite? GetSprite(int layer) => sprites.Find(info => info.layer == layer && info.sprite is not null).sprite;

    public readonly record struct SpriteInfo(int layer, Sprite? sprite);
}
