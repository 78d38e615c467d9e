/*
 * Breaks in two phases. While a neighbouring content is about to be destroyed, OnContentDestroyed
 * only counts the hit; DestroySlot delivers the counted hits once a content has actually been
 * destroyed. The chip listens for that second event only while hits are pending. The type decides
 * the picture, the statistics name and whether the chip is an obstacle.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A chip that matches nothing, and breaks once a match beside it has cleared.</summary>
public class StoneChip : IChip, IDestroyable, INeedToBeSetup, IGraphicVersion, IGeneratedWithProbability
{
    public StoneType type;

    int pendingHits;

    public override bool IsObstacle => type == StoneType.Stone;

    // Snowflakes and coals share the type of perfume, but must not be counted as it.
    public override string StatName => type == StoneType.Perfume ? Owner.Name : type.ToString();

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    static GraphicVersionManager Versions => Manager.Get<GraphicVersionManager>();

    public override void Initialize()
    {
        base.Initialize();
        if (type == StoneType.Origami)
            LateChangeGraphicVersion(-1);
    }

    /// <summary>
    /// A chip killed with hits still pending would otherwise stay subscribed and be called after
    /// its death.
    /// </summary>
    public override void OnKill()
    {
        Project.onSlotContentDestroyed.Remove(DestroySlot);
        base.OnKill();
    }

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        graphicSet = info["sprite"].Int;
        LateChangeGraphicVersion(-1);
    }

    public void LateChangeGraphicVersion(int version)
    {
        // Only Stone uses the version, where -1 stands for its own graphicSet. Origami draws a
        // random sprite on each call, and Perfume keeps its picture.
        if (type == StoneType.Stone)
            SetNormal(version == -1 ? graphicSet : version);
        else if (type == StoneType.Origami)
            Icon?.Sprite = Versions.GetRandomOrigamiSprite();
    }

    public IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced);

    public override void Serialize(XElement element) => element.SetAttributeValue("sprite", graphicSet);

    public override void Deserialize(XElement element, SlotContent content) => content["sprite"].Int = element.ReadInt("sprite");

    void SetNormal(int version)
    {
        Icon?.Sprite = Versions.GetStoneChipVersion(version);
        destroyingEffect = Versions.GetStoneChipEffectVersion(version);
    }

    protected override void OnContentDestroyed(ISlotContent content)
    {
        if (destroying || content is StoneChip || slot is not { isActiveSlot: true, block: null } || !content.WasMatchedNextTo(slot))
            return;

        // Subscribes on the first hit only. Three matched neighbours raise the count to 3 with one
        // subscription, and DestroySlot then hits the cell three times.
        if (pendingHits++ == 0)
            Project.onSlotContentDestroyed.Add(DestroySlot);
    }

    // The first hit breaks the stone; the others still reach what lies under it.
    void DestroySlot(ISlotContent content)
    {
        Project.onSlotContentDestroyed.Remove(DestroySlot);
        (var hits, pendingHits) = (pendingHits, 0);
        // The slot is looked up anew for each hit, since an earlier one may have taken this chip
        // out of its cell.
        for (; hits > 0; hits--)
            slot?.HitAndScore(content.context);
    }
}
