using System.Runtime.InteropServices;
using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>
/// Draws triangles through Skia's C interface, because its binding wants new arrays and makes a new object for every call.
/// </summary>
static class NativeTriangles
{
    const string Library = "libSkiaSharp";

    public static void Draw(
        SKCanvas canvas, SKVertexMode mode, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<SKColor> colors,
        ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        var vertices = Copy(mode, points.Length, in First(points), in First(uvs), in First(colors), indices.Length, in First(indices));
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        Release(vertices);
    }

    /// <summary>Draws triangles that were copied to Skia before.</summary>
    public static void Draw(SKCanvas canvas, KeptTriangles triangles, SKPaint paint)
    {
        DrawVertices(canvas.Handle, triangles.Handle, SKBlendMode.Modulate, paint.Handle);
        // Only its finaliser lets the copy go: it must not run while Skia is still drawing from it.
        GC.KeepAlive(triangles);
    }

    internal static nint Keep(
        SKVertexMode mode, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<SKColor> colors, ReadOnlySpan<ushort> indices) =>
        Copy(mode, points.Length, in First(points), in First(uvs), in First(colors), indices.Length, in First(indices));

    static ref readonly T First<T>(ReadOnlySpan<T> items) => ref items.GetPinnableReference();

    [DllImport(Library, EntryPoint = "sk_vertices_make_copy")]
    static extern nint Copy(
        SKVertexMode mode, int count, in Vector2 points, in Vector2 uvs, in SKColor colors, int indexCount, in ushort indices);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode blend, nint paint);

    [DllImport(Library, EntryPoint = "sk_vertices_unref")]
    internal static extern void Release(nint vertices);
}

/// <summary>Triangles copied to Skia once, for a mesh that is drawn unchanged frame after frame; let go with their last user.</summary>
sealed class KeptTriangles
{
    readonly long bytes;

    /// <param name="bytes">About what the copy takes of native memory, told to the collector, which does not see it otherwise.</param>
    public KeptTriangles(nint handle, long bytes)
    {
        (Handle, this.bytes) = (handle, Math.Max(1, bytes));
        GC.AddMemoryPressure(this.bytes);
    }

    ~KeptTriangles()
    {
        NativeTriangles.Release(Handle);
        GC.RemoveMemoryPressure(bytes);
    }

    public nint Handle { get; }
}
