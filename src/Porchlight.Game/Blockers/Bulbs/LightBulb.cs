/*
 * Keeps a falling obstacle's picture in step with its layer. Setup reads the graphic set and layer
 * and fetches the sprites, and a match beside the bulb makes OnContentDestroyed hit the slot;
 * OnChangeLayer then shows the sprite for the new layer.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>An obstacle of two layers that falls like a chip and feels the matches next to it.</summary>
public sealed class LightBulb : IChip, ILayered, IDestroyable, INeedToBeSetup, IGraphicVersion
{
    /// <summary>The pictures, from one layer up.</summary>
    public Sprite[] sprites = [];

    public int layer { get; set; }

    public int destroyLayerReward => 1;

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    public int GetLayerCount() => 2;

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        (graphicSet, layer) = (info[AttributeForm.GraphicSet].Int, info[AttributeForm.Layer].Int);
        // The sprites must be fetched before ShowLayer, because Math.Clamp throws when the array
        // is empty and its upper bound is 0.
        LateChangeGraphicVersion(graphicSet);
        ShowLayer(layer);
    }

    /// <summary>
    /// A version of -1 means the bulb's own graphicSet; another version is used without being
    /// stored there.
    /// </summary>
    public void LateChangeGraphicVersion(int version) =>
        sprites = Manager.Get<GraphicVersionManager>().GetLightbulbVersion(version == -1 ? graphicSet : version).sprites;

    public void OnChangeLayer(int layer)
    {
        this.PlayLayerDown();
        ShowLayer(layer);
    }

    public IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced);

    public override void Serialize(XElement element) => element.Write((AttributeForm.GraphicSet, graphicSet), (AttributeForm.Layer, layer));

    public override void Deserialize(XElement element, SlotContent content) =>
        content.ReadInts(element, AttributeForm.GraphicSet, AttributeForm.Layer);

    /// <summary>
    /// Layer 2 shows sprites[1], and layer 0 is clamped to 1 and shows sprites[0].
    /// </summary>
    void ShowLayer(int shown) => Icon?.Sprite = sprites[Math.Clamp(shown, 1, sprites.Length) - 1];

    protected override void OnContentDestroyed(ISlotContent content)
    {
        // A bulb that is already going, sits in an inactive slot or shares its slot with a block
        // ignores the match.
        if (!destroying && content.WasMatchedNextTo(slot) && slot is { isActiveSlot: true, block: null })
            slot.HitAndScore();
    }
}
