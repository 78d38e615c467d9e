using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A big block that covers its cells, counts its own layers, and throws its packages when the last one goes.</summary>
public abstract class DogTreatContainer : BigBlocker, IDestroyable, IGraphicVersion, ICoveredParent
{
    const string SublevelParameter = "sublevelIndex";
    const string RandomParameter = "random";

    public int layer;
    public SpriteRenderer[] graphics = [];

    /// <summary>The hidden packages. Each starts from the entry of <see cref="OccupiedSlots"/> that has its index.</summary>
    public SplineMovementController[] packages = [];

    readonly BoosterWatch boosterWatch = new();

    public bool canBeHit { get; set; }

    protected virtual Slot[] OccupiedSlots => [Slot.all[slot.position + Int2.right], slot];

    public virtual int GetLayerCount() => 4;

    public override void OnSetupByContentInfo(Slot slot, SlotContent? info)
    {
        SetCovered();
        canBeHit = true;
        OnSetup(slot);
    }

    public override void OnSetup(Slot slot)
    {
        layer = GetLayerCount();
        SetHitterSlots();
    }

    /// <summary>Covers the container's cells, but for those that still hang behind a blind.</summary>
    public void SetCovered()
    {
        foreach (var own in slots.Where(static own => own.coveringParent is not WindowBlind))
            (own.isCovered, own.coveringParent, own.gravity) = (true, this, false);
    }

    // Cells outside the active area count too, because a deep level's window may reach them later.
    public void SetHitterSlots() => hitterSlots =
    [
        .. slots.SelectMany(own => Utils.straightSides.Select(side => Slot.HasSlot(own.position + side))).OfType<Slot>().Except(slots),
    ];

    public void TriggerParent(ISlotContent? content)
    {
        if (IsOnCorrectSublevel())
            OnHit();
    }

    public void TriggerParentAndWait()
    {
        if (!TryTakeLayer())
            return;
        if (layer <= 0)
            slot.HitAndScore();
        else if (!boosterWatch.TryStart(OnCrossBoosterEnded))
            StartRoutine(Cooldown());
    }

    public void EnableGraphics(bool isShown) => Array.ForEach(graphics, picture => picture.Enabled = isShown);

    public void LateChangeGraphicVersion(int version) { }

    public IEnumerator Destroying(bool isForced)
    {
        Uncover();
        MovePackagesOnSpline();
        return this.Shatter(isForced);
    }

    public override void Serialize(XElement element) =>
        element.Write((AttributeForm.Layer, layer), (SublevelParameter, sublevelIndex), (AttributeForm.GraphicSet, graphicSet));

    public override void Deserialize(XElement element, SlotContent content)
    {
        content.ReadInts(element, SublevelParameter, AttributeForm.Layer, AttributeForm.GraphicSet);
        content[RandomParameter].Bool = element.ReadBool(RandomParameter, false);
    }

    protected override void OnMatchBeside() => OnHit();

    void OnHit()
    {
        if (!TryTakeLayer())
            return;
        if (layer > 0)
        {
            StartRoutine(Cooldown());
            return;
        }
        slot.HitAndScore();
        // The destroy sequence raises this too, so its listeners hear of a container twice.
        Project.onSlotContentDestroyed.Raise(this);
    }

    bool TryTakeLayer()
    {
        if (!canBeHit)
            return false;
        canBeHit = false;
        layer--;
        Project.onBigObjectHit?.Invoke();
        PlayHit();
        this.ShowLayerPicture(layer);
        return true;
    }

    // The booster announces its end while its last strike is still in the air.
    void OnCrossBoosterEnded()
    {
        if (!destroying)
            StartRoutine(Cooldown());
    }

    void Uncover()
    {
        foreach (var own in slots.Where(own => own.coveringParent == this))
            (own.isCovered, own.coveringParent, own.gravity) = (false, null, true);
    }

    void MovePackagesOnSpline()
    {
        foreach (var (package, origin) in packages.Zip(OccupiedSlots))
            package.CreateAndMove(origin);
    }

    IEnumerator Cooldown()
    {
        yield return Wait.Seconds(CooldownSeconds);
        canBeHit = true;
    }
}
