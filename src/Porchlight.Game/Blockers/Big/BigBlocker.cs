namespace Porchlight.Blockers;

/// <summary>Base of the big blocks that fill their cells and feel the matches next to them.</summary>
public abstract class BigBlocker : IBigBlock, INeedToBeSetup
{
    public const string HitClip = "Hit";

    /// <summary>How long a blocker that shrugs off quick successions of hits takes to recover.</summary>
    public const float CooldownSeconds = 0.5f;

    /// <summary>The cells whose matched chips hurt this block.</summary>
    public List<Slot> hitterSlots = [];

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    public override bool CanItContainChip() => false;

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) => OnSetup(slot);

    public virtual void OnSetup(Slot slot) => hitterSlots = [.. slots.SelectMany(own => own.GetNearInLineSlots()).Except(slots)];

    // The hit has no context, so that what it destroys does not hit its own neighbours in turn.
    protected virtual void OnMatchBeside() => slot.HitAndScore();

    protected void PlayHit()
    {
        source.PlayClip(hit);
        animator?.Play(HitClip);
    }

    protected override void OnContentDestroyed(ISlotContent content)
    {
        var wasMatchedBeside = content is IChip { context.reason: HitReason.Matching } && hitterSlots.Contains(content.slot);
        if (wasMatchedBeside && !destroying && IsOnCorrectSublevel())
            OnMatchBeside();
    }
}
