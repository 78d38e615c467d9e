namespace Porchlight.Engine;

/// <summary>Triangles built at run time. A change counts when an array is assigned, not when one is edited in place.</summary>
public sealed class Mesh : Asset
{
    /// <summary>The second texture coordinate that marks a vertex of a cell's face.</summary>
    public static readonly Vector2 FaceMark = new(-1, 0);

    MeshBatch[]? batches;
    Rect? bounds;

    public string Name { get; set; } = "mesh";
    public Vector3[] Vertices { get; set => Change(out field, value); } = [];

    /// <summary>Three vertex indices to a triangle. They are drawn in this order, whichever way they are wound.</summary>
    public int[] Triangles { get; set => Change(out field, value); } = [];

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

    public Color[] Colors { get; set => Change(out field, value); } = [];

    public Rect Bounds => bounds ??= Rect.Enclosing(Array.ConvertAll(Vertices, Vectors.XY));

    internal MeshBatch[] Batches => batches ??= [.. MeshBatch.Split(this)];

    public void Clear() => (Vertices, Triangles, Uv, Uv2, Colors) = ([], [], [], [], []);

    void Change<T>(out T part, T value) => (part, batches, bounds) = (value, null, null);
}
