using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A piggy bank of four cells, which cracks a little more with every hit.</summary>
public sealed class BigPig : BigBlocker, ILayered, IDestroyable
{
    public int layer { get; set; }

    public int destroyLayerReward => 1;

    public int GetLayerCount() => 10;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        (layer, graphicSet) = (info[AttributeForm.Layer].Int, info[AttributeForm.GraphicSet].Int);
        this.ShowLayerPicture(layer);
        OnSetup(slot);
    }

    public void OnChangeLayer(int layer)
    {
        this.PlayLayerDown();
        PlayEffect();
        this.ShowLayerPicture(layer);
    }

    public IEnumerator Destroying(bool isForced) => this.Shatter(isForced);

    public override void Serialize(XElement element) => element.Write((AttributeForm.Layer, layer), (AttributeForm.GraphicSet, graphicSet));

    public override void Deserialize(XElement element, SlotContent content) =>
        content.ReadInts(element, AttributeForm.Layer, AttributeForm.GraphicSet);
}
