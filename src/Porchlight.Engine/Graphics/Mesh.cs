namespace Porchlight.Engine;

/// <summary>Triangles built at run time. A change counts when an array is assigned, not when one is edited in place.</summary>
public sealed class Mesh : Asset
{
    /// <summary>The second texture coordinate that marks a vertex of a cell's face.</summary>
    public static readonly Vector2 FaceMark = new(-1, 0);

    MeshBatch[]? batches;
    Rect? bounds;
    int[] subMeshEnds = [];

    public string Name { get; set; } = "mesh";
    public Vector3[] Vertices { get; set => Change(out field, value); } = [];

    /// <summary>
    /// Three vertex indices to a triangle. They are drawn in this order, whichever way they are wound. Setting them makes the mesh
    /// one sub-mesh again.
    /// </summary>
    public int[] Triangles
    {
        get;
        set
        {
            Change(out field, value);
            subMeshEnds = [];
        }
    } = [];

    /// <summary>Sub-meshes are consecutive runs of <see cref="Triangles"/>, each meant for its own material.</summary>
    public int SubMeshCount => Math.Max(1, subMeshEnds.Length);

    /// <summary>
    /// Places in the picture, from (0, 0) at its lower left to (1, 1). Like the arrays below, empty or one for each vertex.
    /// </summary>
    public Vector2[] Uv { get; set => Change(out field, value); } = [];

    /// <summary>
    /// Makes this a mesh of cells. Triangles with the <see cref="FaceMark"/> repeat the tile picture by <see cref="Uv"/>; the others,
    /// their edges, take their places in the main picture from here.
    /// </summary>
    public Vector2[] Uv2 { get; set => Change(out field, value); } = [];

    /// <summary>How many units of <see cref="Uv"/> the tile picture covers before it repeats.</summary>
    public float TileSpan { get; set => Change(out field, value); } = 1;

    public Vector2[] Uv3 { get; set => Change(out field, value); } = [];
    public Vector2[] Uv4 { get; set => Change(out field, value); } = [];
    public Vector3[] Normals { get; set => Change(out field, value); } = [];

    /// <summary>Directions along the surface; the fourth number, 1 or -1, tells which way the third axis turns.</summary>
    public Vector4[] Tangents { get; set => Change(out field, value); } = [];

    public Color[] Colors { get; set => Change(out field, value); } = [];

    public Rect Bounds => bounds ??= Rect.Enclosing(Array.ConvertAll(Vertices, Vectors.XY));

    internal MeshBatch[] Batches => batches ??= [.. MeshBatch.Split(this)];

    public void Clear() => (Vertices, Triangles, Uv, Uv2, Uv3, Uv4, Normals, Tangents, Colors) = ([], [], [], [], [], [], [], [], []);

    public int[] GetTriangles(int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(subMesh, SubMeshCount);
        return subMeshEnds.Length == 0 ? Triangles : Triangles[(subMesh == 0 ? 0 : subMeshEnds[subMesh - 1])..subMeshEnds[subMesh]];
    }

    /// <summary>Replaces <see cref="Triangles"/> by the sub-meshes one after another.</summary>
    public void SetSubMeshes(params int[][] subMeshes)
    {
        Triangles = [.. subMeshes.SelectMany(triangles => triangles)];
        var end = 0;
        subMeshEnds = [.. subMeshes.Select(triangles => end += triangles.Length)];
    }

    /// <summary>Gives each vertex the average facing of its triangles, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        foreach (var corner in Triangles.Chunk(3).Where(corner => corner.Length == 3))
        {
            var (a, b, c) = (Vertices[corner[0]], Vertices[corner[1]], Vertices[corner[2]]);
            var facing = Vector3.Cross(b - a, c - a);
            foreach (var vertex in corner)
                normals[vertex] += facing;
        }
        Normals = Array.ConvertAll(normals, normal => normal == Vector3.Zero ? normal : Vector3.Normalize(normal));
    }

    /// <summary>
    /// One mesh with the vertices of all the sources and the triangles of the chosen sub-mesh of each: all as one sub-mesh, or one
    /// sub-mesh for each source. A channel that only some sources have is filled with zeros for the others, colours with white.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<CombineInstance> combine, bool mergeSubMeshes, bool useMatrices)
    {
        var (subMeshes, offset) = (new List<int[]>(), 0);
        foreach (var source in combine)
        {
            var start = offset;
            subMeshes.Add(Array.ConvertAll(source.Mesh.GetTriangles(source.SubMeshIndex), index => index + start));
            offset += source.Mesh.Vertices.Length;
        }
        Matrix4x4 Placing(CombineInstance source) => useMatrices ? source.Transform : Matrix4x4.Identity;
        T[] Channel<T>(Func<Mesh, T[]> of, Func<CombineInstance, T, T> place, T missing) =>
            combine.Any(source => of(source.Mesh).Length > 0)
                ? [.. combine.SelectMany(source => of(source.Mesh).Length > 0
                    ? of(source.Mesh).Select(value => place(source, value))
                    : Enumerable.Repeat(missing, source.Mesh.Vertices.Length))]
                : [];
        static T Same<T>(CombineInstance _, T value) => value;
        var mesh = new Mesh
        {
            Vertices = Channel(mesh => mesh.Vertices, (source, point) => Vector3.Transform(point, Placing(source)), default),
            Uv = Channel(mesh => mesh.Uv, Same, default),
            Uv2 = Channel(mesh => mesh.Uv2, Same, default),
            Uv3 = Channel(mesh => mesh.Uv3, Same, default),
            Uv4 = Channel(mesh => mesh.Uv4, Same, default),
            Normals = Channel(mesh => mesh.Normals, (source, normal) => Direction(normal, Placing(source)), default),
            Tangents = Channel(
                mesh => mesh.Tangents,
                (source, tangent) => new(Direction(tangent.AsVector3(), Placing(source)), tangent.W),
                default),
            Colors = Channel(mesh => mesh.Colors, Same, Color.White),
        };
        if (mergeSubMeshes)
            mesh.Triangles = [.. subMeshes.SelectMany(triangles => triangles)];
        else
            mesh.SetSubMeshes([.. subMeshes]);
        return mesh;
    }

    static Vector3 Direction(Vector3 direction, in Matrix4x4 placing)
    {
        var turned = Vector3.TransformNormal(direction, placing);
        return turned == Vector3.Zero ? turned : Vector3.Normalize(turned);
    }

    void Change<T>(out T part, T value) => (part, batches, bounds) = (value, null, null);
}
