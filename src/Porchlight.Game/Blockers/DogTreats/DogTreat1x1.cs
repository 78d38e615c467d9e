using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A falling biscuit of three layers, which matches next to it wear down.</summary>
public sealed class DogTreat1x1 : IChip, IDestroyable, INeedToBeSetup, ILayered
{
    /// <summary>False while its package is in the air, and for a moment after a match next to it.</summary>
    public bool canBeHit = true;
    public SpriteRenderer[] graphics = [];

    int currentLayer;

    public int layer { get; set; }

    public int destroyLayerReward => 1;

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    public int GetLayerCount() => 3;

    // Levels are balanced for whole biscuits, whatever "layer" they state.
    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        graphicSet = info[AttributeForm.GraphicSet].Int;
        OnSetup(slot);
    }

    public void OnSetup(Slot slot) => layer = currentLayer = GetLayerCount();

    public void OnChangeLayer(int layer)
    {
        if (!canBeHit)
        {
            this.layer = currentLayer;
            return;
        }
        currentLayer = layer;
        this.PlayLayerDown();
        this.ShowLayerPicture(layer);
    }

    public void EnableGraphics(bool isShown) => Array.ForEach(graphics, picture => picture.Enabled = isShown);

    public IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced);

    public override void Serialize(XElement element) => element.Write((AttributeForm.GraphicSet, graphicSet), (AttributeForm.Layer, layer));

    public override void Deserialize(XElement element, SlotContent content) =>
        content.ReadInts(element, AttributeForm.GraphicSet, AttributeForm.Layer);

    protected override void OnContentDestroyed(ISlotContent content)
    {
        if (!canBeHit || destroying || !content.WasMatchedNextTo(slot))
            return;
        slot.HitAndScore();
        if (!destroying)
            this.StartCooldown(hittable => canBeHit = hittable);
    }
}
