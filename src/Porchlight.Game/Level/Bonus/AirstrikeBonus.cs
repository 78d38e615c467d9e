namespace Porchlight.Level;

/// <summary>Sends a rocket at the board for each move that is left.</summary>
public sealed class AirstrikeBonus : CompleteBonus
{
    const float LaunchInterval = 0.1f;
    const float WatchInterval = 0.3f;
    const float PushRadius = 3;
    const float PushForce = 100;
    const float ScoreScale = 2;

    static readonly Vector3 CellsToLaunchPoint = new(4, 12, 0);

    public int bombsCount = 8;
    public required RocketEffect rocketEffect;

    public override bool RunsOnce => true;

    public static void Hit(Slot slot)
    {
        IChip.Explode(slot.Owner.Position, PushRadius, PushForce);
        var color = slot.color;
        var context = new HitContext(HitReason.BombExplosion);
        var score = slot.Hit(context);
        Log.Info($"F {slot.Owner.Name}");
        foreach (var side in Utils.allSides)
            score += Slot.HasActiveSlot(slot.position + side)?.Hit(context) ?? 0;
        ScoreEffect.ShowScore(slot.Owner.Position, score, color, ScoreScale);
    }

    public override bool IsComplete() => SessionInfo.current.OutOfLimit();

    public override IEnumerator Logic()
    {
        var rockets = new List<RocketEffect>();
        foreach (var slot in PickCells(Slot.AllActive.Values, bombsCount).OrderByDescending(static slot => slot.x + slot.y))
        {
            rockets.Add(Launch(slot));
            yield return Wait.Seconds(LaunchInterval);
        }

        SessionInfo.current.rule.Matching.matchDate++;
        while (rockets.Exists(static rocket => rocket.Exists()))
            yield return Wait.Seconds(WatchInterval);
    }

    RocketEffect Launch(Slot slot)
    {
        var rocket = Content.Emit(rocketEffect);
        rocket.Owner.Position = slot.Owner.Position + CellsToLaunchPoint * Project.main.slot_offset;
        rocket.SetTarget(slot.Owner);
        rocket.onReach = () => Hit(slot);
        rocket.Play();
        return rocket;
    }
}
