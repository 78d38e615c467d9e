/*
 * Keeps the number of panes left in layer and passes each new number to Relayer, silently at setup
 * and with the sound and shake of PlayLayerDown when a pane breaks. The number travels to and from
 * level data under AttributeForm.Layer.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Up to three panes under a chip, which break one by one as their cell is hit.</summary>
public sealed class Glass : ISlotModifier, ILayered, IDestroyable, INeedToBeSetup, IGoalExclusive
{
    public int layer { get; set; }

    public int destroyLayerReward => 0;

    public int GetLayerCount() => 3;

    /// <summary>
    /// Any goal but a CollectionGoal answers false, as does one whose target is other content than
    /// this glass.
    /// </summary>
    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is CollectionGoal collection && EqualContent(collection.target);

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => Relayer(this, info[AttributeForm.Layer].Int);

    public void OnChangeLayer(int layer)
    {
        this.PlayLayerDown();
        Relayer(this, layer);
    }

    public IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced);

    public override void Serialize(XElement element) => element.Write((AttributeForm.Layer, layer));

    public override void Deserialize(XElement element, SlotContent content) => content.ReadInts(element, AttributeForm.Layer);
}
