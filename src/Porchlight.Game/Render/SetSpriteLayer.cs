namespace Porchlight.Render;

// TODO(Render): everything.
/// <summary>Shows the picture for a number of layers.</summary>
public sealed class SetSpriteLayer : Component
{
    public void SetLayer(int layer) { }
}
