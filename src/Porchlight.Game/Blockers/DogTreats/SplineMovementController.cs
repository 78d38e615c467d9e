namespace Porchlight.Blockers;

/// <summary>A thrown package. The treat that it stands for takes its cell at once, and stays unseen until the package is there.</summary>
public sealed class SplineMovementController : Component
{
    const float LowestArc = 1;
    const float HighestRise = 3;
    const float SquashSeconds = 0.3f;
    const float SquashedScale = 0.925f;

    public required SplineWalker bezierMovement;

    /// <summary>The template of the treat.</summary>
    public required ISlotContent reference;

    ISlotContent? spawnedReference;
    Spline? spline;

    /// <summary>Leaves the container. Where no plain chips offer room, the treat lands on the cell that it starts from.</summary>
    public void CreateAndMove(Slot originSlot)
    {
        Owner.SetParent(FieldAssistant.main.sceneFolder);
        Owner.Position = originSlot.Owner.Position;
        Owner.Active = true;
        Land(FindSuitableSlot() ?? originSlot);
        Reveal(false);
        InitializeBezierCurve(spawnedReference!.Owner);
    }

    protected override void OnUpdate()
    {
        if (!spawnedReference.Exists())
            Owner.Destroy();
    }

    protected override void OnDestroyed() => DestroyCurve();

    static bool HoldsPlainChip(Slot? cell) => cell is { isActiveSlot: true, block: null, chip: SimpleChip { destroying: false } };

    // The only block that can stand here is the thrower, whose destroy sequence has yet to run to its end.
    static void ClearSlot(Slot cell)
    {
        if (cell.block is { } thrower)
            cell.DetachContent(thrower);
        else if (cell.chip is not null)
            cell.HitAndScore();
    }

    Slot? FindSuitableSlot() =>
        Slot.AllActive.Values.Where(cell => HoldsPlainChip(cell) && (reference is IChip || HoldsPlainChip(cell[Side.Top]))).GetRandom();

    void Land(Slot target)
    {
        foreach (var offset in (reference as IBigObject)?.Shape() ?? [Int2.zero])
            ClearSlot(Slot.all[target.position + offset]);
        spawnedReference = FieldAssistant.main.Add(reference, target);
        if (spawnedReference is not DogTreatContainer box)
            return;
        box.isSpawned = true;
        box.BigSetup(target);
        box.OnSetupByContentInfo(target, null);
    }

    void Reveal(bool isShown)
    {
        switch (spawnedReference)
        {
            case DogTreatContainer { IsDestroyed: false } box:
                box.canBeHit = isShown;
                box.EnableGraphics(isShown);
                break;
            case DogTreat1x1 { IsDestroyed: false } treat:
                treat.canBeHit = isShown;
                treat.EnableGraphics(isShown);
                break;
        }
    }

    // The end of the curve follows the treat, which may fall in the meantime.
    void InitializeBezierCurve(SceneObject treat)
    {
        var height = MathF.Max(MathF.Abs(Owner.Position.X - treat.Position.X), LowestArc);
        spline = Spline.Between(Owner.Position, Vector3.UnitY * MathF.Min(height, HighestRise), treat.Position, Vector3.UnitY * height);
        spline.Points[^1].Marker = treat;
        bezierMovement.Completed.Add(OnPathReached);
        bezierMovement.Walk(spline);
    }

    void OnPathReached()
    {
        DestroyCurve();
        if (spawnedReference.Exists())
            Owner.SetParent(spawnedReference.Owner);
        Owner.ScaleTo(SquashedScale, SquashSeconds / 2, Ease.Linear).Yoyo().Then(OnAnimationFinished);
    }

    void OnAnimationFinished()
    {
        Reveal(true);
        Owner.Destroy();
    }

    void DestroyCurve()
    {
        if (spline.Exists())
            spline.Owner.Destroy();
    }
}
