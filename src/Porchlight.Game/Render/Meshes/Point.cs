namespace Porchlight.Render;

/// <summary>A vertex of a mesh in the making. Faces that share one move together.</summary>
public sealed class Point(Vector2 place)
{
    public Vector3 position = place.WithZ();
    public int id;
    public Vector2 uv1;
    public Vector2 uv2 = Mesh.FaceMark;

    public Point Clone() => (Point)MemberwiseClone();
}
