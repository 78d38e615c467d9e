namespace Porchlight.Render;

// TODO(Render): everything.
/// <summary>Shows a chip colour on a sprite.</summary>
public sealed class SetSpriteColor : Component
{
    public void SetColor(ItemColor color, bool changeAlpha = true) { }
}
