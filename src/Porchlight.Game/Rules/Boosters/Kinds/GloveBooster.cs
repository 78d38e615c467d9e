/*
 * Runs the mallet's swing beside a fixed lock on input. The blow lands 0.4 + 0.65 = 1.05 seconds
 * in, the lock ends at 1.5, and the mallet is gone at about 1.85, so the player can act while it
 * withdraws. LockedSeconds has to stay above 1.05, or input would return before the hit.
 */
namespace Porchlight.Rules;

/// <summary>Brings a mallet down on one cell.</summary>
public sealed class GloveBooster : IMultipleUseBooster
{
    public const string SwingTrigger = "play";
    public const float SwingSeconds = 0.65f;
    const float ApproachSeconds = 0.4f;
    const float RestSeconds = 0.5f;
    const float RetreatSeconds = 0.3f;
    const float LockedSeconds = 1.5f;
    static readonly Vector3 offStage = new(0, -10, -3);
    static readonly Jolt blow = new(Strength: 0.6f, Seconds: 0.25f, Vibration: 50);

    public required IEffect clickParticle;
    public required SceneObject hammerToSpawn;

    public override IEnumerator RunLogic()
    {
        BoosterAssistant.main.currentBooster = null;
        StartRoutine(Swing(slot!));
        yield return Wait.Seconds(LockedSeconds);

        // The swing holds its target as an argument, so clearing slot does not disturb it.
        slot = null;
        ReleaseInput();
        Rule.StateMachine.FallIfWaiting();
    }

    IEnumerator Swing(Slot target)
    {
        var start = target.Owner.Position + offStage;
        var hammer = Place(hammerToSpawn, start);
        source?.Play();
        yield return hammer.MoveTo(target.Owner.Position, ApproachSeconds, Ease.InOutQuad);

        hammer.Require<Animator>().SetTrigger(SwingTrigger);
        yield return Wait.Seconds(SwingSeconds);
        Land(target);

        yield return hammer.MoveTo(start, RetreatSeconds, Ease.InOutQuad).Delayed(RestSeconds);
        hammer.Destroy();
    }

    void Land(Slot target)
    {
        EffectPools.Get.Play(clickParticle, target.Owner.Position);
        blow.Play();
        // A cancelled booster still shows and shakes, but hits nothing and leaves matchDate alone.
        if (IsCanceled)
            return;
        target.HitAndScore(new HitContext(target, HitReason.Booster));
        Rule.Matching.matchDate++;
    }
}
