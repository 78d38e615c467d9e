namespace Porchlight.Render;

/// <summary>
/// One build of a mesh of cells: a face for each, a strip along every exposed edge and a piece at every corner of the outline.
/// A pinch is a place where two cells touch only at a corner.
/// </summary>
/// <param name="roundsPinches">Gives both cells of a pinch a convex corner when their edges are pulled inward.</param>
sealed class CellMeshBuilder(CellMeshStyle style, float pitch, bool roundsPinches)
{
    const int RowWeight = 100;

    static readonly Side[] upperCorners = [Side.TopRight, Side.TopLeft];

    readonly OrderedDictionary<Int2, Face> cells = [];

    // The same cells, to look up: a build asks about each cell's neighbours scores of times, and the ordered dictionary's lookups
    // allocate until the runtime has optimised them, as in the frame of the first hint.
    readonly HashSet<Int2> occupied = [];
    readonly Dictionary<Int2, Point> gridPoints = [];
    readonly List<Face> pieces = [];

    readonly bool isPulledIn = Utils.straightSides.Any(side => style.BorderOffset(side) > 0);
    readonly bool isFlush = Utils.straightSides.All(side => style.BorderOffset(side) == 0);

    /// <summary>Fills a mesh, and answers the points of its strips and corner pieces.</summary>
    public List<Point> Build(IEnumerable<Int2> coords, Mesh mesh)
    {
        foreach (var coord in coords)
        {
            cells.TryAdd(coord, NewFace(coord));
            occupied.Add(coord);
        }

        if (isPulledIn)
            SplitPinches();
        foreach (var side in Utils.straightSides)
            PullEdges(side);

        foreach (var (coord, face) in cells)
        {
            foreach (var corner in Utils.slantedSides)
                AddCorner(coord, face, corner);
            foreach (var side in Utils.straightSides)
                AddStrip(coord, face, side);
        }

        Assemble(mesh);
        List<Point> outline = new(pieces.Count * 4);
        foreach (var piece in pieces)
            piece.ForEachPoint(outline, static (point, outline) => outline.Add(point));
        return outline;
    }

    static Vector2 Towards(Side side) => (Vector2)side.ToInt2();

    Face NewFace(Int2 coord) =>
        new(GridPoint(coord), GridPoint(coord + Int2.right), GridPoint(coord + Int2.up), GridPoint(coord + Int2.one))
        {
            sortID = coord.x - RowWeight * coord.y,
        };

    Point GridPoint(Int2 place) => gridPoints.GetValueOrDefault(place) ?? (gridPoints[place] = new((Vector2)place * pitch));

    bool Has(Int2 coord) => occupied.Contains(coord);

    bool IsPinch(Int2 coord, Side corner) => Has(coord + corner) && !Has(coord + corner.Horizontal()) && !Has(coord + corner.Vertical());

    bool Touches(Int2 coord, Side corner) => Has(coord + corner) && !(roundsPinches && isPulledIn && IsPinch(coord, corner));

    void SplitPinches()
    {
        foreach (var (coord, face) in cells)
        {
            if (IsPinch(coord, Side.TopRight))
                face.tr = face.tr.Clone();
            if (IsPinch(coord, Side.TopLeft))
                face.tl = face.tl.Clone();
        }
    }

    void PullEdges(Side side)
    {
        var pull = (Towards(side) * pitch * style.BorderOffset(side)).WithZ();
        foreach (var point in cells.Where(cell => !Has(cell.Key + side)).SelectMany(cell => cell.Value.GetBorder(side)).Distinct())
            point.position -= pull;
    }

    void AddCorner(Int2 coord, Face face, Side corner)
    {
        var tip = face.GetPoint(corner);
        var isConcave = Has(coord + corner.Horizontal());
        if (!Touches(coord, corner) && isConcave == Has(coord + corner.Vertical()))
        {
            AddCornerPiece(face, tip, corner, isConcave);
        }
        else if (isFlush && upperCorners.Contains(corner) && IsPinch(coord, corner))
        {
            AddCornerPiece(face, tip, corner.RotateSide(2), isConcave: true);
            AddCornerPiece(face, tip, corner.RotateSide(-2), isConcave: true);
        }
    }

    void AddCornerPiece(Face cell, Point tip, Side corner, bool isConcave)
    {
        var size = pitch * new Vector2(style.BorderSize(corner.Horizontal()), style.BorderSize(corner.Vertical()));
        if (size.X == 0 || size.Y == 0)
            return;
        var area = Rect.Around(tip.position.XY() + Towards(corner) * size / 2, size);
        AddPiece(cell, area, isConcave ? style.InnerCornerRect(corner) : style.OuterCornerRect(corner));
    }

    void AddStrip(Int2 coord, Face face, Side side)
    {
        if (Has(coord + side) || style.BorderSize(side) == 0)
            return;
        var (start, end) = (StripEnd(coord, face, side, turn: -1), StripEnd(coord, face, side, turn: 1));
        var outward = Towards(side) * pitch * style.BorderSize(side);
        AddPiece(face, Rect.Enclosing([start, end, start + outward]), style.BorderRect(side.MirrorSide()));
    }

    /// <summary>At a concave corner a strip stops short, to leave room for the corner piece.</summary>
    Vector2 StripEnd(Int2 coord, Face face, Side side, int turn)
    {
        var (corner, along) = (side.RotateSide(turn), side.RotateSide(2 * turn));
        var room = Touches(coord, corner) ? pitch * style.BorderSize(along.MirrorSide()) : 0;
        return face.GetPoint(corner).position.XY() - Towards(along) * room;
    }

    void AddPiece(Face cell, Rect area, Rect picture)
    {
        var piece = Face.Showing(area, picture);
        piece.sortID = cell.sortID;
        pieces.Add(piece);
    }

    void Assemble(Mesh mesh)
    {
        List<Face> faces = [.. cells.Values.Concat(pieces).OrderBy(face => face.sortID)];
        foreach (var face in faces)
            face.ForEachPoint(pitch, static (point, pitch) => point.uv1 = point.position.XY() / pitch);
        mesh.Uv2 = Array.ConvertAll(Face.Fill(mesh, faces), point => point.uv2);
        mesh.TileSpan = style.tileSpan;
    }
}
