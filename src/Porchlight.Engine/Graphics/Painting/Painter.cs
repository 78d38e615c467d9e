using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>
/// Draws on behalf of every renderer. Call <see cref="Place(SceneObject)"/> first; rectangles and points are then in that local space,
/// with y upwards. Whoever draws straight on <see cref="Canvas"/> finds the same space with y mirrored, so that text stands upright.
/// </summary>
sealed partial class Painter(SKCanvas canvas)
{
    const float FaintestAlpha = 1f / 512;

    readonly SKPaint paint = new();
    readonly SKPaint layerPaint = new();
    SKMatrix placement;
    SKRect visible;
    bool isTurned;
    SKRect? cameraClip;
    int? clippedAt;
    int baseDepth;

    SKCanvas surface = canvas;

    /// <summary>The canvas drawn on, with every sprite batched so far already on it.</summary>
    public SKCanvas Canvas
    {
        get
        {
            EndBatch();
            return surface;
        }
    }

    /// <summary>How many saves, clips and layers are open on the canvas.</summary>
    public int Depth => surface.SaveCount;

    /// <summary>From the world to device pixels. For overlays the world is the screen, in points.</summary>
    public Matrix3x2 View { get; private set; }

    /// <summary>The camera that is being drawn; none for overlays.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Device pixels to a unit of the local space.</summary>
    public float PixelScale { get; private set; }

    public void Begin(SKCanvas target, in Matrix3x2 view, Camera? camera, SKRect? clip = null)
    {
        EndBatch();
        (surface, View, Camera, cameraClip, clippedAt, baseDepth) = (target, view, camera, clip, null, target.SaveCount);
        visible = target.DeviceClipBounds;
        Place(Matrix3x2.Identity);
    }

    /// <summary>Draws what is still batched, and lifts the camera's clip, if one is on.</summary>
    public void End()
    {
        EndBatch();
        Confine(false);
    }

    /// <summary>
    /// Keeps what is drawn next inside the camera's clip, or lets it cover the whole view. Without a clip, or within a sorting group's
    /// layer, whose members go as the group goes, it does nothing.
    /// </summary>
    public void Confine(bool inside)
    {
        if (cameraClip is not { } clip || inside == clippedAt.HasValue || surface.SaveCount != (clippedAt + 1 ?? baseDepth))
            return;

        EndBatch();
        if (inside)
        {
            clippedAt = surface.Save();
            surface.ResetMatrix();
            surface.ClipRect(clip);
        }
        else
        {
            surface.RestoreToCount(clippedAt!.Value);
            clippedAt = null;
        }

        surface.SetMatrix(in placement);
        visible = surface.DeviceClipBounds;
    }

    public void Place(SceneObject space) => Place(space.LocalToWorld);

    public void Place(in Matrix4x4 localToWorld) => Place(localToWorld.Flattened());

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Place(in Matrix3x2 localToWorld)
    {
        var m = localToWorld * View;
        placement = new(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);
        PixelScale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        isTurned = m.M12 != 0 || m.M21 != 0;
        surface.SetMatrix(in placement);
    }

    /// <summary>False when nothing of a rectangle can show.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool CanSee(Rect rect)
    {
        var (center, half) = (rect.Center, Vector2.Abs(rect.Size) / 2);
        var x = placement.ScaleX * center.X - placement.SkewX * center.Y + placement.TransX;
        var y = placement.SkewY * center.X - placement.ScaleY * center.Y + placement.TransY;
        var reachX = MathF.Abs(placement.ScaleX) * half.X + MathF.Abs(placement.SkewX) * half.Y;
        var reachY = MathF.Abs(placement.SkewY) * half.X + MathF.Abs(placement.ScaleY) * half.Y;
        return PixelScale * half.X * half.Y > 0
            && x + reachX > visible.Left && x - reachX < visible.Right && y + reachY > visible.Top && y - reachY < visible.Bottom;
    }

    /// <summary>Confines drawing to a rectangle until <see cref="Pop"/>.</summary>
    public void PushClip(Rect rect)
    {
        EndBatch();
        surface.Save();
        surface.ClipRect(rect.ToSkia());
        visible = surface.DeviceClipBounds;
    }

    /// <summary>Gathers what is drawn within a rectangle until <see cref="Pop"/>, and then blends it in as one.</summary>
    public void PushLayer(Rect bounds, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        EndBatch();
        layerPaint.BlendMode = blend;
        surface.SaveLayer(bounds.ToSkia(), layerPaint);
    }

    /// <summary>Ends the latest clip or layer. The local space stays as it is.</summary>
    public void Pop()
    {
        EndBatch();
        surface.Restore();
        surface.SetMatrix(in placement);
        visible = surface.DeviceClipBounds;
    }

    public void FillRect(Rect rect, Color color)
    {
        if (color.A < FaintestAlpha)
            return;
        EndBatch();
        Prepare(Color.White, null, additive: false);
        (paint.Color, paint.IsAntialias) = (color.ToSkia(), isTurned);
        surface.DrawRect(rect.ToSkia(), paint);
    }

    /// <summary>Readies the paint, and answers whether anything would show.</summary>
    bool Prepare(Color tint, Material? material, bool additive)
    {
        if (material is not null)
            tint *= material.Color;
        paint.Color = (Color.White with { A = tint.A }).ToSkia();
        paint.ColorFilter = TintFilters.For(tint, material?.GetFloat(Material.Desaturate) ?? 0);
        paint.BlendMode = additive || material is { Additive: true } ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.IsAntialias = false;
        paint.Shader = null;
        return tint.A >= FaintestAlpha;
    }
}
