namespace Porchlight.Render;

/// <summary>A quadrangle of a mesh in the making.</summary>
sealed class Face(Point bl, Point br, Point tl, Point tr)
{
    public Point tl = tl;
    public Point tr = tr;

    /// <summary>Faces with a higher one are drawn later.</summary>
    public int sortID;

    public Point[] Points => [bl, br, tl, tr];

    int[] ids => [br.id, bl.id, tl.id, tl.id, tr.id, br.id];

    /// <summary>A face with points of its own, which shows a rectangle of an atlas. Negative sizes mirror.</summary>
    public static Face Showing(Rect area, Rect picture)
    {
        Point Corner(Vector2 share)
        {
            var uv = picture.Min + picture.Size * share;
            return new(area.Min + area.Size * share) { uv1 = uv, uv2 = uv };
        }

        return new(Corner(Vector2.Zero), Corner(Vector2.UnitX), Corner(Vector2.UnitY), Corner(Vector2.One));
    }

    /// <summary>Replaces a mesh's contents with some faces, to be drawn in their order, and answers its points.</summary>
    public static Point[] Fill(Mesh mesh, IReadOnlyList<Face> faces)
    {
        Point[] points = [.. faces.SelectMany(face => face.Points).Distinct()];
        for (var i = 0; i < points.Length; i++)
            points[i].id = i;

        mesh.Clear();
        mesh.Vertices = Array.ConvertAll(points, point => point.position);
        mesh.Uv = Array.ConvertAll(points, point => point.uv1);
        mesh.Triangles = [.. faces.SelectMany(face => face.ids)];
        return points;
    }

    public Point GetPoint(Side corner) => corner.Y() > 0 ? (corner.X() > 0 ? tr : tl) : (corner.X() > 0 ? br : bl);

    public Point[] GetBorder(Side edge) => [GetPoint(edge.RotateSide(-1)), GetPoint(edge.RotateSide(1))];
}
