namespace Porchlight.Workbench;

/// <summary>Three balances side by side: coins, diamonds and superstars.</summary>
record struct Purse(long Coins, long Diamonds, long Superstars)
{
    public override string ToString() => $"{Coins} coins, {Diamonds} diamonds, {Superstars} superstars";
}

/// <summary>How one room went: the levels won and lost in it, and the server's balances when it was left.</summary>
sealed class RoomRow
{
    public string Room { get; init; } = "";
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int Waits { get; set; }
    public int Purchases { get; set; }
    public Purse Server { get; set; }
}

// The journey room by room, and the end of it.
sealed partial class Journey
{
    const string StorePayment = "IAP/registerPayment";

    readonly List<RoomRow> rows = [];
    RoomRow current = new();
    string roomInRow = "";
    bool hasSeenEnding;
    int loopWinsAfterEnding;

    /// <summary>
    /// Every level of the map is won, every room is finished, the last room's ending has brought the player back to the chooser, and
    /// after all that a loop level is won too. Where the map's levels fall short of the rooms' prices, loop levels make up for them,
    /// as they would for a player.
    /// </summary>
    bool IsOver
    {
        get
        {
            if (levelsWon.Count < LastLevel || game.TopScreen != nameof(States.RoomGameplay))
                return false;
            var roomsLeft = RoomsUnfinished;
            if (roomsLeft > 0 && loopWins >= MostLoopWins)
                throw Fault($"Stuck: after every level of the map and {loopWins} loop levels, {roomsLeft} rooms are still unfinished.");
            if (roomsLeft == 0 && !hasSeenEnding && loopWins >= MostLoopWins)
                throw Fault($"Stuck: every room is finished, but {loopWins} loop levels later the game has not yet come back to the chooser.");
            return hasSeenEnding && loopWinsAfterEnding > 0;
        }
    }

    /// <summary>Rooms of the game that are not finished, wherever they stand: a later room finished does not make up for one passed by.</summary>
    static int RoomsUnfinished => Rooms.GetMaxRoomNumber()
        - Rooms.playerLevels.Count(record => record.Key < Rooms.GetMaxRoomNumber() && record.Value.isFinished);

    void BeginRoom()
    {
        var isFinished = Rooms.activeLevel?.levelData.data.isFinished == true;
        roomInRow = RoomName;
        current = new() { Room = isFinished ? $"{RoomName}, again" : RoomName };
        Say($"{current.Room}:");
    }

    /// <summary>Starts a new row when the game has taken the player into another room by itself, as the letter of a new season does.</summary>
    void NoticeRoomChange()
    {
        if (game.TopScreen == nameof(States.RoomGameplay) && Rooms.activeLevel is not null && RoomName != roomInRow)
        {
            CloseRoom();
            BeginRoom();
        }
    }

    /// <summary>
    /// Ends the room's row with the server's balances, once it has heard of everything, and ends the journey if they are not what the
    /// starting ones and the game's own changes add up to, or if the store was paid.
    /// </summary>
    void CloseRoom()
    {
        game.UntilSynced(TestGame.Patience * 4);
        books.Add(SoakLedgerHook.Collect());
        var wrong = books.Check();
        var server = ServerBooks.Balances(game.Surroundings.BackendFolder);
        current.Server = new(server.GetValueOrDefault("sc"), server.GetValueOrDefault("hc"), server.GetValueOrDefault("superstar"));
        rows.Add(current);
        Say($"  {current.Wins} won, {current.Losses} lost, {current.Purchases} bought; the server has {current.Server}");
        if (game.Network.Requests.Find(request => request.Url.Contains(StorePayment, StringComparison.OrdinalIgnoreCase)) is { } payment)
            throw Fault($"The journey paid the store: {payment.Url}");
        if (wrong is not null)
            throw Fault($"In {current.Room} the server's balances do not add up: {wrong}");
    }
}
