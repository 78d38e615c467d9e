using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A roller blind that keeps its cell and those below it out of play, and rolls up by one cell at each hit.</summary>
public sealed class WindowBlind : IBlock, INeedToBeSetup, IDestroyable, ICoveredParent
{
    public required BlindCloth cloth;

    /// <summary>The cells that are still covered, counted downwards from the blind's own.</summary>
    public int blindLength = 3;

    /// <summary>From the top down. During the first half of a roll it still holds the cell that is being freed.</summary>
    readonly List<Slot> covered = [];
    readonly BoosterWatch boosterWatch = new();
    ItemColor color = ItemColor.Universal;

    public bool canBeHit { get; set; }

    public override bool CanItContainChip() => true;

    /// <summary>The lowest cell that is still covered.</summary>
    public Slot? GetLowestSlot() => Slot.HasSlot(slot.x, slot.y - blindLength + 1);

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        var stated = info["windowBlindColor"].ItemColor;
        color = stated.IsPhysicalColor() ? stated : ItemColor.Universal;
        for (var cell = slot; cell is not null && covered.Count < info["blindLength"].Int; cell = cell[Side.Bottom])
            DisableSlot(cell);
        (blindLength, canBeHit) = (covered.Count, true);
        cloth.Paint(color);
        cloth.Unroll(blindLength);
        Project.onSlotContentPrepareToDestroy.Add(OnContentDestroyed);
    }

    public override void OnKill()
    {
        Project.onSlotContentPrepareToDestroy.Remove(OnContentDestroyed);
        cloth.KillTweens();
        base.OnKill();
    }

    public void TriggerParent(ISlotContent? content) => RollBlinds();

    public void TriggerParentAndWait()
    {
        boosterWatch.TryStart(() => canBeHit = true);
        RollBlinds();
    }

    public IEnumerator Destroying(bool isForced)
    {
        blindLength = 0;
        EnableUncoveredSlots();
        return this.Shatter(isForced);
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }

    static void EnableSlot(Slot cell)
    {
        (cell.isCovered, cell.coveringParent, cell.gravity) = (false, null, true);
        switch (cell.block)
        {
            case UndeadBlocker { original: null }: cell.block = null; break;
            case SmallGenerator generator: generator.spawnerEnabled = true; break;
            case Ice ice: ice.ignoreReaction = true; break;
        }
    }

    // The brickwork's template stands in as a block, so that no chip falls into the cell.
    void DisableSlot(Slot cell)
    {
        cell.block ??= Content.GetTemplate<UndeadBlocker>();
        (cell.block as SmallGenerator)?.spawnerEnabled = false;
        (cell.isCovered, cell.coveringParent, cell.gravity) = (true, this, false);
        covered.Add(cell);
    }

    protected override void OnContentDestroyed(ISlotContent content)
    {
        var hasColor = content is IColored chip && (chip.color == color || color.IsUniversalColor());
        if (hasColor && covered.Take(blindLength).Any(content.WasMatchedNextTo))
            RollBlinds();
    }

    void RollBlinds()
    {
        if (!canBeHit || destroying)
            return;
        canBeHit = false;
        if (--blindLength <= 0)
        {
            EnableUncoveredSlots();
            slot.HitAndScore();
            return;
        }
        source.PlayClip(hit);
        cloth.RollTo(blindLength, OnRolledHalfway);
    }

    void OnRolledHalfway()
    {
        canBeHit |= !boosterWatch.IsWaiting;
        EnableUncoveredSlots();
        SessionInfo.current.rule.StateMachine.FallIfWaiting();
    }

    void EnableUncoveredSlots()
    {
        while (covered.Count > Math.Max(blindLength, 0))
        {
            EnableSlot(covered[^1]);
            covered.RemoveAt(covered.Count - 1);
        }

        DogTreatContainer.RelinkAll();
    }
}
