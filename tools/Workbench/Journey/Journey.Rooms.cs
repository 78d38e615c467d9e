namespace Porchlight.Workbench;

/// <summary>How one room went: the levels won and lost in it, and the balances when it was left, as the server has them and as the game's changes add up.</summary>
sealed class RoomRow
{
    public string Room { get; init; } = "";
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int Waits { get; set; }
    public int Purchases { get; set; }
    public Purse Server { get; set; }
    public Purse Expected { get; set; }
    public List<string> Allowances { get; set; } = [];
}

// The journey room by room, and the end of it.
sealed partial class Journey
{
    readonly List<RoomRow> rows = [];
    RoomRow current = new();

    /// <summary>Every level of the map and a loop level are won, and every room is finished. Where the map's levels fall short of the
    /// rooms' prices, loop levels make up for them, as they would for a player.</summary>
    bool IsOver
    {
        get
        {
            var roomsLeft = Rooms.GetMaxRoomNumber() - Rooms.GetFinishedLevels();
            if (levelsWon.Count < LastLevel || loopWins == 0 || game.TopScreen != nameof(States.RoomGameplay))
                return false;
            if (roomsLeft > 0 && loopWins >= MostLoopWins)
                throw Fault($"Stuck: after every level of the map and {loopWins} loop levels, {roomsLeft} rooms are still unfinished.");
            return roomsLeft <= 0;
        }
    }

    void BeginRoom()
    {
        var isFinished = Rooms.activeLevel?.levelData.data.isFinished == true;
        current = new() { Room = isFinished ? $"{RoomName}, again" : RoomName };
        Console.WriteLine($"{current.Room}:");
    }

    /// <summary>Ends the room's row with the balances, once the server has heard of everything, and ends the journey if they disagree.</summary>
    void CloseRoom()
    {
        var server = ledger.Settle();
        (current.Server, current.Expected, current.Allowances) = (server, ledger.Expected, [.. ledger.Refused]);
        rows.Add(current);
        Console.WriteLine($"  {current.Wins} won, {current.Losses} lost, {current.Purchases} bought; server {server}"
            + (server == ledger.Expected ? "" : $", but the game's changes add up to {ledger.Expected}")
            + string.Concat(current.Allowances.Select(refused => $"\n  allowed for, as the server refused it: {refused}")));
        if (FaultOfBalances() is { } fault)
            throw Fault(fault);
    }

    /// <summary>The balances may differ only by what refused requests explain, and the store is never paid.</summary>
    string? FaultOfBalances() =>
        ledger.Payments.Count > 0 ? $"The journey paid the store: {string.Join(", ", ledger.Payments)}."
        : current.Server == current.Expected || current.Allowances.Count > 0 ? null
        : $"In {current.Room} the server's balances came to {current.Server}, but the starting {ledger.Start} "
            + $"and the game's own changes add up to {current.Expected}.";
}
