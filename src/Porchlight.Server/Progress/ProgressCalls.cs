using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>The copy of a player's progress from which a fresh installation is restored. It is kept as sent and pays for nothing.</summary>
static class ProgressCalls
{
    // Each value is stored under its name in the record.
    const string Boosters = "boosters";
    const string Rooms = "levels";
    const string Level = "minigame_progress";
    const string Tutorial = "tutorial";
    const string Events = "events";
    const string CurrentRoom = "currentRoom";
    const string RoomsChanged = "levels_dirty";
    const string RoomsToDecorate = "levels_to_decorate";
    const string Pieces = "pieces";
    const string LoopPlace = "loopPlace";
    const string ChestWins = "chestWins";
    const string ChestsPaid = "chestsPaid";
    const string EventSteps = "eventSteps";
    const string Styles = "styles";
    const string Choices = "choices";
    const string RoomsPaid = "roomsPaid";
    const string WheelSpins = "wheelSpins";
    const string WheelWinsToGo = "wheelWinsToGo";
    const string UnlimitedLivesUntil = "unlimitedLivesUntil";
    const string Multipliers = "multipliers";

    // A finished game's rooms come to under 3,000 characters and its boosters to a few hundred: these leave ample room for more
    // content, and keep a copy of progress from growing into megabytes.
    const int LongestRooms = 64 * 1024;
    const int LongestBoosters = 16 * 1024;
    const int LongestEvents = 64 * 1024;

    [Direct("match/getfullplayerdata")]
    static Reply GetRecord(Call call)
    {
        var player = call.Player;
        var record = new JsonObject
        {
            ["sc"] = player.Wallet[Balance.SC],
            ["hc"] = player.Wallet[Balance.HC],
            ["ss"] = player.Wallet[Balance.Superstar],
            [Boosters] = player[Boosters] ?? "",
            [Rooms] = player[Rooms] ?? "",
            [Level] = player[Level] ?? "1",
            [Tutorial] = player[Tutorial] ?? bool.FalseString,
            [Events] = player[Events] ?? "",
            [CurrentRoom] = player[CurrentRoom] ?? "-1",
            [RoomsChanged] = player[RoomsChanged] is not null,
            // What the rooms may hold, from the books rather than from the copy: a room whose pieces these lack sells no later one.
            [Pieces] = JsonSerializer.Serialize(RoomCalls.PiecesBought(player)),
            // The loop level that the next loop win is priced as, which the game plays next.
            [LoopPlace] = LevelCalls.LoopPlaceOf(call).ToString(CultureInfo.InvariantCulture),
            // The event steps that the books have paid, by run and index, which the game's events follow.
            [EventSteps] = JsonSerializer.Serialize(StepProgress.Claimed(player)),
            // The styles that the books have sold, as "{piece}.{index}", and the story choices that they have taken, as
            // "{dialogue}.{node}": a style that the game holds by neither was never paid for here.
            [Styles] = JsonSerializer.Serialize(RoomCalls.StylesBought(player)),
            [Choices] = JsonSerializer.Serialize(DialogueCalls.ChoicesMade(player)),
            // The rooms whose reward the books have paid: the game finishes such a room without paying it again.
            [RoomsPaid] = JsonSerializer.Serialize(RoomCalls.RoomsPaid(player)),
        };
        // The end of the unlimited lives granted, in Unix seconds, while it is to come; the game follows the later of its own and this.
        if (UnlimitedLives.EndOf(call) is { } livesEnd) record[UnlimitedLivesUntil] = $"{livesEnd}";
        // The consumable multipliers granted and not yet used by a win, while there are any; the game holds at least these.
        if (LevelCalls.MultipliersHeld(player) is > 0 and var multipliers) record[Multipliers] = $"{multipliers}";
        // The level chest's wins and the chests paid, which the game's chest follows: the server pays a chest once it counts it full.
        if (ChestCalls.ProgressOf(player) is var (wins, paid))
            (record[ChestWins], record[ChestsPaid]) = ($"{wins}", $"{paid}");
        // The wheel's free spins used and the wins to the next, which the game's wheel counts as.
        var (spinsUsed, winsToGo) = WheelCalls.ProgressOf(call);
        (record[WheelSpins], record[WheelWinsToGo]) = ($"{spinsUsed}", $"{winsToGo}");
        // Any number here, even 0, sets the game decorating.
        if (player[RoomsToDecorate] is { } rooms) record[RoomsToDecorate] = rooms;
        return Reply.Json(record);
    }

    [Direct("match/setBoostersPost")]
    static void SaveBoosters(Call call) => call.Player[Boosters] = call.Fields.Optional("data", LongestBoosters);

    [Direct("match/setLevelsPost")]
    static void SaveRooms(Call call) => call.Player[Rooms] = call.Fields.Optional("data", LongestRooms);

    [Direct("match/setminigameprogress")]
    static void SaveLevel(Call call) => call.Player[Level] = call.Fields.Count("value").ToString(CultureInfo.InvariantCulture);

    [Direct("match/settutorialfinished")]
    static void SaveTutorial(Call call) => call.Player[Tutorial] = call.Fields.Flag("value").ToString();

    [Direct("match/setcurrentroom")]
    static void SaveCurrentRoom(Call call) =>
        call.Player[CurrentRoom] = call.Fields.Int("value", min: -1).ToString(CultureInfo.InvariantCulture);

    [Direct("match/setevents")]
    static void SaveEvents(Call call) => call.Player[Events] = call.Fields.Text("value", LongestEvents);

    [Direct(RequestRoutes.Segment + DirectRoutes.ClearLevelsDirty)]
    static void ClearRoomsChanged(Call call) => call.Player[RoomsChanged] = null;

    [Direct(RequestRoutes.Segment + DirectRoutes.ClearLevelsToDecorate)]
    static void ClearRoomsToDecorate(Call call) => call.Player[RoomsToDecorate] = null;
}
