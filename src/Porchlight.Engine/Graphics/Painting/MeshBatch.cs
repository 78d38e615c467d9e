using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>Consecutive triangles of one sub-mesh that one call can draw.</summary>
sealed record MeshBatch(int SubMesh, bool IsFace, Vector2[] Points, Vector2[] Uvs, SKColor[] Colors, ushort[] Indices)
{
    /// <summary>The same triangles in Skia's hands, copied at the first drawing; a batch never changes, a changed mesh makes new ones.</summary>
    public KeptTriangles Kept => field ??= new(NativeTriangles.Keep(SKVertexMode.Triangles, Points, Uvs, Colors, Indices),
        Points.Length * 8L + Uvs.Length * 8L + Colors.Length * 4L + Indices.Length * 2L);

    /// <summary>As few batches as the sub-meshes, the faces and edges of cells, and the 16-bit indices allow, in drawing order.</summary>
    public static IEnumerable<MeshBatch> Split(Mesh mesh)
    {
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var (triangles, start) = (mesh.GetTriangles(subMesh), 0);
            for (var end = 3; end <= triangles.Length; end += 3)
            {
                var isFace = IsOnFace(mesh, triangles[start]);
                if (end < triangles.Length && end - start < ushort.MaxValue && IsOnFace(mesh, triangles[end]) == isFace)
                    continue;
                yield return Gather(mesh, subMesh, triangles[start..end], isFace);
                start = end;
            }
        }
    }

    static bool IsOnFace(Mesh mesh, int vertex) => mesh.Uv2.Length > 0 && mesh.Uv2[vertex] == Mesh.FaceMark;

    static MeshBatch Gather(Mesh mesh, int subMesh, int[] corners, bool isFace)
    {
        var uvs = isFace || mesh.Uv2.Length == 0 ? mesh.Uv : mesh.Uv2;
        return new(
            subMesh,
            isFace,
            [.. corners.Select(i => mesh.Vertices[i].XY())],
            uvs.Length == 0 ? [] : [.. corners.Select(i => isFace ? uvs[i] / mesh.TileSpan : uvs[i])],
            mesh.Colors.Length == 0 ? [] : [.. corners.Select(i => mesh.Colors[i].ToSkia())],
            [.. corners.Select((_, place) => (ushort)place)]);
    }
}
