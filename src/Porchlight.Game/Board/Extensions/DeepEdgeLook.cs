namespace Porchlight.Board;

/// <summary>Fits one edge of a deep level's window to the board: a beam across it, and dusk over the rows beyond.</summary>
public sealed class DeepEdgeLook : Component
{
    const float BeamOverhang = 0.26f;

    public required SpriteRenderer beam, dusk;
    public bool isTop;

    protected override void OnLateUpdate()
    {
        var board = (Vector2)SessionInfo.current.design.area.size * Project.main.slot_offset;
        var beyond = (isTop ? board.Y : 0) - Owner.Position.Y;
        dusk.Size = new(board.X, MathF.Abs(beyond));
        dusk.Owner.LocalPosition = new(board.X / 2, beyond / 2, 0);

        // At the end of the board the frame takes over.
        beam.Alpha = FloatMath.Clamp01(MathF.Abs(beyond) / Project.main.slot_offset);
        beam.Size = beam.Size with { X = board.X + 2 * BeamOverhang };
        beam.Owner.LocalPosition = new(board.X / 2, (isTop ? beam.Size.Y : -beam.Size.Y) / 4, 0);
    }
}
