namespace Porchlight.Level;

/// <summary>Drops a bomb for each move that is left, and sets off every bomb on the board.</summary>
public sealed class BombsBonus : CompleteBonus
{
    public const string EmitterTag = "MovesCounter";
    const float DropInterval = 0.05f;
    const float FuseSeconds = 0.1f;
    const float BlastInterval = 0.2f;

    public int bombsCount = 8;

    /// <summary>The seconds after which no further round of bombs begins.</summary>
    public float maxTime = 2;

    /// <summary>The names of the chips to drop.</summary>
    public string[] bombTypes = [];

    public CollectionEffect? nodeEffect;

    float? timeStarted;

    List<IChip> Bombs => field ??= [.. bombTypes.Select(Content.GetTemplate<IChip>).OfType<IChip>()];

    public static List<IBomb> FindPowerups() => Slot.GetAllActive<IBomb>();

    // A bomb can survive being set off, as one under a blind does, so none is tried twice.
    public static IEnumerator CollapseAllPowerups()
    {
        var tried = new HashSet<IBomb>();
        var pause = Wait.Seconds(BlastInterval);
        while (FindPowerups().FindAll(bomb => bomb.destroying || !tried.Contains(bomb)) is [_, ..] bombs)
        {
            if (bombs.Where(static bomb => !bomb.destroying).GetRandom() is { } next && tried.Add(next))
                next.Explode();
            yield return pause;
        }

        yield return pause;
    }

    public override bool IsComplete()
    {
        timeStarted ??= Clock.Time;
        return Clock.Time > timeStarted + maxTime
            || Bombs.Count == 0
            || (SessionInfo.current.OutOfLimit() && !Contains<ISlotContent>(static content => content is IBomb && content.isActiveContent));
    }

    public override IEnumerator Logic()
    {
        var plainCells = Slot.AllActive.Values.Where(static slot => slot is { block: null, chip: IDefaultSlotContent });
        var waiting = PickCells(plainCells, bombsCount);
        foreach (var slot in waiting.ToArray())
        {
            Send(Bombs.GetRandom()!, slot, onArrived: () => waiting.Remove(slot));
            yield return Wait.Seconds(DropInterval);
        }

        yield return Wait.Until(() => waiting.Count == 0);
        SessionInfo.current.rule.Matching.matchDate++;
        yield return Wait.Seconds(FuseSeconds);
        yield return CollapseAllPowerups();
    }

    void Send(IChip bomb, Slot slot, Action onArrived)
    {
        if (nodeEffect is null || ObjectTag.GetFirst(EmitterTag) is not { } emitter)
        {
            Place();
            return;
        }

        var flight = Content.Emit(nodeEffect);
        flight.Owner.Position = BoardSpace.Under(emitter);
        flight.SetTarget(slot.Owner);
        flight.SetItem(bomb, slot.color);
        flight.onReach = Place;
        flight.Play();

        void Place()
        {
            onArrived();
            FieldAssistant.main.Add(bomb, slot);
        }
    }
}
