using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Base of the blocks that lose a layer to each hit. As it stands, it fills its cell and has one picture for each layer.</summary>
public abstract class LayeredBlock : IBlock, ILayered, IDestroyable, INeedToBeSetup
{
    public int layer { get; set; }

    public virtual int destroyLayerReward => 1;

    /// <summary>The event by which the block hears of matches next to it; null for a block that only feels direct hits.</summary>
    protected override Event<ISlotContent>? MatchEvent => Project.onSlotContentPrepareToDestroy;

    public abstract int GetLayerCount();

    public override bool CanItContainChip() => false;

    public virtual void OnSetup(Slot slot) { }

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info[AttributeForm.Layer].Int;
        ShowLayer(layer);
    }

    public virtual void OnChangeLayer(int layer)
    {
        this.PlayLayerDown();
        ShowLayer(layer);
    }

    public virtual IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced);

    public override void Serialize(XElement element) => element.Write((AttributeForm.Layer, layer));

    public override void Deserialize(XElement element, SlotContent content) => content.ReadInts(element, AttributeForm.Layer);

    /// <summary>Changes the picture, without sound or motion.</summary>
    protected virtual void ShowLayer(int layer) => Relayer(this, layer);

    /// <summary>Whether the match of a chip next to the block hits it.</summary>
    protected virtual bool FeelsMatchOf(ISlotContent chip) => true;

    // The hit has no context, so that what it destroys does not hit its own neighbours in turn.
    protected sealed override void OnContentDestroyed(ISlotContent content)
    {
        if (!destroying && content.WasMatchedNextTo(slot) && FeelsMatchOf(content))
            slot.HitAndScore();
    }
}
