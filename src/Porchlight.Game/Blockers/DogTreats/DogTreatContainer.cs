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

    bool IsGone => destroying || IsDestroyed;

    bool IsFreedBy(Slot cell) => cell.coveringParent switch
    {
        null => true,
        DogTreatContainer owner => owner == this || owner.IsGone,
        _ => false,
    };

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

    /// <summary>
    /// The cells beside the container that are not covered now, then its own cells. Cells outside the active area count too,
    /// because a deep level's window may reach them later.
    /// </summary>
    public virtual void SetHitterSlots() => hitterSlots = [.. Beside(slots).Where(cell => !slots.Contains(cell) && !cell.isCovered), .. slots];

    /// <summary>
    /// Uncovers the hitter cells but for those that a blind, or a container still standing beside this one, covers: an uncovered
    /// cell would hand a blast to that neighbour as a plain hit, which destroys it at once.
    /// </summary>
    public void ClearHitterSlots()
    {
        foreach (var cell in hitterSlots.Where(IsFreedBy))
            (cell.isCovered, cell.coveringParent, cell.gravity) = (false, null, true);
    }

    /// <summary>Works out every container's hitter cells again, once a blind has uncovered cells.</summary>
    public static void RelinkAll()
    {
        var standing = Slot.GetAllActive<DogTreatContainer>().Distinct().Where(box => Slot.AllActive.ContainsKey(box.slot.position)).ToList();
        standing.ForEach(static box => box.ClearHitterSlots());
        foreach (var box in standing.Where(static box => !box.destroying && box.layer > 0))
        {
            box.SetHitterSlots();
            box.SetCovered();
        }
    }

    protected static IEnumerable<Slot> Beside(IEnumerable<Slot> cells) =>
        cells.SelectMany(own => Utils.straightSides.Select(side => Slot.HasSlot(own.position + side))).OfType<Slot>().Distinct();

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
            this.StartCooldown(hittable => canBeHit = hittable);
    }

    public void EnableGraphics(bool isShown) => Array.ForEach(graphics, picture => picture.Enabled = isShown);

    public void LateChangeGraphicVersion(int version) { }

    public IEnumerator Destroying(bool isForced)
    {
        MovePackagesOnSpline();
        ClearHitterSlots();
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

    // When a container goes, the cells that it freed may now hurt its neighbours.
    protected override void OnContentDestroyed(ISlotContent content)
    {
        if (content is DogTreatContainer going)
        {
            going.ClearHitterSlots();
            SetHitterSlots();
        }

        base.OnContentDestroyed(content);
    }

    void OnHit()
    {
        if (!TryTakeLayer())
            return;
        if (layer > 0)
        {
            this.StartCooldown(hittable => canBeHit = hittable);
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
            this.StartCooldown(hittable => canBeHit = hittable);
    }

    void MovePackagesOnSpline()
    {
        foreach (var (package, origin) in packages.Zip(OccupiedSlots))
            package.CreateAndMove(origin);
    }

}
