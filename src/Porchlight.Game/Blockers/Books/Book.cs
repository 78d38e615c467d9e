/*
 * Turns hits into reports for the goals while the block stays in its cell. A match beside it
 * arrives through MatchEvent at OnContentDestroyed, which hits the slot; Hit then raises the
 * clapper value, reports, plays its effects and leaves the result to the base.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The guest book, which gives a goal item for every hit and never goes.</summary>
public sealed class Book : IBlock, INeedToBeSetup, IRockedChipTarget
{
    public const string HitClip = "Hit";

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    public override bool CanItContainChip() => false;

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => graphicSet = info[AttributeForm.GraphicSet].Int;

    public override int Hit(HitContext? hitContext)
    {
        SessionInfo.current.rule.RiseOnClapperValueRaised(destroyValue);
        this.Report(isForced: false);
        source.PlayClip(hit);
        animator?.Play(HitClip);
        return base.Hit(hitContext);
    }

    /// <summary>
    /// Hit plays this clip by name, so it has to join the names that the base lists.
    /// </summary>
    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), HitClip];

    public override void Serialize(XElement element) => element.Write((AttributeForm.GraphicSet, graphicSet));

    public override void Deserialize(XElement element, SlotContent content) => content.ReadInts(element, AttributeForm.GraphicSet);

    protected override void OnContentDestroyed(ISlotContent content)
    {
        if (content.WasMatchedNextTo(slot))
            slot.HitAndScore();
    }
}
