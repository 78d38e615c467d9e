using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Porchlight.Engine;

sealed partial class Painter
{
    // Four corners a sprite, and two triangles between them; the indices are 16 bits.
    const int MostBatched = ushort.MaxValue / 4;

    Vector2[] batchPoints = new Vector2[64];
    Vector2[] batchUvs = new Vector2[64];
    SKColor[] batchColors = new SKColor[64];
    ushort[] batchIndices = new ushort[96];
    Raster? batchRaster;
    bool batchAdditive;
    int batched;

    /// <summary>
    /// Draws a sprite as <see cref="DrawSprite"/> would, placed by its own matrix. Sprites drawn so one after another with the same
    /// pixels and blending reach the canvas as one set of triangles, in the same order, before anything else is drawn or the clip
    /// changes: so a swarm of particles, or a row of small swarms one after another, costs one draw instead of one for each. A
    /// sprite that needs more than a tint is drawn at once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BatchSprite(in Matrix3x2 localToWorld, Sprite sprite, Rect rect, Color tint, Material? material, bool additive)
    {
        Place(localToWorld);
        var stretch = Vector2.Abs(rect.Size / sprite.Size);
        var smoothed = isTurned && MathF.Max(rect.Width, rect.Height) * PixelScale > SmallestSmoothed;
        if (material is not null || smoothed)
        {
            EndBatch();
            DrawSprite(sprite, rect, tint, material, additive);
            return;
        }

        if (!CanSee(rect) || tint.A < FaintestAlpha)
            return;
        var raster = sprite.Picture.RasterFor(PixelScale * MathF.Sqrt(stretch.X * stretch.Y));
        if (raster != batchRaster || additive != batchAdditive || batched == MostBatched)
            EndBatch();
        (batchRaster, batchAdditive) = (raster, additive);
        Add(sprite.Region, rect, TintFilters.Rounded(tint));
    }

    /// <summary>Draws what was batched. The local space stays as it was last placed.</summary>
    public void EndBatch()
    {
        if (batched == 0 || batchRaster is null)
            return;
        Prepare(Color.White, null, batchAdditive);
        paint.Shader = batchRaster.Shader();
        surface.ResetMatrix();
        NativeTriangles.Draw(surface, SKVertexMode.Triangles, batchPoints.AsSpan(0, batched * 4), batchUvs.AsSpan(0, batched * 4),
            batchColors.AsSpan(0, batched * 4), batchIndices.AsSpan(0, batched * 6), paint);
        paint.Shader = null;
        surface.SetMatrix(in placement);
        (batched, batchRaster) = (0, null);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Add(Rect region, Rect rect, SKColor color)
    {
        if (batchPoints.Length < (batched + 1) * 4)
        {
            var sprites = Math.Min(MostBatched, batchPoints.Length / 2);
            Array.Resize(ref batchPoints, sprites * 4);
            Array.Resize(ref batchUvs, sprites * 4);
            Array.Resize(ref batchColors, sprites * 4);
            Array.Resize(ref batchIndices, sprites * 6);
        }

        // The corners go round from the lower left, with y mirrored on the canvas as everywhere else.
        var (vertex, index) = (batched * 4, batched * 6);
        var box = rect.ToSkia();
        batchPoints[vertex] = Device(box.Left, box.Bottom);
        batchPoints[vertex + 1] = Device(box.Right, box.Bottom);
        batchPoints[vertex + 2] = Device(box.Right, box.Top);
        batchPoints[vertex + 3] = Device(box.Left, box.Top);
        batchUvs[vertex] = region.Min;
        batchUvs[vertex + 1] = new(region.Right, region.Y);
        batchUvs[vertex + 2] = region.Max;
        batchUvs[vertex + 3] = new(region.X, region.Top);
        batchColors.AsSpan(vertex, 4).Fill(color);
        var first = (ushort)vertex;
        (batchIndices[index], batchIndices[index + 1], batchIndices[index + 2]) = (first, (ushort)(first + 1), (ushort)(first + 2));
        (batchIndices[index + 3], batchIndices[index + 4], batchIndices[index + 5]) = (first, (ushort)(first + 2), (ushort)(first + 3));
        batched++;
    }

    Vector2 Device(float x, float y) => new(
        placement.ScaleX * x + placement.SkewX * y + placement.TransX, placement.SkewY * x + placement.ScaleY * y + placement.TransY);
}
