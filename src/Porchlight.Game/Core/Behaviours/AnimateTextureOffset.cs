namespace Porchlight.Core;

/// <summary>Scrolls a picture in a material such as "scroll", whose effect reads a vector named like it plus "Offset".</summary>
public abstract class AnimateTextureOffset() : TimedBehaviour(realtime: false)
{
    public Vector2 textureOffsetPerSecond;
    public string propertyName = Material.MainTexture;

    float lastCheck;

    protected abstract Material? Scrolled { get; }

    string OffsetName => field ??= $"{propertyName}Offset";

    protected override void OnUpdate()
    {
        var step = realtime ? Clock.RealTime - lastCheck : Clock.DeltaTime;
        lastCheck = Clock.RealTime;
        if (Scrolled is { } material)
            material.SetVector(OffsetName, material.GetVector(OffsetName) + new Vector4(textureOffsetPerSecond * step, 0, 0));
    }
}

/// <summary>Scrolls every graphic that shares the material.</summary>
public sealed class AnimateGraphicTextureOffset : AnimateTextureOffset
{
    protected override Material? Scrolled => Owner.Require<Graphic>().Material;
}

/// <summary>Scrolls this renderer alone.</summary>
public sealed class AnimateRendererTextureOffset : AnimateTextureOffset
{
    protected override Material Scrolled => Owner.Require<Renderer>().OwnMaterial;
}
