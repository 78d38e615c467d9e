/*
 * Sends a rocket up to a random point near the middle of the view, then strikes each interactive
 * cell that had the chosen colour when the run began. Input returns as soon as the strikes are
 * launched, and each one scores its cell on landing.
 */
namespace Porchlight.Rules;

/// <summary>Bursts over the board and strikes every cell of the chosen colour.</summary>
public sealed class FireworkBooster : IMultipleUseBooster
{
    static readonly FloatRange scatter = new(-2, 2);
    static readonly Vector3 climb = new(4, 12, 0);

    public required StrikeEffect rocketEffect;
    public required StrikeEffect strikeEffect;

    public override IEnumerator RunLogic()
    {
        var color = slot!.color;
        // Listed before the climb, so cells that change colour during it stay as they were chosen.
        var targets = Slot.GetInteractiveSlots().FindAll(cell => cell.color == color);
        var burst = GameCamera.camera.Owner.Position.WithZ(0) + new Vector3(Scattered(), Scattered(), 0);
        yield return Climb(burst);

        EffectPools.Get.Play(BlastEffects.Firework, burst, color);
        foreach (var target in targets)
            Strike(strikeEffect, burst, target, color, () => Hit(target));
        Rule.Matching.matchDate++;
        ReleaseInput();
    }

    static float Scattered() => scatter.Lerp(Chance.Play.Value);

    static void Hit(Slot target)
    {
        target.HitAndScore(new HitContext(target, HitReason.Matching));
        Rule.StateMachine.FallIfWaiting();
    }

    Wait Climb(Vector3 burst)
    {
        var exploded = false;
        var firework = Content.Emit(rocketEffect);
        // A burst at (1, -1) starts the rocket at (-3, -13).
        firework.Owner.Position = burst - climb;
        firework.SetTarget(burst);
        // The callback is set before Play so that the arrival cannot be missed.
        firework.onReach = () => exploded = true;
        firework.Play();
        return Wait.Until(() => exploded);
    }
}
