/*
 * Picks slots that hold plain chips, flies the bonus chips to them and puts each chip in place
 * when its flight lands. Run chooses the slots and SpawnChip starts the flights, which share the
 * count chipsInFlight; Run waits for it to return to zero before it advances the rule's matchDate.
 */
namespace Porchlight.Level;

/// <summary>The special chips that come with a repeated purchase of moves: a rocket, and later a colour bomb beside it.</summary>
sealed class BonusChips(MatchThreeSwapRule rule)
{
    const float SparkleSeconds = 2;
    /// <summary>
    /// Serves both as the longest life of a spark and as the fade time given to EndEmitAndDestroy.
    /// </summary>
    const float SparkleFadeSeconds = 0.8f;
    const int SparkleOrder = 40;

    /// <summary>
    /// The first side in this order with a plain chip gets the colour bomb, so the one below is
    /// preferred.
    /// </summary>
    static readonly Side[] NeighbourOrder = [Side.Bottom, Side.Left, Side.Right, Side.Top];

    int chipsInFlight;

    static IChip rocket => Content.GetTemplate<RocketChip>()!;
    static IChip lightningChip => Content.GetTemplate<ColoredNodeBomb>()!;

    static SceneObject showParticles { get; } = new SceneObject("BonusSparkle").OnLayer(Layers.Match3).With(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/spark")],
        Colors = [Palette.Gold, Color.White],
        IsLooping = true,
        Rate = 16,
        Area = new(Match3Scene.CellSize),
        Lifetime = (0.4f, SparkleFadeSeconds),
        Speed = (0.1f, 0.5f),
        Size = (0.15f, 0.32f),
        AlphaOverLife = Curve.Of((0, 0f), (0.3f, 1f), (1, 0f)),
        SortingLayer = SortingLayers.Foreground,
        SortingOrder = SparkleOrder,
    });

    /// <summary>Places as much as there is room for: without two plain chips side by side the rocket alone, without any nothing.</summary>
    public IEnumerator Run(bool withLightning)
    {
        var plain = Slot.GetInteractiveSlots().FindAll(HoldsPlainChip);
        // Only slots with a plain neighbour qualify when the bomb comes too; if there are none,
        // the choice falls back to all plain slots, and the bomb is left out.
        var paired = withLightning ? plain.FindAll(slot => PlainNeighbour(slot) is not null) : [];
        if ((paired.Count > 0 ? paired : plain).GetRandom() is not { } chosen)
            yield break;

        SpawnChip(rocket, chosen);
        if (paired.Count > 0)
            SpawnChip(lightningChip, PlainNeighbour(chosen)!);

        yield return Wait.Until(() => chipsInFlight == 0);
        rule.Matching.matchDate++;
    }

    static bool HoldsPlainChip(Slot? slot) => slot?.GetCurrentContent() is SimpleChip && Slot.AllActive.ContainsKey(slot.position);

    static Slot? PlainNeighbour(Slot slot) => NeighbourOrder.Select(side => slot[side]).FirstOrDefault(HoldsPlainChip);

    /// <summary>
    /// The plain chip has to go before the new one is added to its slot.
    /// </summary>
    static void Place(IChip chip, Slot slot)
    {
        slot.GetCurrentContent()?.DestroyHard();
        FieldAssistant.main.Add(chip, slot);
        chip.CountCreated(1);
    }

    void SpawnChip(IChip chip, Slot slot)
    {
        var sparkle = showParticles.Clone(slot.Owner);
        UtilScript.EndEmitAndDestroy(sparkle, SparkleSeconds, SparkleFadeSeconds);

        var flight = Content.Emit(Flights.Delivery);
        if (ObjectTag.GetFirst(BombsBonus.EmitterTag) is { } movesCounter)
            flight.Owner.Position = BoardSpace.Under(movesCounter);
        flight.SetTarget(slot.Owner);
        flight.SetItem(chip, slot.color);
        flight.onReach = () =>
        {
            chipsInFlight--;
            Place(chip, slot);
        };
        // Counted before the flight starts, so that Run can't find zero while a chip is still on
        // its way.
        chipsInFlight++;
        flight.Play();
    }
}
