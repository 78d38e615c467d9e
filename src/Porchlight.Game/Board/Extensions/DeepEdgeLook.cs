namespace Porchlight.Board;

/// <summary>Fits one edge of a deep level's window to the board: a beam across it, and dusk over the cells beyond.</summary>
public sealed class DeepEdgeLook : Component
{
    const float BeamOverhang = 0.26f;

    public required SpriteRenderer beam;
    public required MeshRenderer dusk;
    public bool isTop;

    float? fittedY;

    static float Cell => Project.main.slot_offset;

    protected override void OnLateUpdate()
    {
        var edgeY = Owner.Position.Y;
        if (edgeY == fittedY)
            return;
        fittedY = edgeY;
        FitBeam(edgeY, (Vector2)SessionInfo.current.design.area.size * Cell);
        Face.Fill(dusk.Mesh ??= new(), [.. PartsBeyond(edgeY).Select(part => Face.Showing(part, new(0, 0, 1, 1)))]);
    }

    void FitBeam(float edgeY, Vector2 board)
    {
        // At the end of the board the frame takes over.
        beam.Alpha = FloatMath.Clamp01((isTop ? board.Y - edgeY : edgeY) / Cell);
        beam.Size = beam.Size with { X = board.X + 2 * BeamOverhang };
        beam.Owner.LocalPosition = new(board.X / 2, (isTop ? beam.Size.Y : -beam.Size.Y) / 4, 0);
    }

    /// <summary>What lies beyond the edge of each cell, measured from the edge.</summary>
    IEnumerable<Rect> PartsBeyond(float edgeY) =>
        from cell in Slot.all.Keys
        let low = Clipped(cell.y * Cell - edgeY)
        let high = Clipped((cell.y + 1) * Cell - edgeY)
        where high > low
        select Rect.Between(new(cell.x * Cell, low), new((cell.x + 1) * Cell, high));

    float Clipped(float y) => isTop ? MathF.Max(y, 0) : MathF.Min(y, 0);
}
