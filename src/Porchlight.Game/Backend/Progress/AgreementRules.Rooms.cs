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
        var now = new Lookout(Story, BadServer.get.settledMark);
        return new(RoomRecords.PiecesBought().Where(piece => !Story.IsOnItsWay(now, new(piece, null, null))).ToHashSet(StringComparer.Ordinal),
            [.. RoomRecords.PaidStylesHeld().Where(style => !Story.IsOnItsWay(now, StoryItem.Of(style)))]);
    }

    // A piece that the server sold and the rooms lack is put back, and one that the rooms held before the record and the server
    // never sold is taken back; a piece bought while the record is on its way is not in it yet.
    static readonly ManyItems<string> Pieces = new("pieces", IsPiecePurchase,
        reading => DeveloperModeBehaviour.isDeveloper || SoldBy(reading.record) is not { } sold ? null : sold.Union(reading.held.pieces),
        (request, piece) => PieceOf(request) == piece, FollowPieces);

    static void FollowPieces(Reading reading, IReadOnlyList<string> pieces)
    {
        var (sold, bought) = (SoldBy(reading.record)!, RoomRecords.PiecesBought().ToHashSet(StringComparer.Ordinal));
        RoomRecords.PutBack([.. pieces.Where(piece => sold.Contains(piece) && !bought.Contains(piece))], reading.why);
        RoomRecords.TakeBack(pieces.Where(piece => !sold.Contains(piece) && reading.held.pieces.Contains(piece)).ToHashSet(StringComparer.Ordinal),
            reading.why, locksRooms: true);
    }

    // A style that the server sold, as "{piece}.{index}", is put back.
    static readonly ManyItems<string> Styles = new("styles", request => request.Is(RequestRoutes.BuyStyle),
        reading => DeveloperModeBehaviour.isDeveloper || SoldBy(reading.record) is null ? null : ReadList(reading.record.styles),
        (request, style) => $"{PieceOf(request)}.{Field(request, RequestFields.Index)}" == style,
        (reading, styles) => RoomRecords.PutBackStyles(styles, reading.why));

    /// <summary>
    /// An item of the story: a piece bought whose dialogue has the player pick a style, or a paid style that the rooms held before
    /// the record, with the choice that may have picked it. A request names it by its piece, its style or its choice.
    /// </summary>
    readonly record struct StoryItem(string piece, StyleChoices.Choice? choice, int? style)
    {
        public static StoryItem Of((string room, string category, int style) held) =>
            new($"{held.room}.{held.category}", StyleChoices.Of(held.room, held.category), held.style);

        public bool IsNamedBy(Request request) =>
            (style is { } index
                ? request.Is(RequestRoutes.BuyStyle) && PieceOf(request) == piece && Field(request, RequestFields.Index) == index.ToString(CultureInfo.InvariantCulture)
                : IsPiecePurchase(request) && PieceOf(request) == piece)
            || (choice is { } picked && request.Is(RequestRoutes.StoryChoice) && Field(request, RequestFields.Dialogue) == picked.dialogue
                && Field(request, RequestFields.Node) == picked.node.ToString(CultureInfo.InvariantCulture));
    }

    // A piece whose choice the server has not heard of plays its dialogue again; a paid style that the server has neither sold nor
    // heard chosen is taken back.
    static readonly ManyItems<StoryItem> Story = new("story",
        request => IsPiecePurchase(request) || request.Is(RequestRoutes.BuyStyle) || request.Is(RequestRoutes.StoryChoice), StoryWeighed,
        (request, item) => item.IsNamedBy(request), FollowStory);

    static IEnumerable<StoryItem>? StoryWeighed(Reading reading)
    {
        if (DeveloperModeBehaviour.isDeveloper || SoldBy(reading.record) is null || ReadList(reading.record.styles) is null
            || ReadList(reading.record.choices) is null)
            return null;

        var stillHeld = RoomRecords.PaidStylesHeld().ToHashSet();
        return RoomRecords.PiecesBought().Select(piece => new StoryItem(piece, ChoiceOf(piece), null)).Where(item => item.choice is not null)
            .Concat(reading.held.styles.Where(stillHeld.Contains).Select(StoryItem.Of)).ToList();
    }

    static void FollowStory(Reading reading, IReadOnlyList<StoryItem> items)
    {
        var (stylesSold, choicesHeard) = (ReadList(reading.record.styles)!, ReadList(reading.record.choices)!);
        foreach (var (piece, choice, style) in items)
        {
            if (style is not { } index)
                StyleChoices.Mark(piece, again: !choicesHeard.Contains(choice!.key));
            else if (!stylesSold.Contains($"{piece}.{index}") && !(choice is not null && choice.styles.Contains(index) && choicesHeard.Contains(choice.key)))
                RoomRecords.TakeBackStyle(piece, index, reading.why,
                    choice is not null && choice.styles.Contains(index) ? LevelManager.StoryStyleTakenBack : LevelManager.StyleTakenBack);
        }
    }

    // A server that does not name what it sold is left alone.
    static HashSet<string>? SoldBy(PlayerDataManager.PlayerRecord record) => ReadList(record.pieces);

    static StyleChoices.Choice? ChoiceOf(string piece) =>
        LevelManager.RoomOf(piece) is { } room ? StyleChoices.Of(room.name, piece[(room.name.Length + 1)..]) : null;
}
