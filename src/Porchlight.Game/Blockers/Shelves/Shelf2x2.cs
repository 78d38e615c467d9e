using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A shelf that gains an item with every layer that it loses, and leaves the board once it is full.</summary>
public class Shelf2x2 : BigBlocker, ILayered, IDestroyable, IRandom, IGraphicVersion
{
    const string RandomParameter = "random";

    /// <summary>False for a moment after a match next to the shelf. Direct hits always count.</summary>
    public bool canBeHit = true;

    /// <summary>The parent of the items.</summary>
    public SceneObject? spawner;

    SceneObject[] layerObjects = [];

    public int layer { get; set; }

    /// <summary>Whether the items appear in a shuffled order.</summary>
    public bool random { get; set; }

    public int destroyLayerReward => 1;

    public virtual int GetLayerCount() => 4;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        (layer, graphicSet, random) = (info[AttributeForm.Layer].Int, info[AttributeForm.GraphicSet].Int, info[RandomParameter].Bool);
        LateChangeGraphicVersion(-1);
        foreach (var item in layerObjects.SkipLast(layer))
            item.Active = true;
        OnSetup(slot);
    }

    public void LateChangeGraphicVersion(int version)
    {
        var variant = Manager.Get<GraphicVersionManager>().GetShelfVersion(version == -1 ? graphicSet : version);
        variant.SetParent(spawner);
        variant.Reset();
        layerObjects = [.. variant.Children];
        foreach (var item in layerObjects)
            item.Active = false;
        if (random)
            layerObjects.ShuffleInPlace();
    }

    public void OnChangeLayer(int layer)
    {
        this.PlayLayerDown();
        foreach (var item in layerObjects.SkipLast(layer).Where(item => !item.Active))
        {
            item.Active = true;
            EffectPools.Get.Play(Bursts.Twinkle, item.Position);
        }
    }

    public IEnumerator Destroying(bool isForced)
    {
        OnChangeLayer(0);
        return this.Shatter(isForced);
    }

    public override void Serialize(XElement element) =>
        element.Write((AttributeForm.Layer, layer), (AttributeForm.GraphicSet, graphicSet), (RandomParameter, random));

    public override void Deserialize(XElement element, SlotContent content)
    {
        content.ReadInts(element, AttributeForm.Layer, AttributeForm.GraphicSet);
        content[RandomParameter].Bool = element.ReadBool(RandomParameter);
    }

    protected override void OnMatchBeside()
    {
        if (!canBeHit)
            return;
        this.StartCooldown(hittable => canBeHit = hittable);
        base.OnMatchBeside();
    }
}
