using R3;

namespace Porchlight.Rules;

/// <summary>Gives a board without a move a new one, by shuffling its chips or else with a rocket.</summary>
public sealed class MatchThreeShuffle(MatchThreeSwapRule rule)
{
    readonly Subject<bool> onShuffleFailed = new();

    /// <summary>Shuffles even a board that has moves, for testing.</summary>
    public bool forceShuffle { get; set; }

    /// <summary>True once there was neither a layout nor room for a rocket. The level can then only be left.</summary>
    public bool HasFailed { get; private set; }

    public Observable<bool> onShuffleFailedEvent => onShuffleFailed;

    public static void SendReshuffleStat()
    {
        var session = SessionInfo.current;
        if (Manager.Find<StatsManager>()?.currentMinigameId is { } playId)
            MatchStatSender.Get.OnReshuffle(playId, session.design.name, session.design.number, session.design.movesCount, session.moves);
    }

    public bool IsThereAnyMoves() => rule.FieldAnalysis.FindMoves().Count > 0;

    public void PerformShuffle()
    {
        if (IsThereAnyMoves() && !forceShuffle)
            return;

        if (!Shuffle() && !TryPlaceRocket())
        {
            HasFailed = true;
            RiseShuffleFailed();
            return;
        }

        Manager.Find<ToastManager>()?.EnqueueOver("reshuffle.text", "Out of moves - reshuffle", GameCamera.CellsOnScreen);
        SendReshuffleStat();
    }

    /// <summary>Sends the chips to new cells and recolours the plain ones; false when no layout was found and the colours stayed.</summary>
    public bool Shuffle()
    {
        var slots = Slot.AllActive.Values.Where(slot => slot.GetCurrentContent() is IChip and IShuffled).ToList();
        Scatter(slots);
        rule.source.PlayClip(rule.shuffle);

        var plain = slots.FindAll(slot => slot.chip is SimpleChip);
        var area = SessionInfo.current.design.area;
        var layout = new ShuffleField(area.width, area.height, plain.Select(slot => slot.position), plain.CountBy(slot => slot.color));
        if (!layout.Shuffle())
            return false;

        foreach (var slot in plain)
            slot.Repaint((ItemColor)layout.GetColorAtPosition(slot.x, slot.y));
        return true;
    }

    public void RiseShuffleFailed() => onShuffleFailed.OnNext(true);

    static void Scatter(List<Slot> slots)
    {
        var chips = slots.ConvertAll(slot => slot.chip!);
        foreach (var chip in chips)
        {
            chip.StopFlashing();
            chip.ParentRemove();
        }

        foreach (var (slot, chip) in slots.Zip(chips.Unsort() ?? chips))
            slot.chip = chip;
    }

    static bool TryPlaceRocket()
    {
        var target = Slot.AllActive.Values.Where(slot => slot.GetCurrentContent() is null or SimpleChip).GetRandom()
            ?? Slot.HasActiveSlot(Int2.zero);
        if (target is not { block: null } || Content.GetTemplate<RocketChip>() is not { } rocket)
            return false;

        FieldAssistant.main.Add(rocket, target, ItemColor.Unknown);
        return true;
    }
}
