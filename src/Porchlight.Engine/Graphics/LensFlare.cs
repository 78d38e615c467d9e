namespace Porchlight.Engine;

/// <summary>Makes the sprite on its object a glare: light that is added to the picture.</summary>
public sealed class LensFlare : Component
{
    /// <summary>Up to 1 the glare fades in; beyond that it grows.</summary>
    public float Brightness { get; set; } = 1;

    protected override void OnCreated() => Owner.Require<SpriteRenderer>().OwnMaterial.Additive = true;

    protected override void OnLateUpdate()
    {
        var glare = Owner.Require<SpriteRenderer>();
        glare.Color = glare.Color with { A = FloatMath.Clamp01(Brightness) };
        Owner.LocalScale = new(MathF.Max(1, Brightness));
    }
}
