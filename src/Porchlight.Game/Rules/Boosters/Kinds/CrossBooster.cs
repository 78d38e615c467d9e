/*
 * Sends a rocket along a spline to the chosen cell, then fires one strike at each active cell in
 * its row and column. RunLogic waits for the flight but not for the strikes: it gives input back
 * while they are in the air, and their landing callbacks do the hits. The callbacks share a
 * counter that raises OnBoosterEnded and finally clears currentBooster, which RunLogic had set.
 */
namespace Porchlight.Rules;

/// <summary>Flies a rocket into a cell, from where strikes sweep its row and its column.</summary>
public sealed class CrossBooster : IMultipleUseBooster
{
    const float LookAhead = 0.1f;
    const float SmokeSeconds = 1.6f;
    static readonly Vector3 startShift = new(-3.5f, 0.5f, 0);
    static readonly Jolt landing = new(Strength: 0.45f, Seconds: 0.5f, Vibration: 6, Fades: false);

    public required StrikeEffect strikeEffect;
    public required IEffect blast;
    public required SceneObject rocket;
    public required Spline spline;

    /// <summary>Marks the cell while the rocket flies.</summary>
    public required SceneObject target;
    public float timeOfFly = 1.5f;

    /// <summary>Raised as the last two strikes land, so that big blocks can be hit again.</summary>
    public Action? OnBoosterEnded;

    public override IEnumerator RunLogic()
    {
        // Cell and colour are taken before the flight, so a change on the board meanwhile does not
        // alter the strikes.
        var (center, color) = (slot!, slot!.color);
        BoosterAssistant.main.currentBooster = this;
        yield return FlyRocket(center.Owner.Position);

        SweepFrom(center, color);
        center.HitAndScore(new HitContext(center, HitReason.BombExplosion));
        Rule.Matching.matchDate++;
        ReleaseInput();
        Rule.StateMachine.FallIfWaiting();
    }

    IEnumerator FlyRocket(Vector3 destination)
    {
        var path = Place(spline.Owner, GameCamera.camera.Owner.Position.WithZ(0)).Require<Spline>();
        // The path is placed at the camera's centre, so the rocket starts 3.5 left of it and 0.5
        // above; the last point is moved onto the cell.
        path.Points[0].Position += startShift;
        path.MovePoint(^1, destination);
        var flyer = Place(rocket, path.PointAt(0));
        var marker = Place(target, destination);
        source?.Play();
        yield return Tween.Value(this, 0, 1, timeOfFly, progress =>
            (flyer.Position, flyer.LocalAngle) = (path.PointAt(progress), HeadingAt(path, progress)), Ease.InQuad);

        path.Owner.Destroy();
        marker.Destroy();
        // The body vanishes at impact while the rest of the rocket, its smoke, fades out.
        flyer.Child(BoosterProps.Body).Active = false;
        flyer.Dissolve(after: 0, SmokeSeconds);
        EffectPools.Get.Play(blast, destination);
        landing.Play();
    }

    static float HeadingAt(Spline path, float progress)
    {
        // Clamping keeps the two sampled points 0.1 apart to the very end: at progress 0.95 they
        // are 1 and 0.9, so the heading does not collapse.
        var ahead = MathF.Min(progress + LookAhead, 1);
        var way = path.PointAt(ahead) - path.PointAt(ahead - LookAhead);
        return float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
    }

    void SweepFrom(Slot center, ItemColor color)
    {
        var cells = Slot.AllActive.Values.Where(cell => cell.x == center.x || cell.y == center.y).ToList();
        // The full count is set before the first strike starts, so an early landing cannot look
        // like the last. On a full 9 by 9 board it is 17, as the centre is counted once, and the
        // event is raised after the 16th and 17th landings.
        var inFlight = cells.Count;
        foreach (var cell in cells)
        {
            Strike(strikeEffect, center.Owner.Position, cell, color, () =>
            {
                cell.Hit(new HitContext(cell, HitReason.Booster));
                Rule.StateMachine.FallIfWaiting();
                if (--inFlight <= 1)
                {
                    Log.Info("on booster ended");
                    OnBoosterEnded?.Invoke();
                }
                // A later booster's hit must not make a blocker wait for an end that has passed.
                if (inFlight == 0 && BoosterAssistant.main.currentBooster == this)
                    BoosterAssistant.main.currentBooster = null;
            });
        }
    }
}
