/*
 * Runs two rounds of choosing before the effect: the inherited OnClick fills slot, then
 * OnClickTarget fills slotTarget. The candidates are listed once at the start, and each chosen
 * chip gets a marker. Cancelling ends either wait, and the effect is then skipped.
 */
namespace Porchlight.Rules;

/// <summary>A booster that waits for the player to choose two free chips.</summary>
public abstract class ITwoTargetsBooster : IMultipleUseBooster
{
    public required SceneObject selectParticle;
    public AudioClip? firstTarget;
    public AudioClip? secondTarget;
    List<Slot> targets = [];

    public Slot? slotTarget { get; private set; }

    /// <summary>The marks on the chosen chips, in the order of choosing.</summary>
    protected List<SceneObject> Markers { get; } = [];

    public override void Cancel()
    {
        base.Cancel();
        Markers.ForEach(marker => marker.DestroyIfNotNull());
    }

    public override IEnumerator SelectTargetLogic()
    {
        targets = GetTargetSlots().FindAll(HasFreeChip);
        targets.ForEach(target => target.Highlight());
        // OnClick also accepts slots without a free chip, so the wait goes on until slot is a real
        // candidate; a later click simply replaces a bad one.
        yield return Listen(OnClick, until: () => IsTarget(slot));
        if (!IsCanceled)
        {
            slot!.Unlight();
            Mark(slot, firstTarget);
            yield return Listen(OnClickTarget, until: () => slotTarget is not null);
        }

        Rule.Matching.lastMatchedByPlayer = true;
        targets.ForEach(target => target.Unlight());
        if (!IsCanceled)
            yield return Run();
    }

    public void OnClickTarget(Slot? clicked)
    {
        if (IsTarget(clicked) && clicked != slot)
            Mark(slotTarget = clicked!, secondTarget);
    }

    static bool HasFreeChip(Slot target) => target is { block: null, chip: not null };

    /// <summary>
    /// The chip is checked again because the board may have changed since the list was made.
    /// </summary>
    bool IsTarget(Slot? candidate) => candidate is not null && HasFreeChip(candidate) && targets.Contains(candidate);

    void Mark(Slot chosen, AudioClip? sound)
    {
        // The marker hangs on the chip, so it follows the chip when it moves.
        Markers.Add(selectParticle.Clone(chosen.chip!.Owner));
        Play(sound);
    }
}
