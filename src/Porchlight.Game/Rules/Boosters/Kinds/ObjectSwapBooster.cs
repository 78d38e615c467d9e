/*
 * Exchanges the chips of the two chosen slots, then animates the exchange. The slots get their new
 * chips before the flight, so the tweens only move what the board already holds. Markers and input
 * are released whether or not the swap took place.
 */
namespace Porchlight.Rules;

/// <summary>Flies any two chips into each other's cell.</summary>
public sealed class ObjectSwapBooster : ITwoTargetsBooster
{
    public const string SecondTrigger = "second";
    public const string EndTrigger = "end";
    const float FadeSeconds = 0.5f;
    static readonly Vector3 overOtherChips = -Vector3.UnitZ;

    public required SceneObject moveTrail;
    public required IEffect impact;

    /// <summary>In world units a second.</summary>
    public required float speed;
    public float delay = 0.5f;
    public Ease easeType = Ease.InOutQuad;

    public override IEnumerator RunLogic()
    {
        Trigger(Markers[^1], SecondTrigger);
        yield return Wait.Seconds(delay);

        // Either chip may have gone or begun to be destroyed during the delay; the swap is then
        // skipped.
        if (slot!.chip is { destroying: false } sourceChip && slotTarget!.chip is { destroying: false } targetChip)
        {
            (slotTarget.chip, slot.chip) = (sourceChip, targetChip);
            BoosterAssistant.main.RiseBoosterStartPlaying(Name);
            yield return Fly(sourceChip, targetChip, slot.Owner.Position, slotTarget.Owner.Position);
            Rule.Matching.matchDate++;
            Rule.StateMachine.FallIfWaiting();
        }

        ReleaseInput();
        // Markers hang on chips and may have been destroyed along with them.
        foreach (var marker in Markers.Where(marker => marker.Exists()))
            Trigger(marker.Dissolve(after: 0, FadeSeconds), EndTrigger);
    }

    static void Trigger(SceneObject marker, string trigger) => marker.FindInChildren<Animator>()?.SetTrigger(trigger);

    IEnumerator Fly(IChip sourceChip, IChip targetChip, Vector3 from, Vector3 to)
    {
        // At speed 6, a distance of 3 takes half a second; speed must be above zero.
        var seconds = Vector3.Distance(from, to) / speed;
        source?.Play();
        Tween.Pause(this, seconds / 2).Then(() => EffectPools.Get.Play(impact, (from + to) / 2));
        // Not waited for, since both flights last equally long.
        Carry(targetChip, to, from, seconds);
        yield return Carry(sourceChip, from, to, seconds);
    }

    Tween Carry(IChip chip, Vector3 from, Vector3 to, float seconds)
    {
        // Gravity stays off in flight so that falling does not fight the tween, and returns on
        // arrival.
        chip.gravityEnabled = false;
        moveTrail.Clone(chip.Owner).Dissolve(seconds, FadeSeconds);
        return Tween.Value(this, from, to, seconds, place => chip.Owner.Position = place + overOtherChips, easeType).Then(() =>
        {
            (chip.Owner.LocalPosition, chip.gravityEnabled) = (Vector3.Zero, true);
            chip.StopFlashing();
        });
    }
}
