using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A piggy bank of four cells, which cracks a little more with every hit.</summary>
public sealed class BigPig : BigBlocker, ILayered, IDestroyable
{
    /// <summary>The parent of the damage pictures. Picture k shows once at most k + 1 layers are left.</summary>
    public SceneObject? layerContainter;

    /// <summary>Bursts where a damage picture appears.</summary>
    public IEffect? crackEffect;

    SceneObject[] layerObjects = [];

    public int layer { get; set; }

    public int destroyLayerReward => 1;

    public int GetLayerCount() => 10;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        (layer, graphicSet) = (info[AttributeForm.Layer].Int, info[AttributeForm.GraphicSet].Int);
        LateChangeGraphicVersion();
        OnChangeLayer(layer);
        OnSetup(slot);
    }

    public void LateChangeGraphicVersion()
    {
        layerObjects = [.. layerContainter?.Children ?? []];
        foreach (var picture in layerObjects)
            picture.Active = false;
    }

    // Pictures already shown stay as they are, so each one cracks once.
    public void OnChangeLayer(int layer)
    {
        this.PlayLayerDown();
        for (var k = layerObjects.Length - 1; k >= Math.Max(layer - 1, 0); k--)
        {
            if (layerObjects[k].Active)
                continue;
            if (crackEffect.Exists())
                EffectPools.Get.Play(crackEffect, layerObjects[k].Position);
            layerObjects[k].Active = true;
        }
    }

    public IEnumerator Destroying(bool isForced) => this.Shatter(isForced);

    public override void Serialize(XElement element) => element.Write((AttributeForm.Layer, layer), (AttributeForm.GraphicSet, graphicSet));

    public override void Deserialize(XElement element, SlotContent content) =>
        content.ReadInts(element, AttributeForm.Layer, AttributeForm.GraphicSet);
}
