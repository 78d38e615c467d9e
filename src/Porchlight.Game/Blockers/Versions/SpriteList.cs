namespace Porchlight.Blockers;

/// <summary>The pictures of one look of a blocker, from one layer up.</summary>
public sealed class SpriteList(params string[] pictures) : Asset
{
    public Sprite[] sprites { get; } = Array.ConvertAll(pictures, Sprite.Load);
}
