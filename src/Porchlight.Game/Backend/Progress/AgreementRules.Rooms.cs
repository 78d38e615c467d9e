using System.Globalization;

namespace Porchlight.Backend;

// The rooms follow the server's books. A piece that the rooms hold and the server never sold is taken back, and one that it sold
// and the rooms lack, as when the saved game was lost and the server's copy of the rooms was behind, is put back, since the server
// would charge nothing for it again; so is a style that it sold of a piece that the rooms hold, or the style panel would ask for it
// again. The story is told through the pieces, whose dialogues play as each is bought, and where a dialogue has the player pick a
// style the server hears of the choice and charges it: a paid style that the server has neither sold nor heard chosen is taken
// back, and a piece whose choice the server has not heard of plays its dialogue again when the player next holds it. A developer
// may place what the server never sold, as the server lets them, so their rooms are left alone.
static partial class AgreementRules
{
    static LevelManager RoomRecords => Manager.Get<LevelManager>();

    /// <summary>Whether the request buys a room's piece.</summary>
    public static bool IsPiecePurchase(Request request) => request.Is(RequestRoutes.BuyPiece);

    /// <summary>Whether the request tells the server of a story choice.</summary>
    public static bool IsChoice(Request request) => request.Is(RequestRoutes.StoryChoice);

    /// <summary>The piece that a piece's or a style's purchase names.</summary>
    public static string? PieceOf(Request request) => Field(request, RequestFields.Piece);

    /// <summary>
    /// The pieces and styles whose purchases have been answered, taken before a record is asked for: one bought while the record
    /// is on its way is not in it yet, so only these are weighed.
    /// </summary>
    public static PlayerDataManager.HeldPurchases HeldBeforeTheRecord()
    {
        var now = new Guard(Story, BadServer.get.settledMark);
        return new(RoomRecords.PiecesBought().Where(piece => !IsPieceOnItsWay(now, piece)).ToHashSet(StringComparer.Ordinal),
            [.. RoomRecords.PaidStylesHeld().Where(style => !IsStyleOnItsWay(now, style))]);
    }

    // A piece bought while the record is on its way is not in it yet, so only those whose purchase had been answered are taken
    // back; putting back what the server sold undoes nothing on its way.
    static void FollowPieces(Reading reading)
    {
        if (DeveloperModeBehaviour.isDeveloper || SoldBy(reading.record) is not { } sold)
            return;

        RoomRecords.PutBack([.. sold.Except(RoomRecords.PiecesBought(), StringComparer.Ordinal)], reading.why);
        var unsold = reading.held.pieces.ToHashSet(StringComparer.Ordinal);
        unsold.ExceptWith(sold);
        unsold.RemoveWhere(piece => IsPieceOnItsWay(reading.guard, piece));
        RoomRecords.TakeBack(unsold, reading.why, locksRooms: true);
    }

    // Putting back a style that the server sold undoes nothing on its way.
    static void FollowStyles(Reading reading)
    {
        if (!DeveloperModeBehaviour.isDeveloper && SoldBy(reading.record) is not null && ReadList(reading.record.styles) is { } stylesSold)
            RoomRecords.PutBackStyles(stylesSold, reading.why);
    }

    // A style bought or chosen while the record is on its way is not weighed, nor is a piece whose purchase or choice is on its way.
    static void FollowStory(Reading reading)
    {
        if (DeveloperModeBehaviour.isDeveloper || SoldBy(reading.record) is null
            || ReadList(reading.record.styles) is not { } stylesSold || ReadList(reading.record.choices) is not { } choicesHeard)
            return;

        foreach (var piece in RoomRecords.PiecesBought().Where(piece => !IsPieceOnItsWay(reading.guard, piece)).ToList())
        {
            if (ChoiceOf(piece) is { } choice && !IsChoiceOnItsWay(reading.guard, choice))
                StyleChoices.Mark(piece, again: !choicesHeard.Contains(choice.key));
        }

        var stillHeld = RoomRecords.PaidStylesHeld().ToHashSet();
        foreach (var style in reading.held.styles.Where(style => stillHeld.Contains(style) && !IsStyleOnItsWay(reading.guard, style)))
        {
            var (piece, index) = ($"{style.room}.{style.category}", style.style);
            var choice = StyleChoices.Of(style.room, style.category) is { } found && found.styles.Contains(index) ? found : null;
            if (stylesSold.Contains($"{piece}.{index}") || (choice is not null && choicesHeard.Contains(choice.key)))
                continue;

            RoomRecords.TakeBackStyle(piece, index, reading.why, choice is null ? LevelManager.StyleTakenBack : LevelManager.StoryStyleTakenBack);
        }
    }

    // A server that does not name what it sold is left alone.
    static HashSet<string>? SoldBy(PlayerDataManager.PlayerData record) => ReadList(record.pieces);

    static StyleChoices.Choice? ChoiceOf(string piece) =>
        LevelManager.RoomOf(piece) is { } room ? StyleChoices.Of(room.name, piece[(room.name.Length + 1)..]) : null;

    static bool IsPieceOnItsWay(Guard guard, string piece) =>
        guard.IsOnItsWay(request => IsPiecePurchase(request) && PieceOf(request) == piece);

    static bool IsStyleOnItsWay(Guard guard, (string room, string category, int style) held) =>
        guard.IsOnItsWay(request => request.Is(RequestRoutes.BuyStyle)
            && PieceOf(request) == $"{held.room}.{held.category}"
            && Field(request, RequestFields.Index) == held.style.ToString(CultureInfo.InvariantCulture))
        || (StyleChoices.Of(held.room, held.category) is { } choice && IsChoiceOnItsWay(guard, choice));

    static bool IsChoiceOnItsWay(Guard guard, StyleChoices.Choice choice) => guard.IsOnItsWay(request => request.Is(RequestRoutes.StoryChoice)
        && Field(request, RequestFields.Dialogue) == choice.dialogue
        && Field(request, RequestFields.Node) == choice.node.ToString(CultureInfo.InvariantCulture));
}
