/*
 * Paints meshes, loose triangles and ribbons on the canvas. Each drawing method first ends the
 * sprite batch, then prepares the shared paint, lets Shade choose its shader, and hands the
 * vertices to NativeTriangles. Points are in local space with y up, so the canvas is mirrored for
 * the call and set back to the current placement afterwards.
 */
using SkiaSharp;

namespace Porchlight.Engine;

sealed partial class Painter
{
    /// <summary>
    /// Kept between calls and only ever grown, so their ends may hold points of an earlier, longer
    /// ribbon.
    /// </summary>
    Vector2[] ribbonPoints = [];
    Vector2[] ribbonUvs = [];
    SKColor[] ribbonColors = [];

    /// <summary>Draws triangles in index order, whichever way they are wound. Texture coordinates and colours may be empty.</summary>
    public void DrawTriangles(
        ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<SKColor> colors, ReadOnlySpan<ushort> indices,
        Sprite? picture, Color tint, Material? material = null, bool repeat = false)
    {
        if (ReadyTriangles(points, uvs, indices, picture, tint, material, repeat))
            DrawVertices(SKVertexMode.Triangles, points, uvs, colors, indices);
    }

    /// <summary>Draws a batch of a mesh as the triangles of any other shape are drawn, from the copy that Skia keeps of it.</summary>
    public void DrawMesh(MeshBatch batch, Sprite? picture, Color tint, Material? material = null, bool repeat = false)
    {
        if (!ReadyTriangles(batch.Points, batch.Uvs, batch.Indices, picture, tint, material, repeat))
            return;
        surface.Scale(1, -1);
        NativeTriangles.Draw(surface, batch.Kept, paint);
        surface.SetMatrix(in placement);
    }

    bool ReadyTriangles(
        ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices, Sprite? picture, Color tint,
        Material? material, bool repeat)
    {
        // Batched sprites must reach the canvas first to keep the drawing order. Ending the batch
        // also uses the shared paint, so it has to come before Prepare.
        EndBatch();
        if (indices.IsEmpty || PixelScale == 0 || !Prepare(tint, material, additive: false))
            return false;
        var unitsPerUv = uvs.IsEmpty ? 0 : UnitsPerUv(points, uvs, indices);
        // Without texture coordinates a picture has no place on the triangles and is left out.
        Shade(uvs.IsEmpty ? null : picture, unitsPerUv, material, repeat);
        return true;
    }

    /// <summary>Draws a band through points, with a width and a colour at each. A picture is stretched along it, left edge first.</summary>
    public void DrawRibbon(
        ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, Sprite? picture = null,
        Material? material = null, bool additive = false)
    {
        EndBatch();
        // Two points are the least that give a direction, and they keep the division by Length - 1
        // below from being by zero.
        if (points.Length < 2 || PixelScale == 0 || !Prepare(Color.White, material, additive))
            return;
        var count = points.Length * 2;
        if (ribbonPoints.Length < count)
            (ribbonPoints, ribbonUvs, ribbonColors) = (new Vector2[count * 2], new Vector2[count * 2], new SKColor[count * 2]);

        for (var i = 0; i < points.Length; i++)
        {
            // The direction runs from the previous point to the next, and at the ends from or to
            // the point itself. Heading along (1, 0) with a width of 2, across is (0, 1), so the
            // band reaches one unit to either side.
            var along = (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]).Normalized();
            var across = new Vector2(-along.Y, along.X) * widths[i] / 2;
            var u = (float)i / (points.Length - 1);
            (ribbonPoints[2 * i], ribbonPoints[2 * i + 1]) = (points[i] - across, points[i] + across);
            (ribbonUvs[2 * i], ribbonUvs[2 * i + 1]) = (new(u, 0), new(u, 1));
            ribbonColors[2 * i] = ribbonColors[2 * i + 1] = colors[i].ToSkia();
        }

        Shade(picture ?? material?.GetTexture(Material.MainTexture), unitsPerUv: 0, material, repeat: false);
        // The vertex count is taken from the points alone, so only they are cut to length.
        DrawVertices(SKVertexMode.TriangleStrip, ribbonPoints.AsSpan(0, count), ribbonUvs, ribbonColors, []);
    }

    /// <summary>How large the whole picture would be at the density of the first triangle; 0 when that cannot be told.</summary>
    static float UnitsPerUv(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices)
    {
        var (a, b, c) = (indices[0], indices[1], indices[2]);
        // The root of the ratio of the two areas. Points (0, 0), (4, 0), (0, 4) with coordinates
        // (0, 0), (0.5, 0), (0, 0.5) give 16 / 0.25 = 64, so the whole picture would be 8 units
        // wide. Coordinates without area give an infinity or NaN, and so 0.
        var ratio = Vector2.Cross(points[b] - points[a], points[c] - points[a]) / Vector2.Cross(uvs[b] - uvs[a], uvs[c] - uvs[a]);
        return float.IsFinite(ratio) ? MathF.Sqrt(MathF.Abs(ratio)) : 0;
    }

    void Shade(Sprite? picture, float unitsPerUv, Material? material, bool repeat)
    {
        // An effect still runs without a picture, with white as its main one; with neither, the
        // paint keeps its plain colour.
        if (picture is null && material?.Effect is null)
            return;
        picture ??= Sprite.White;
        // With 8 units to the whole picture, a PixelScale of 50 and a size of 100 by 100, the
        // raster is asked for at 50 * 8 / 100 = 4. An unknown density falls back to the screen's
        // scale.
        var scale = unitsPerUv > 0 ? PixelScale * unitsPerUv / MathF.Sqrt(picture.Size.X * picture.Size.Y) : RasterCache.ScreenScale;
        var raster = picture.Picture.RasterFor(scale);
        // Repeating applies only without an effect.
        paint.Shader = material?.Effect is { } effect ? effect.For(material, raster) : raster.Shader(repeat);
    }

    void DrawVertices(
        SKVertexMode mode, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<SKColor> colors,
        ReadOnlySpan<ushort> indices)
    {
        surface.Scale(1, -1);
        NativeTriangles.Draw(surface, mode, points, uvs, colors, indices, paint);
        surface.SetMatrix(in placement);
    }
}
