namespace Porchlight.Render;

/// <summary>Merges the meshes of several objects. A renderer has one material, so the result is one mesh for each material.</summary>
public static class MeshCombiner
{
    /// <param name="useOrginTransform">Places the vertices in the world; otherwise as if each source's root stood at the origin.</param>
    public static List<(Material? Material, Mesh Mesh)> CustomCombine(IEnumerable<MeshRenderer> combine, bool useOrginTransform) =>
        [.. combine.GroupBy(source => source.Material, (material, sources) => (material, CreateSubmesh(sources, useOrginTransform)))];

    static Mesh CreateSubmesh(IEnumerable<MeshRenderer> sources, bool inWorld)
    {
        var corners = sources
            .SelectMany(source => source.Mesh?.Triangles ?? [], (source, index) => (source, mesh: source.Mesh!, index))
            .ToList();
        var vertices = corners.Distinct().ToList();
        var numbers = vertices.Index().ToDictionary(entry => entry.Item, entry => entry.Index);

        Vector2[] Channel(Func<Mesh, Vector2[]> of) => vertices.Exists(vertex => of(vertex.mesh).Length > 0)
            ? [.. vertices.Select(vertex => of(vertex.mesh).ElementAtOrDefault(vertex.index))]
            : [];

        return new()
        {
            Vertices = [.. vertices.Select(vertex => Place(vertex.source.Owner, vertex.mesh.Vertices[vertex.index], inWorld))],
            Triangles = [.. corners.Select(corner => numbers[corner])],
            Uv = Channel(mesh => mesh.Uv),
            Uv2 = Channel(mesh => mesh.Uv2),
        };
    }

    static Vector3 Place(SceneObject source, Vector3 vertex, bool inWorld)
    {
        var point = source.ToWorld(vertex);
        return inWorld ? point : Vector3.Transform(point - source.Root.Position, Quaternion.Inverse(source.Root.Rotation));
    }
}
