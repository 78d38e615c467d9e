namespace Porchlight.Render;

/// <summary>Collects the mesh of a <see cref="Line"/> like a ladder: pairs of vertices, with a quad between two that are joined.</summary>
sealed class LineStrip
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector2> uv = [];
    readonly List<int> triangles = [];

    public void AddRung(Vector2 middle, Vector2 toLeft, float along, bool joined)
    {
        var previous = vertices.Count - 2;
        if (joined)
            triangles.AddRange(previous, previous + 1, previous + 2, previous + 3, previous + 2, previous + 1);
        vertices.AddRange((middle + toLeft).WithZ(), (middle - toLeft).WithZ());
        uv.AddRange(new Vector2(0, along), new Vector2(1, along));
    }

    public void Fill(Mesh mesh) => (mesh.Vertices, mesh.Uv, mesh.Triangles) = ([.. vertices], [.. uv], [.. triangles]);
}
