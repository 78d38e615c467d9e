using System.Globalization;
using Record = Porchlight.Backend.PlayerDataManager.PlayerData;

namespace Porchlight.Backend;

/// <summary>
/// The rules by which the game follows the server's records, one for each part of a record, in the one table that the agreement
/// walks. A rule names the requests of its kind, and the guard here leaves alone what such a request changed while it is still on
/// its way, or answered after the server read the record: a rule of one figure is skipped while any of them is, and a rule of
/// many items asks the guard about each, seeing only the requests of its own kind.
/// </summary>
/// <remarks>
/// The server pays a win for the level that it knows the player to be at, and never for one ahead of it; it sells a room's pieces
/// in its story order, so one that the rooms hold and it never sold would have it refuse every later piece of the room. Where the
/// game and the server part, the game therefore goes where the server is, or no later win or piece would be paid. The purse and
/// the boosters follow every reply of the server already.
/// </remarks>
static partial class AgreementRules
{
    /// <summary>Why a pass runs, as its log lines tell it.</summary>
    public const string HeardEverything = "it had heard of everything";

    /// <summary>
    /// One rule: the requests whose changes it leaves alone while they are on their way, and how it follows a record. One
    /// <paramref name="byItem"/> hears the guard for each of its items; <paramref name="waitsForEvents"/> runs once the events
    /// have loaded.
    /// </summary>
    public sealed record Rule(string name, Func<Request, bool> kind, Action<Reading> follow, bool byItem = false, bool waitsForEvents = false);

    /// <summary>
    /// The one guard: whether a request of the rule's kind is on its way for a record asked for at the queue's mark, that is
    /// unanswered, or answered after the server may have read the record.
    /// </summary>
    public readonly record struct Guard(Rule rule, int mark)
    {
        public bool IsOnItsWay(Func<Request, bool> which)
        {
            var kind = rule.kind;
            return BadServer.get.HasUnansweredSince(mark, request => kind(request) && which(request));
        }
    }

    /// <summary>What a rule reads: the record, the latest numbers, the purchases held before the record, and its guard.</summary>
    public readonly record struct Reading(Guard guard, Record record, PlayerData? numbers, PlayerDataManager.HeldPurchases held, string why)
    {
        public bool IsOnItsWay(Func<Request, bool> which) => guard.IsOnItsWay(which);
    }

    static readonly Rule Story =
        new("story", request => IsPiecePurchase(request) || request.Is(RequestRoutes.BuyStyle) || request.Is(RequestRoutes.StoryChoice), FollowStory, byItem: true);

    /// <summary>Every rule, in the order in which a pass follows them.</summary>
    public static readonly IReadOnlyList<Rule> All =
    [
        new("level", IsCampaignWin, FollowLevel),
        new("loop", IsLoopWin, FollowLoop),
        new("level chest", request => request.Is(RequestRoutes.LevelWon) || request.Is(RequestRoutes.LevelChest), FollowChest),
        new("wheel", request => request.Is(RequestRoutes.LevelWon) || request.Is(RequestRoutes.FreeSpin), FollowWheel),
        new("rooms paid", request => request.Is(RequestRoutes.RoomReward), FollowRoomsPaid),
        new("unlimited lives", request => request.Is(RequestRoutes.UnlimitedLives) || request.Is(RequestRoutes.ConfirmPayment), FollowUnlimitedLives),
        new("multiplier", IsWinWithMultiplier, FollowMultipliers),
        new("pieces", IsPiecePurchase, FollowPieces, byItem: true),
        new("styles", request => request.Is(RequestRoutes.BuyStyle), FollowStyles, byItem: true),
        Story,
        new("event steps", request => request.Is(RequestRoutes.EventClaim), FollowSteps, byItem: true, waitsForEvents: true),
    ];

    /// <summary>
    /// Follows the record by each of the rules, unless the guard holds it back; answers the names of the rules held back whole.
    /// </summary>
    public static List<string> Follow(Record record, PlayerData? numbers, PlayerDataManager.HeldPurchases held, string why, IEnumerable<Rule> rules)
    {
        var heldBack = new List<string>();
        foreach (var rule in rules)
        {
            var reading = new Reading(new Guard(rule, record.settledMark), record, numbers, held, why);
            if (!rule.byItem && reading.IsOnItsWay(static _ => true))
                heldBack.Add(rule.name);
            else
                Log.Guard(reading, rule.follow);
        }

        if (heldBack.Count > 0)
            Log.Info($"The agreement left the {string.Join(", ", heldBack)} as they were, since a request of their kind is on its way.");
        return heldBack;
    }

    /// <summary>The rules of a request's kind, which follow the server's record once it has turned that request down.</summary>
    public static IEnumerable<Rule> OfTheKindOf(Request request) => All.Where(rule => rule.kind(request));

    // The level goes by the latest numbers, which every reply brings, rather than by the copy of progress.
    static void FollowLevel(Reading reading)
    {
        if (reading.numbers is { } numbers)
            GoTo(numbers.level, reading.why);
    }

    static void FollowLoop(Reading reading) => GoToLoopPlace(reading.record.loopPlace);

    static void FollowChest(Reading reading) => FollowTheChest(reading.record.chestWins, reading.record.chestsPaid);

    static void FollowWheel(Reading reading) => FollowTheWheel(reading.record.wheelSpins, reading.record.wheelWinsToGo);

    static void FollowRoomsPaid(Reading reading)
    {
        if (ReadList(reading.record.roomsPaid) is { } roomsPaid)
            RoomRecords.HearRoomsPaid(roomsPaid);
    }

    // The lives themselves stay the device's; only the end of unlimited ones is the server's too, and the later end holds.
    static void FollowUnlimitedLives(Reading reading)
    {
        if (double.TryParse(reading.record.unlimitedLivesUntil, NumberStyles.None, CultureInfo.InvariantCulture, out var until))
            Manager.Find<EnergyManager>()?.FollowInfinityEnd(until, reading.why);
    }

    // A win that used the multiplier is one that the record may not hold yet.
    static void FollowMultipliers(Reading reading)
    {
        if (int.TryParse(reading.record.multipliers, NumberStyles.None, CultureInfo.InvariantCulture, out var held))
            Progress.FollowServersMultipliers(held, reading.why);
    }

    // A claim whose request has not been answered is not in the record yet, so its step is left as it is.
    static void FollowSteps(Reading reading)
    {
        if (Manager.Find<LiveOpsManager>() is { } events && ReadList(reading.record.eventSteps) is { } paid)
            events.FollowPaidSteps(paid, (run, index) => IsClaimOnItsWay(reading, run, index), reading.why);
    }

    static bool IsClaimOnItsWay(Reading reading, string run, int index) => reading.IsOnItsWay(request =>
        Field(request, RequestFields.EventRun) == run && Field(request, RequestFields.Index) == index.ToString(CultureInfo.InvariantCulture));

    /// <summary>A list of names that a record holds in JSON, or null when it holds none.</summary>
    public static HashSet<string>? ReadList(string? text) =>
        text is not null && ServerJson.Read<string[]>(text) is { } list ? list.ToHashSet(StringComparer.Ordinal) : null;

    /// <summary>A field of a request as the server reads it.</summary>
    public static string? Field(Request request, string name) =>
        Convert.ToString(request.param.GetValueOrDefault(name), CultureInfo.InvariantCulture);
}
