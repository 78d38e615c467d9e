/*
 * Keeps a countdown in layer and shows it through a label and a warning object. Setup chooses the
 * count, at random or from the level's content info, and DynamiteReaction lowers it after each
 * move and calls Explosion on clocks that fall below one. A hit takes the other way out, through
 * Hit and the scoring Destroying.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The alarm clock: a coloured chip whose layers are the moves left until it rings and loses the level.</summary>
public sealed class Dynamite : PaintedChip, ILayered, IDestroyable, IGeneratedWithProbability
{
    const int WarnsBelow = 4;
    const float BlastRadius = 10;
    const float BlastForce = 60;

    static readonly IntRange randomLayerRange = new(5, 10);

    public required Label counter;
    public required SceneObject warningObject;
    public required IEffect explosionEffect;

    public int layer { get; set; }
    public int destroyLayerReward => 0;

    public int GetLayerCount() => 99;

    public override void OnSetup(Slot slot)
    {
        base.OnSetup(slot);
        OnChangeLayer(layer = URandom.main.Range(randomLayerRange));
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        OnChangeLayer(layer = info["layer"].Int);
    }

    /// <summary>
    /// Refreshes the display without storing the argument, so callers assign the layer property
    /// first, as in --clock.layer. With WarnsBelow at 4, a count of 4 keeps the warning hidden and
    /// 3 shows it.
    /// </summary>
    public void OnChangeLayer(int layer) => (counter.Text, warningObject.Active) = ($"{layer}", layer < WarnsBelow);

    // Any hit stops the clock, however many moves it has left.
    public override int Hit(HitContext? hitContext)
    {
        layer = 0;
        return base.Hit(hitContext);
    }

    public IEnumerator Destroying(bool isForced) => this.DestroyScoring(isForced);

    public void Explosion()
    {
        Explode(Owner.Position, BlastRadius, BlastForce);
        EffectPools.Get.Play(explosionEffect, Owner.Position, color.IsPhysicalColor() ? color : null);
        // The blast and the effect take their position from Owner, so Kill comes last.
        Kill();
    }

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.SetAttributeValue("layer", layer);
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        base.Deserialize(element, content);
        content["layer"].Int = element.ReadInt("layer");
    }
}
