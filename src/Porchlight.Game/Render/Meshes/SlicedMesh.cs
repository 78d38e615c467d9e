/*
 * Builds a grid of four by four vertices whose outer rows and columns keep the border's width
 * while the middle takes up the rest. The first frame builds the mesh, and a setter builds a new
 * one when the component is running; otherwise it only stores the value.
 */
namespace Porchlight.Render;

/// <summary>Gives its object a nine-slice rectangle: a border of fixed width around a middle that stretches.</summary>
public sealed class SlicedMesh : Component
{
    const int Lines = 4;

    [Authored]
    float _b = 0.1f, _w = 1, _h = 1, _m = 0.4f;

    public float Border { get => _b; set => Change(out _b, value); }
    public float Width { get => _w; set => Change(out _w, value); }
    public float Height { get => _h; set => Change(out _h, value); }

    /// <summary>The share of the picture that the border takes at each edge.</summary>
    public float Margin { get => _m; set => Change(out _m, value); }

    protected override void OnFirstFrame() => CreateSlicedMesh();

    /// <summary>
    /// Rising only while the border is at most half the length. Length 1 and border 0.1 give 0,
    /// 0.1, 0.9, 1.
    /// </summary>
    static float[] Cuts(float length, float border) => [0, border, length - border, length];

    static IEnumerable<Vector2> Grid(float width, float height, float border) =>
        from y in Cuts(height, border) from x in Cuts(width, border) select new Vector2(x, y);

    /// <summary>
    /// Vertices run along x first, so corner + Lines is the one above. Corner 0 gives 0, 4, 5 and
    /// 0, 5, 1.
    /// </summary>
    static int[] Square(int corner) => [corner, corner + Lines, corner + Lines + 1, corner, corner + Lines + 1, corner + 1];

    void Change(out float measure, float value)
    {
        // Stored first, since the rebuild reads the fields.
        measure = value;
        if (IsRunning)
            CreateSlicedMesh();
    }

    void CreateSlicedMesh() => Owner.Require<MeshRenderer>().Mesh = new()
    {
        Vertices = [.. Grid(_w, _h, _b).Select(point => point.WithZ())],
        Uv = [.. Grid(1, 1, _m)],
        Triangles = [.. Enumerable.Range(0, Lines * (Lines - 1)).Where(corner => corner % Lines < Lines - 1).SelectMany(Square)],
    };
}
