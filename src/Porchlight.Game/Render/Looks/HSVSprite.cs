namespace Porchlight.Render;

/// <summary>Turns the hue and scales the saturation and brightness of a sprite whose material is "hsv", and then removes itself.</summary>
public sealed class HSVSprite : Component
{
    /// <summary>In turns of the colour wheel.</summary>
    public float hue;

    public float saturation = 1;
    public float value = 1;

    protected override void OnCreated()
    {
        Owner.Require<SpriteRenderer>().OwnMaterial.SetFloat("_Hue", hue).SetFloat("_Saturation", saturation).SetFloat("_Value", value);
        this.DestroyComponent();
    }
}
