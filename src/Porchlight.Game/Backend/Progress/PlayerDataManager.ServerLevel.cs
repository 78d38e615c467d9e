using System.Globalization;
using Porchlight.States;
using R3;

namespace Porchlight.Backend;

// The server pays a win for the level that it knows the player to be at, and never for one ahead of it. Where the game and the
// server part, the game goes to the server's level, or no later win would be paid: once the server has heard of everything that
// the last run left unsent, since it may be another server than that run's, or one whose records started afresh, as after a damaged
// file was set aside; and when it turns down a win, as it does for a level that it has not seen the player reach.
//
// The rooms follow the same rule. The server sells a room's pieces in its story order, so one that the rooms hold and the server
// never sold would have it refuse every later piece of the room: such a piece is taken back at the same moment, and when the server
// turns down its purchase; so is a style whose purchase it turns down, and the piece goes back to its plain style. A piece that
// the server sold and the rooms lack, as when the saved game was lost and the server's copy of the rooms was behind, is put back,
// since the server would charge nothing for it again, and so is a style that it sold of a piece that the rooms hold, as the player's
// own, or the style panel would ask for it again. A room whose reward the server has paid finishes without its story and without
// paying it again, though the server's copy of the rooms may have it unfinished. The level chest counts the server's wins, and the
// wheel its wins to the next free spin. The loop follows the server's place in it, by which it prices a loop win. The purse and
// the boosters follow every reply of the server already.
//
// The events follow it too: once the server has heard of everything, a step that it has paid is claimed here, and one that it has
// not is claimed no more, and won again from the last one paid. The story is told through the rooms' pieces, whose dialogues play
// as each is bought, so it follows the pieces; and where a piece's dialogue has the player pick its style, the server hears of the
// choice and charges it. A paid style that the server has neither sold nor heard chosen is taken back like a refused one, and
// a piece whose choice the server has not heard of plays its dialogue again when the player next holds it.
public sealed partial class PlayerDataManager
{
    const string PiecePath = "Currency/BuyFurniture";
    const string PieceField = "furnitureName";
    const string StylePath = "Currency/BuyPremiumFurniture";
    const string ClaimPath = "Liveops/ClaimReward";
    const string ChestPath = "Chest/GrantLevelChest";
    const string ChoicePath = "Dialogues/GrantReward";

    void FollowTheServersRefusals()
    {
        BadServer.get.OnRefusedEvent.Where(IsCampaignWin).Subscribe(_ => AfterRefusedWin()).AddTo(this);
        BadServer.get.OnRefusedEvent.Where(IsPiecePurchase).Subscribe(AfterRefusedPiece).AddTo(this);
        BadServer.get.OnRefusedEvent.Where(request => request.Is(StylePath)).Subscribe(AfterRefusedStyle).AddTo(this);
        BadServer.get.OnRefusedEvent.Where(request => request.Is(ChoicePath)).Subscribe(AfterRefusedChoice).AddTo(this);
    }

    /// <summary>The pieces and styles whose purchases had been answered before the record was asked for.</summary>
    public sealed record HeldPurchases(HashSet<string> pieces, List<(string room, string category, int style)> styles);

    // A piece bought while the record is on its way is not in it yet, so only those whose purchase had been answered are weighed.
    internal HeldPurchases HeldBeforeTheRecord()
    {
        var now = BadServer.get.settledMark;
        return new(RoomRecords.PiecesBought().Where(piece => !IsOnItsWay(piece, now)).ToHashSet(StringComparer.Ordinal),
            [.. RoomRecords.PaidStylesHeld().Where(style => !IsStyleOnItsWay(style, now))]);
    }

    /// <summary>
    /// Every rule of the server's records but the events' steps, in one pass, once the server has heard of everything: the level
    /// by the latest numbers, the loop, the level chest, the pieces, the styles and the story by the record.
    /// </summary>
    internal void FollowTheServersRecords(Response latest, PlayerData record, HeldPurchases held)
    {
        const string Why = "it had heard of everything";
        if (latest.data is { } numbers)
            GoTo(numbers.level, Why);
        if (!BadServer.get.HasUnansweredSince(record.settledMark, IsLoopWin))
            GoToLoopPlace(record.loopPlace);
        FollowTheCountsOfWins(record);
        if (ReadList(record.roomsPaid) is { } roomsPaid)
            RoomRecords.HearRoomsPaid(roomsPaid);
        // A developer may place what the server never sold, as the server lets them.
        if (!DeveloperModeBehaviour.isDeveloper)
            FollowTheServersRooms(record, held, Why);
    }

    static void FollowTheServersRooms(PlayerData record, HeldPurchases held, string why)
    {
        // A server that does not name what it sold is left alone.
        if (record.pieces is not { } text || ServerJson.Read<string[]>(text) is not { } sold)
            return;

        var answered = held.pieces.ToHashSet(StringComparer.Ordinal);
        RoomRecords.PutBack([.. sold.Except(RoomRecords.PiecesBought(), StringComparer.Ordinal)], why);
        answered.ExceptWith(sold);
        answered.RemoveWhere(piece => IsOnItsWay(piece, record.settledMark));
        RoomRecords.TakeBack(answered, why, locksRooms: true);

        if (ReadList(record.styles) is not { } stylesSold)
            return;
        RoomRecords.PutBackStyles(stylesSold, why);
        if (ReadList(record.choices) is { } choicesHeard)
            FollowTheServersStory(RoomRecords.PiecesBought().Where(piece => !IsOnItsWay(piece, record.settledMark)).ToList(), held.styles,
                stylesSold, choicesHeard, record.settledMark, why);
    }

    static HashSet<string>? ReadList(string? text) =>
        text is not null && ServerJson.Read<string[]>(text) is { } list ? list.ToHashSet(StringComparer.Ordinal) : null;

    // A style bought or chosen while the record is on its way is not weighed, nor is a piece whose choice is on its way.
    static void FollowTheServersStory(List<string> pieces, List<(string room, string category, int style)> held,
        HashSet<string> stylesSold, HashSet<string> choicesHeard, int asked, string why)
    {
        foreach (var piece in pieces)
        {
            if (ChoiceOf(piece) is { } choice && !IsChoiceOnItsWay(choice, asked))
                StyleChoices.Mark(piece, again: !choicesHeard.Contains(choice.key));
        }

        var stillHeld = RoomRecords.PaidStylesHeld().ToHashSet();
        foreach (var style in held.Where(style => stillHeld.Contains(style) && !IsStyleOnItsWay(style, asked)))
        {
            var (piece, index) = ($"{style.room}.{style.category}", style.style);
            var choice = StyleChoices.Of(style.room, style.category) is { } found && found.styles.Contains(index) ? found : null;
            if (stylesSold.Contains($"{piece}.{index}") || (choice is not null && choicesHeard.Contains(choice.key)))
                continue;

            RoomRecords.TakeBackStyle(piece, index, why, choice is null ? LevelManager.StyleTakenBack : LevelManager.StoryStyleTakenBack);
        }
    }

    // The server turns a choice down when it cannot charge it, and also when it has heard it before, so its record decides what
    // the style chosen with it stands on.
    void AfterRefusedChoice(Request refused)
    {
        var key = $"{Field(refused, "dialogueName")}.{Field(refused, "nodeIndex")}";
        var pieces = RoomRecords.PiecesBought().Where(piece => ChoiceOf(piece)?.key == key).ToList();
        if (pieces.Count == 0)
            return;

        var held = RoomRecords.PaidStylesHeld().Where(style => pieces.Contains($"{style.room}.{style.category}")).ToList();
        AsyncGetFullData(record =>
        {
            if (ReadList(record?.styles) is { } stylesSold && ReadList(record?.choices) is { } choicesHeard)
                FollowTheServersStory(pieces, held, stylesSold, choicesHeard, record!.settledMark, "it turned down its choice");
        });
    }

    static StyleChoices.Choice? ChoiceOf(string piece) =>
        LevelManager.RoomOf(piece) is { } room ? StyleChoices.Of(room.name, piece[(room.name.Length + 1)..]) : null;

    // "On its way", for a record asked for at the mark: unanswered, or answered after the server may have read the record.
    static bool IsStyleOnItsWay((string room, string category, int style) held, int asked) =>
        BadServer.get.HasUnansweredSince(asked, request => request.Is(StylePath)
            && Field(request, PieceField) == $"{held.room}.{held.category}"
            && Field(request, "index") == held.style.ToString(CultureInfo.InvariantCulture))
        || (StyleChoices.Of(held.room, held.category) is { } choice && IsChoiceOnItsWay(choice, asked));

    static bool IsChoiceOnItsWay(StyleChoices.Choice choice, int asked) => BadServer.get.HasUnansweredSince(asked, request => request.Is(ChoicePath)
        && Field(request, "dialogueName") == choice.dialogue
        && Field(request, "nodeIndex") == choice.node.ToString(CultureInfo.InvariantCulture));

    // A claim whose request has not been answered is not in the record yet, so its step is left as it is.
    internal static void FollowThePaidSteps(PlayerData record)
    {
        if (Find<LiveOpsManager>() is { } events && record.eventSteps is { } text && ServerJson.Read<string[]>(text) is { } paid)
            events.FollowPaidSteps(paid.ToHashSet(StringComparer.Ordinal), (run, index) => IsClaimOnItsWay(run, index, record.settledMark),
                "it had heard of everything");
    }

    static bool IsClaimOnItsWay(string run, int index, int asked) => BadServer.get.HasUnansweredSince(asked, request => request.Is(ClaimPath)
        && Field(request, "liveopName") == run
        && Field(request, "index") == index.ToString(CultureInfo.InvariantCulture));

    static void AfterRefusedPiece(Request refused)
    {
        if (Field(refused, PieceField) is { Length: > 0 } piece)
            RoomRecords.TakeBack([piece], "it turned down its purchase");
    }

    static void AfterRefusedStyle(Request refused)
    {
        if (Field(refused, PieceField) is { Length: > 0 } piece
            && int.TryParse(Field(refused, "index"), CultureInfo.InvariantCulture, out var style))
            RoomRecords.TakeBackStyle(piece, style, "it turned down its purchase");
    }

    // A field of a request as the server reads it.
    static string? Field(Request request, string name) =>
        Convert.ToString(request.param.GetValueOrDefault(name), CultureInfo.InvariantCulture);

    static bool IsOnItsWay(string piece, int asked) => BadServer.get.HasUnansweredSince(asked, request => IsPiecePurchase(request)
        && Field(request, PieceField) == piece);

    static bool IsPiecePurchase(Request request) => request.Is(PiecePath);

    // The server's level is asked anew, since its books may have changed without a word to the game. A win still on its way is
    // answered by the server, and the level is left to that answer. The counts that the win moved follow the server's record.
    static void AfterRefusedWin()
    {
        BadServer.get.GetPlayerData(reply =>
        {
            if (reply.data is { } data && !BadServer.get.HasUnanswered(IsCampaignWin))
                GoTo(data.level, "it turned down a win");
        }, static () => { });
        Get<PlayerDataManager>().AsyncGetFullData(record =>
        {
            if (record is not null)
                FollowTheCountsOfWins(record);
        });
    }

    // The level chest and the wheel count each win, so a win that the server turned down, or one it has not answered, moves them
    // apart from the server's count until they follow it again.
    static void FollowTheCountsOfWins(PlayerData record)
    {
        if (!BadServer.get.HasUnansweredSince(record.settledMark, request => request.Is(BadServer.MinigameWonRoute) || request.Is(ChestPath)))
            FollowTheChest(record.chestWins, record.chestsPaid);
        if (!BadServer.get.HasUnansweredSince(record.settledMark,
                request => request.Is(BadServer.MinigameWonRoute) || request.Is(BadServer.FreeSpinRoute)))
            FollowTheWheel(record.wheelSpins, record.wheelWinsToGo);
    }

    static bool IsCampaignWin(Request request) => request.Is(BadServer.MinigameWonRoute) && !IsLoopWin(request);

    static bool IsLoopWin(Request request) => request.Is(BadServer.MinigameWonRoute)
        && Field(request, "isLoop") == "true";

    // The server pays the level chest once its own count of wins fills it, so the game's chest counts as the server does, or it
    // would offer a chest that the server refuses, or hide one that the server would pay.
    // The chest is made once the configuration describes it, which may come after the record.
    static void FollowTheChest(string? winsText, string? paidText)
    {
        if (!int.TryParse(winsText, NumberStyles.None, CultureInfo.InvariantCulture, out var wins)
            || !int.TryParse(paidText, NumberStyles.None, CultureInfo.InvariantCulture, out var paid)
            || Find<ChestManager>() is not { } chests)
            return;

        if (chests.levelChest is { } made)
            CountAsTheServer(made, wins, paid);
        else
            chests.onReadyEvent.Take(1).Subscribe(_ => CountAsTheServer(chests.levelChest, wins, paid)).AddTo(chests);
    }

    static void CountAsTheServer(LevelChest? chest, int wins, int paid)
    {
        if (chest is null || (chest.currentData.currentStep, chest.currentData.timesClaimed) == (wins, paid))
            return;

        Log.Warning($"The level chest had {chest.currentData.currentStep} wins after {chest.currentData.timesClaimed} chests, and the "
            + $"server {wins} after {paid}; the chest goes on as the server counts.");
        (chest.currentData.currentStep, chest.currentData.timesClaimed) = (wins, paid);
        chest.Save();
    }

    // The server pays a free spin once its own count of wins since the last one is full, so the wheel counts as the server does:
    // a copy of the data folder, a backup put back or another server would otherwise offer a spin that it refuses, or hide one due.
    static void FollowTheWheel(string? spinsText, string? winsToGoText)
    {
        if (int.TryParse(spinsText, NumberStyles.None, CultureInfo.InvariantCulture, out var spins)
            && int.TryParse(winsToGoText, NumberStyles.None, CultureInfo.InvariantCulture, out var winsToGo))
            Find<WheelOfFortuneManager>()?.CountAsTheServer(spins, winsToGo);
    }

    // The server prices a loop win as the loop level at its own place, so the game plays that one next, or it would show one reward
    // and be paid another.
    static void GoToLoopPlace(string? text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var place) || place <= 0
            || place == Progress.currentLoopLevel)
            return;

        Log.Warning($"The game was at loop level {Progress.currentLoopLevel} and the server at {place}; the game goes on at loop level {place}.");
        Progress.currentLoopLevel = place;
        Progress.Save();
        if (Screens.IsCurrentStateA<RoomGameplay>())
            Screens.GetStateInstance<RoomGameplay>().RefreshNextLevel();
    }

    static void GoTo(int serverLevel, string why)
    {
        if (serverLevel <= 0 || serverLevel == Progress.currentLevel)
            return;

        Log.Warning($"The game was at level {Progress.currentLevel} and the server at {serverLevel}, since {why}; "
            + $"the game goes on at level {serverLevel}, for which the server pays the next win.");
        Progress.currentLevel = serverLevel;
        Progress.Save();
        Get<PlayerDataManager>().SaveMinigame();
        if (Screens.IsCurrentStateA<RoomGameplay>())
            Screens.GetStateInstance<RoomGameplay>().RefreshNextLevel();
    }

    static StateMachineManager Screens => Get<StateMachineManager>();
}
