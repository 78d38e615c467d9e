namespace Porchlight.Server;

/// <summary>
/// What furnishing a room costs and earns. Each thing counts once, however often it is reported. Rooms and tasks are those of the
/// content, but a developer may try out rooms of their own.
/// </summary>
static class RoomCalls
{
    // What the game itself falls back on for an item, or for a room or a task of the content that the settings leave out.
    const int DefaultFurniturePrice = 199;
    const int DefaultTaskReward = 300;
    const string DefaultRoomReward = """{"HC":100,"SC":100}""";

    const string Furniture = "furniture";
    const string Style = "style";
    const string Room = "room";

    /// <summary>The pieces that the player has bought, which are all that a room of theirs can hold.</summary>
    public static IEnumerable<string> PiecesBought(Player player) => player.Claimed(Furniture);

    /// <summary>The styles that the player has paid for, "{piece}.{index}"; one that costs nothing is never kept.</summary>
    public static IEnumerable<string> StylesBought(Player player) => player.Claimed(Style);

    /// <summary>The rooms whose reward the player has been paid.</summary>
    public static IEnumerable<string> RoomsPaid(Player player) => player.Claimed(Room);

    // The name is "{room}.{item}", but room names hold dots too, so it is never taken apart.
    [Queued(RequestRoutes.BuyPiece, Pays = true, RecordsTellRepeats = true)]
    static void BuyFurniture(Call call)
    {
        var furniture = PieceNamed(call);
        call.Require(due => CheckIsOnSale(due, furniture));
        if (call.Player.ClaimOnce(Furniture, furniture))
            call.Wallet.Debit(Balance.SC, call.Settings.FindInt($"{furniture}.price") ?? FallbackPrice(call.Settings));
    }

    [Queued(RequestRoutes.BuyStyle, RecordsTellRepeats = true)]
    static void BuyPremiumStyle(Call call)
    {
        var style = $"{PieceNamed(call)}.{call.Fields.Count(RequestFields.Index)}";
        // A style that the settings price at nothing is not kept: it costs nothing twice, and any name and index would add a row.
        if (call.Settings.FindInt($"{style}.price") is not (> 0 and var price)) return;
        if (call.Player.ClaimOnce(Style, style)) call.Wallet.Debit(Balance.Superstar, price);
    }

    // The game pays a room as its last piece is bought, and that purchase comes first in the queue.
    [Queued(RequestRoutes.RoomReward, Pays = true, RecordsTellRepeats = true)]
    static void FinishRoom(Call call)
    {
        var room = call.Fields.Name(RequestFields.Room);
        call.Require(due => CheckIsFinished(due, room));
        if (call.Player.ClaimOnce(Room, room))
            call.Grant(Rewards.Parse(call.Settings.FindText($"room.reward.{room}") ?? DefaultRoomReward));
    }

    // A task is bought like a piece, and pays as it starts.
    [Queued(RequestRoutes.TaskReward, Pays = true, RecordsTellRepeats = true)]
    static void FinishTask(Call call)
    {
        var task = call.Fields.Name(RequestFields.Task);
        call.Require(due => CheckIsBought(due, task));
        var diamonds = call.Settings.FindInt($"task.reward.{task}") ?? call.Settings.FindInt("task.reward.default") ?? DefaultTaskReward;
        if (call.Player.ClaimOnce("task", task)) call.Grant(new Rewards { { "HC", diamonds } });
    }

    // A piece is kept under the content's own spelling, so the same piece in another case would be sold and stored a second time.
    static string PieceNamed(Call call)
    {
        var piece = call.Fields.Name(RequestFields.Piece);
        return RoomCatalogue.Of(call.Content).OtherSpellingOf(piece) is { } spelt
            ? throw Refusal.BadRequest($"The piece is named {spelt}.")
            : piece;
    }

    /// <summary>Whether the player has come to the room: it is the first, a piece of it is bought, or all of the one before it.</summary>
    public static bool IsReached(Call call, string room) =>
        RoomCatalogue.Of(call.Content).RoomBefore(room) is not { } before
        || RoomCatalogue.Of(call.Content).PiecesOf(room).Any(piece => call.Player.HasClaimed(Furniture, piece))
        || IsFurnished(call, before);

    // A piece of the content is sold once the player has come to its room, and after the pieces that the room's story puts first.
    static void CheckIsOnSale(Call call, string piece)
    {
        var catalogue = RoomCatalogue.Of(call.Content);
        if (catalogue.RoomOfPiece(piece) is { } room && !IsReached(call, room))
            throw new Refusal(StatusCodes.Status409Conflict, "That piece belongs to a room that the player has not come to.");
        if (catalogue.PiecesBefore(piece).Any(earlier => !call.Player.HasClaimed(Furniture, earlier)))
            throw new Refusal(StatusCodes.Status409Conflict, "The room's story sells that piece only after the ones before it.");
    }

    static void CheckIsFinished(Call call, string room)
    {
        if (!RoomCatalogue.Of(call.Content).HasRoom(room)) throw Refusal.BadRequest("There is no such room.");
        if (!IsFurnished(call, room)) throw new Refusal(StatusCodes.Status409Conflict, "Not every piece of that room has been bought.");
    }

    static bool IsFurnished(Call call, string room) => RoomCatalogue.Of(call.Content).PiecesOf(room) is { Count: > 0 } pieces
        && pieces.All(piece => call.Player.HasClaimed(Furniture, piece));

    static void CheckIsBought(Call call, string task)
    {
        var piece = RoomCatalogue.Of(call.Content).PieceOfTask(task) ?? throw Refusal.BadRequest("There is no such task.");
        if (!call.Player.HasClaimed(Furniture, piece)) throw new Refusal(StatusCodes.Status409Conflict, "That task has not been bought.");
    }

    // The game looks for this key among its texts only, so written as a number it prices nothing.
    static int FallbackPrice(Settings settings) =>
        settings.IsWrittenAsText("currency.start") ? settings.Int("currency.start") : DefaultFurniturePrice;
}
