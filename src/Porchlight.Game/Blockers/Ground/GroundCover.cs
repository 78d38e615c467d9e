/*
 * Holds the layer count of ground that lies under the chips and keeps its picture in step. Content
 * info supplies the count at setup, and OnChangeLayer plays the loss before showing what is left.
 * Subclasses extend these steps and supply their own Destroying.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Something of up to three layers that lies under the chips, and loses one to each hit on its cell.</summary>
public abstract class GroundCover : ISlotModifier, ILayered, IDestroyable, INeedToBeSetup
{
    public const int MostLayers = 3;

    public int layer { get; set; }
    public int destroyLayerReward => 0;

    public int GetLayerCount() => MostLayers;

    public virtual void OnSetup(Slot slot) => ShowLayer();

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info["layer"].Int;
        ShowLayer();
    }

    public virtual void OnChangeLayer(int layer)
    {
        this.PlayLayerDown();
        ShowLayer();
    }

    public abstract IEnumerator Destroying(bool isForced);

    public override void Serialize(XElement element) => element.SetAttributeValue("layer", layer);

    public override void Deserialize(XElement element, SlotContent content) => content["layer"].Int = element.ReadInt("layer");

    /// <summary>
    /// The clamp keeps the request within the three pictures, so a layer of 0 still asks for
    /// picture 1.
    /// </summary>
    protected virtual void ShowLayer() => Owner.FindInChildren<SetSpriteLayer>()?.SetLayer(Math.Clamp(layer, 1, MostLayers));
}
