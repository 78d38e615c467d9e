using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A block that holds its cell's chip fast until one hit, or a match beside it, breaks it.</summary>
public sealed class Ice : IBlock, IDestroyable, INeedToBeSetup
{
    /// <summary>Whether any ice has been broken since it last had its turn to spread.</summary>
    public static bool crushed;

    static SlotRenderer? renderer;

    public required SlotRenderer slotRenderer;

    /// <summary>Makes this ice sit out one turn of spreading, as when it has only just been uncovered.</summary>
    public bool ignoreReaction;

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    public override bool CanItContainChip() => true;

    public override void Initialize()
    {
        base.Initialize();
        IceReaction.WasFinishedForMove = false;
    }

    public void OnSetup(Slot slot) => StartRoutine(Creating());

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        if (!renderer.Exists())
            Rebuild();
    }

    public IEnumerator Destroying(bool isForced)
    {
        crushed = true;
        Rebuild();
        return this.DestroyAnimated(isForced);
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }

    protected override void OnContentDestroyed(ISlotContent content)
    {
        if (!destroying && content is not StoneChip)
            this.HitIfMatchedBeside(content);
    }

    IEnumerator Creating()
    {
        source.PlayClip(moving);
        while (animator?.IsPlaying() ?? false)
            yield return null;
        Rebuild();
    }

    void Rebuild()
    {
        if (!renderer.Exists())
            renderer = slotRenderer.EmitOnBoard();
        renderer.Rebuild(GetAll<Ice>(static ice => !ice.destroying).ConvertAll(static ice => ice.slot.position));
    }
}
