using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Base of the layered blocks whose look is a <see cref="PictureStack"/>, which the level chooses by "sprite".</summary>
public abstract class StackedBlock : LayeredBlock, IGraphicVersion
{
    /// <summary>The parent of the stack.</summary>
    public SceneObject? iconObject;

    PictureStack? stack;

    /// <summary>The colour of the pieces that fly off.</summary>
    protected virtual ItemColor? EffectColor => null;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        graphicSet = info[AttributeForm.GraphicSet].Int;
        LateChangeGraphicVersion(-1);
        base.OnSetupByContentInfo(slot, info);
    }

    public virtual void LateChangeGraphicVersion(int version)
    {
        stack?.Owner.Destroy();
        stack = Manager.Get<GraphicVersionManager>().GetSandwichVersion(version == -1 ? graphicSet : version).Require<PictureStack>();
        stack.Owner.SetParent(iconObject, keepWorldPlace: false);
    }

    public override void OnChangeLayer(int layer)
    {
        base.OnChangeLayer(layer);

        // The preview in a box has no cell, and must not scatter pieces.
        if (slot is not null)
            ScatterPieces();
    }

    public override IEnumerator Destroying(bool isForced)
    {
        this.Report(isForced);
        source.PlayClip(destroy);
        ScatterPieces();
        yield break;
    }

    public override void Serialize(XElement element) => element.Write((AttributeForm.Layer, layer), (AttributeForm.GraphicSet, graphicSet));

    public override void Deserialize(XElement element, SlotContent content) =>
        content.ReadInts(element, AttributeForm.Layer, AttributeForm.GraphicSet);

    protected override void ShowLayer(int layer) => stack?.Show(picture => ShowsPicture(picture, Math.Clamp(layer, 1, stack.Count) - 1));

    /// <summary>Whether a picture is seen while <paramref name="current"/> is the one that stands for the layers left.</summary>
    protected abstract bool ShowsPicture(int picture, int current);

    protected virtual void ScatterPieces()
    {
        if (stack is not null)
            EffectPools.Get.Play(stack.effect, Owner.Position, EffectColor);
    }
}
