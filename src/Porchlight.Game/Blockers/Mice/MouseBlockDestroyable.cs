using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A hole in a cheese, which loses a layer to each hit while no mouse is in it.</summary>
public sealed class MouseBlockDestroyable : MouseBlock, ILayered
{
    public int layer { get; set; }

    public int destroyLayerReward => 1;

    public int GetLayerCount() => 4;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        Relayer(this, info[AttributeForm.Layer].Int);
    }

    public void OnChangeLayer(int layer)
    {
        this.PlayLayerDown();
        Relayer(this, layer);
    }

    public override void Serialize(XElement element) => element.Write((AttributeForm.Layer, layer));

    public override void Deserialize(XElement element, SlotContent content) => content.ReadInts(element, AttributeForm.Layer);
}
