namespace Porchlight.Rules;

/// <summary>The two chips of one swap on their way between two cells.</summary>
sealed class Swap(Slot from, Slot to, MatchThreeSwapRule rule)
{
    // Close enough to pi, and the motion was tuned with it.
    const float HalfTurn = 3.14f;

    readonly Vector3 start = from.Owner.Position;
    readonly Vector3 end = to.Owner.Position;
    readonly Vector3 swerve = (from.x == to.x ? Vector3.UnitX : Vector3.UnitY) * rule.swapNormalPower;

    float progress;
    bool isExchanged;

    public Slot From => from;
    public Slot To => to;
    public IChip? Dragged { get; } = from.chip;
    public IChip? Partner { get; } = to.chip;
    public List<Solution> Solutions { get; } = [];
    public bool HasSucceeded { get; set; }

    /// <summary>False once a late blast or fall has taken either chip; the other then finds its own way home.</summary>
    public bool IsUndisturbed => Holds(isExchanged ? to : from, Dragged) && Holds(isExchanged ? from : to, Partner);

    float Eased => EasingFunctions.easeInOutQuad(FloatMath.Clamp01(progress / rule.swap_duration));

    public void SetGravity(bool enabled)
    {
        Dragged?.gravityEnabled = enabled;
        Partner?.gravityEnabled = enabled;
    }

    /// <summary>The dragged chip slides onto its partner.</summary>
    public IEnumerator Merge()
    {
        for (; progress < rule.swap_duration; progress += Clock.DeltaTime)
        {
            Place(Dragged, Vector3.Lerp(start, end, Eased));
            yield return null;
        }
    }

    public IEnumerator Cross()
    {
        for (; progress < rule.swap_duration; progress += Clock.DeltaTime)
        {
            PlaceBoth(swerve);
            yield return null;
        }
    }

    public IEnumerator CrossBack()
    {
        for (; progress > 0; progress -= Clock.DeltaTime)
        {
            PlaceBoth(-swerve);
            yield return null;
        }
    }

    /// <summary>Gives each chip the other's cell.</summary>
    public bool TryExchange()
    {
        if (!IsUndisturbed)
            return false;

        var (leaving, returning) = (from.chip, to.chip);
        Seat(returning, from);
        Seat(leaving, to);
        isExchanged = !isExchanged;
        return true;
    }

    static bool Holds(Slot slot, IChip? chip) => slot.chip == chip && chip is not { destroying: true };

    static void Seat(IChip? chip, Slot slot)
    {
        slot.chip = chip;
        chip?.Owner.LocalPosition = Vector3.Zero;
    }

    static void Place(IChip? chip, Vector3 position)
    {
        if (chip.Exists())
            chip.Owner.Position = position;
    }

    void PlaceBoth(Vector3 side)
    {
        var bulge = side * MathF.Sin(Eased * HalfTurn);
        Place(Dragged, Vector3.Lerp(start, end, Eased) + bulge);
        Place(Partner, Vector3.Lerp(end, start, Eased) - bulge);
    }
}
