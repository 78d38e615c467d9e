namespace Porchlight.Render;

/// <summary>A quadrangle of a mesh in the making.</summary>
sealed class Face(Point bl, Point br, Point tl, Point tr)
{
    public Point tl = tl;
    public Point tr = tr;

    /// <summary>Faces with a higher one are drawn later.</summary>
    public int sortID;

    /// <summary>Calls an action on each of the four corners: bottom left, bottom right, top left, top right.</summary>
    public void ForEachPoint<TState>(TState state, Action<Point, TState> action)
    {
        action(bl, state);
        action(br, state);
        action(tl, state);
        action(tr, state);
    }

    // Two triangles, both turning the same way.
    void WriteIds(Span<int> ids)
    {
        ids[0] = br.id;
        ids[1] = bl.id;
        ids[2] = tl.id;
        ids[3] = tl.id;
        ids[4] = tr.id;
        ids[5] = br.id;
    }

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
        // Each point once, in the order in which the faces first name it.
        HashSet<Point> seen = new(faces.Count * 4);
        List<Point> named = new(faces.Count * 4);
        foreach (var face in faces)
            face.ForEachPoint((seen, named), static (point, found) =>
            {
                if (found.seen.Add(point))
                    found.named.Add(point);
            });

        var points = named.ToArray();
        for (var i = 0; i < points.Length; i++)
            points[i].id = i;

        var triangles = new int[faces.Count * 6];
        for (var i = 0; i < faces.Count; i++)
            faces[i].WriteIds(triangles.AsSpan(i * 6, 6));

        mesh.Clear();
        mesh.Vertices = Array.ConvertAll(points, point => point.position);
        mesh.Uv = Array.ConvertAll(points, point => point.uv1);
        mesh.Triangles = triangles;
        return points;
    }

    public Point GetPoint(Side corner) => corner.Y() > 0 ? (corner.X() > 0 ? tr : tl) : (corner.X() > 0 ? br : bl);

    public Point[] GetBorder(Side edge) => [GetPoint(edge.RotateSide(-1)), GetPoint(edge.RotateSide(1))];
}
