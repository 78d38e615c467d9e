namespace Porchlight.Ui;

/// <summary>Hands a texture, and the size that it has to cover, to a sprite's effect.</summary>
public sealed class SpriteHelper : Component
{
    public void SetTeture(Sprite? texture)
    {
        var renderer = Owner.Require<SpriteRenderer>();
        renderer.OwnMaterial.SetTexture("_Tex", texture).SetVector("_Size", new(renderer.Bounds.Size, 0));
    }
}
