namespace Porchlight.Blockers;

/// <summary>The soda of a flood as it is seen: foam across the board, which follows the goal's row, and fizz below it.</summary>
public sealed class SodaSurface : Component
{
    const float RowsPerSecond = 5;

    public required SpriteRenderer foam;
    public required SpriteRenderer fizz;
    public AudioClip[] flood = [];

    float shownRow;
    int row;

    public void RiseTo(int newRow)
    {
        row = newRow;
        if (SessionInfo.current.isPlaying)
            Manager.Find<AudioManager>()?.Play(flood);
    }

    protected override void OnUpdate()
    {
        if (shownRow >= row || SessionInfo.current is not { isPlaying: true } session)
            return;

        shownRow = MathF.Min(row, shownRow + RowsPerSecond * Clock.DeltaTime);
        var size = new Vector2(session.design.width, shownRow) * Project.main.slot_offset;
        foam.Owner.Active = fizz.Owner.Active = true;
        (fizz.Size, fizz.Owner.Position) = (size, new(size / 2, 0));
        (foam.Size, foam.Owner.Position) = (foam.Size with { X = size.X }, new(size.X / 2, size.Y, 0));
    }
}
