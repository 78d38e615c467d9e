namespace Porchlight.Engine;

/// <summary>
/// What particles and trails share. In the world a camera draws them like any renderer; below a canvas they are drawn in their place
/// among the widgets. Their lengths are reference pixels in both, so one effect serves either.
/// </summary>
public abstract class EffectRenderer : Renderer, ITintable
{
    /// <summary>Multiplies all that is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public bool Additive { get; set; }
    public bool UsesRealTime { get; set; }

    private protected float DeltaTime => UsesRealTime ? Clock.RealDeltaTime : Clock.DeltaTime;

    /// <summary>The length of a reference pixel in the object's own space.</summary>
    private protected float UnitsPerPixel => IsInCanvas ? 1 : 1 / Sprite.ReferencePixelsPerUnit;

    bool IsInCanvas => Owner.FindInParents<Canvas>() is not null;

    internal override bool IsSeenBy(Camera camera) => base.IsSeenBy(camera) && !IsInCanvas;

    internal override void Draw(Painter painter) => Draw(painter, Matrix3x2.Identity, Color);

    internal abstract void Draw(Painter painter, Matrix3x2 worldToView, Color tint);
}
