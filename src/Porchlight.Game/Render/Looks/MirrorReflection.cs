namespace Porchlight.Render;

/// <summary>Has a sprite whose material is "mirror" reflect what stands on its top edge, as still water does.</summary>
/// <remarks>A flat mirror looks the same from everywhere, so one reflection serves every camera.</remarks>
public sealed class MirrorReflection : Component
{
    const string ReflectionTexture = "_ReflectionTex";

    /// <summary>The width of the reflection's texture; its height follows the mirror's shape.</summary>
    public int m_TextureSize = 256;

    /// <summary>The gap between the top edge and the first thing that is reflected, in world units.</summary>
    public float m_ClipPlaneOffset = 0.07f;

    public int m_ReflectLayers = Camera.AllLayers;

    Camera? reflectionCamera;

    SpriteRenderer surface => field ??= Owner.Require<SpriteRenderer>();

    protected override void OnLateUpdate()
    {
        if (surface is not { Enabled: true, Material: not null, Sprite.Bounds: var face })
        {
            Release();
            return;
        }

        var (top, bottom) = (Owner.ToWorld(new Vector3(face.Center.X, face.Top, 0)), Owner.ToWorld(new Vector3(face.Center.X, face.Y, 0)));
        var height = Vector3.Distance(top, bottom);
        var width = Vector3.Distance(Owner.ToWorld(Vector3.UnitX), Owner.Position) * face.Width;
        if (width == 0 || height == 0)
            return;

        var camera = reflectionCamera ??= NewCamera();
        FitTexture(camera, new(m_TextureSize, MathF.Ceiling(m_TextureSize * height / width)));
        (camera.Size, camera.LayerMask) = (height / 2, m_ReflectLayers & ~Camera.MaskOf(Layers.Mirrors));
        camera.Owner.Position = top + (top - bottom) / height * (height / 2 + m_ClipPlaneOffset);
    }

    protected override void OnDisabled() => Release();

    Camera NewCamera() => new SceneObject("ReflectionCamera")
        .With(new Camera { ClearMode = ClearMode.SolidColor, Background = Color.Clear })
        .Clone(Owner)
        .Require<Camera>();

    void FitTexture(Camera camera, Vector2 size)
    {
        if (camera.Target?.Size == size)
            return;
        camera.Target?.Release();
        camera.Target = new((int)size.X, (int)size.Y);
        surface.OwnMaterial.SetTexture(ReflectionTexture, camera.Target.Sprite);
    }

    void Release()
    {
        reflectionCamera?.Target?.Release();
        reflectionCamera?.Owner.Destroy();
        reflectionCamera = null;
    }
}
