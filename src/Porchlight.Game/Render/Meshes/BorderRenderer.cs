namespace Porchlight.Render;

/// <summary>Draws walls: a bar on each walled edge, and a cap on each end of a run of bars. Lengths are in cells.</summary>
public sealed class BorderRenderer : Component
{
    public Material? material;
    public SortingLayerAndOrder sorting;

    /// <summary>The cells with a wall on their left edge.</summary>
    public List<Int2> verticalBorders = [];

    /// <summary>The cells with a wall on their bottom edge.</summary>
    public List<Int2> horizontalBorders = [];

    public Vector2 vBorderOffset;
    public Vector2 vBorderScale = new(0.2f, 1);
    public Vector2 hBorderOffset;
    public Vector2 hBorderScale = new(1, 0.2f);
    public bool corners = true;
    public Vector2 cornerOffset;
    public Vector2 cornerScale = new(0.2f, 0.2f);

    /// <summary>The atlas rectangles of vertical bars, horizontal bars and caps, with their rows counted from the top.</summary>
    public Rect vB, hB, cR;

    public Mesh mesh => this.OwnMesh("_BRMesh");

    public void Rebuild(List<Int2> vertical, List<Int2> horizontal)
    {
        (verticalBorders, horizontalBorders) = (vertical, horizontal);
        Rebuild();
    }

    public void Rebuild()
    {
        var ends = corners ? RunEnds(horizontalBorders, Int2.right).Union(RunEnds(verticalBorders, Int2.up)) : [];
        Face.Fill(mesh,
        [
            .. Faces(verticalBorders, vBorderOffset + Vector2.UnitY / 2, vBorderScale, UpsideDown(vB)),
            .. Faces(horizontalBorders, hBorderOffset + Vector2.UnitX / 2, hBorderScale, Upright(hB)),
            .. Faces(ends, cornerOffset, cornerScale, Upright(cR)),
        ]);
        this.Present(sorting, material);
    }

    public void Clear()
    {
        verticalBorders.Clear();
        horizontalBorders.Clear();
        mesh.Clear();
    }

    /// <summary>Shows the walls of the level that was loaded last, for level tools.</summary>
    public void LoadLevel()
    {
        if (LevelAssistant.main is not { designs: [.., var design] })
            return;

        (verticalBorders, horizontalBorders) = ([], []);
        if (design.FindExtension<Wall>() is not { } info)
            return;

        var slots = design.IndexSlots();
        IEnumerable<Int2> Walled(Side side) => slots.Keys.Where(cell => Wall.IsWall(cell, side, slots, info));
        Rebuild([.. Walled(Side.Left)], [.. Walled(Side.Top).Select(cell => cell + Int2.up)]);
    }

    static Rect Upright(Rect picture) => picture with { Y = 1 - picture.Top };

    static Rect UpsideDown(Rect picture) => picture with { Y = 1 - picture.Y, Height = -picture.Height };

    static IEnumerable<Face> Faces(IEnumerable<Int2> places, Vector2 offset, Vector2 size, Rect picture)
    {
        var pitch = Project.main.slot_offset;
        return size.X == 0 || size.Y == 0
            ? []
            : places.Select(place => Face.Showing(Rect.Around(((Vector2)place + offset) * pitch, size * pitch), picture));
    }

    static IEnumerable<Int2> RunEnds(List<Int2> bars, Int2 step)
    {
        foreach (var bar in bars)
        {
            if (!bars.Contains(bar - step))
                yield return bar;
            if (!bars.Contains(bar + step))
                yield return bar + step;
        }
    }
}
