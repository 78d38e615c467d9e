using System.Globalization;
using Record = Porchlight.Backend.PlayerDataManager.PlayerRecord;

namespace Porchlight.Backend;

/// <summary>
/// The rules by which the game follows the server's records, one for each part of a record, in the one table that the agreement
/// walks. A rule names the requests of its kind, and the table's lookout leaves alone what such a request changed while it is still
/// on its way, or answered after the server read the record: a rule of one figure is skipped whole while any of them is, and a
/// rule of many items declares its items and which of its requests names each, so that the table follows only the items that no
/// such request names and no rule can weigh an item past the lookout.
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

    /// <summary>One rule: the requests whose changes it leaves alone while they are on their way, and how it follows a record.</summary>
    /// <param name="waitsForEvents">The rule runs once the events have loaded.</param>
    public abstract record Rule(string name, Func<Request, bool> kind, bool waitsForEvents)
    {
        /// <summary>Whether the lookout answers for each item of the rule rather than for the rule whole.</summary>
        public bool byItem => this is not OneFigure;

        /// <summary>Follows the record past what the lookout holds back; answers false when it held back the rule whole.</summary>
        internal abstract bool Follow(Reading reading);
    }

    /// <summary>A rule of one figure, left as it is while any request of its kind is on its way.</summary>
    public sealed record OneFigure(string name, Func<Request, bool> kind, Action<Reading> follow, bool waitsForEvents = false)
        : Rule(name, kind, waitsForEvents)
    {
        internal override bool Follow(Reading reading)
        {
            if (reading.lookout.IsOnItsWay(static _ => true))
                return false;
            Log.Guard(reading, follow);
            return true;
        }
    }

    /// <summary>
    /// A rule of many items: the items that it weighs in a reading (none when the record does not tell them), whether a request of
    /// its kind names an item, and how it follows the items that no request on its way names.
    /// </summary>
    public sealed record ManyItems<TItem>(string name, Func<Request, bool> kind, Func<Reading, IEnumerable<TItem>?> items,
        Func<Request, TItem, bool> names, Action<Reading, IReadOnlyList<TItem>> follow, bool waitsForEvents = false)
        : Rule(name, kind, waitsForEvents)
    {
        internal override bool Follow(Reading reading)
        {
            Log.Guard(reading, reading =>
            {
                if (items(reading) is { } weighed)
                    follow(reading, [.. weighed.Where(item => !IsOnItsWay(reading.lookout, item))]);
            });
            return true;
        }

        /// <summary>Whether a request of the rule's kind that names the item is on its way for the lookout's record.</summary>
        public bool IsOnItsWay(Lookout lookout, TItem item) => lookout.IsOnItsWay(request => names(request, item));
    }

    /// <summary>
    /// The one lookout: whether a request of the rule's kind is on its way for a record asked for at the queue's mark, that is
    /// unanswered, or answered after the server may have read the record.
    /// </summary>
    public readonly record struct Lookout(Rule rule, int mark)
    {
        public bool IsOnItsWay(Func<Request, bool> which)
        {
            var kind = rule.kind;
            return BadServer.get.HasUnansweredSince(mark, request => kind(request) && which(request));
        }
    }

    /// <summary>What a rule reads: the record, the latest numbers, the purchases held before the record, and its lookout.</summary>
    public readonly record struct Reading(Lookout lookout, Record record, PlayerData? numbers, PlayerDataManager.HeldPurchases held, string why);

    /// <summary>Every rule, in the order in which a pass follows them.</summary>
    /// <remarks>Made at its first use, after the rules kept beside the parts of the record that they follow.</remarks>
    public static IReadOnlyList<Rule> All => all ??=
    [
        new OneFigure("level", IsCampaignWin, FollowLevel),
        new OneFigure("loop", IsLoopWin, FollowLoop),
        new OneFigure("level chest", request => request.Is(RequestRoutes.LevelWon) || request.Is(RequestRoutes.LevelChest), FollowChest),
        new OneFigure("wheel", request => request.Is(RequestRoutes.LevelWon) || request.Is(RequestRoutes.FreeSpin), FollowWheel),
        new OneFigure("rooms paid", request => request.Is(RequestRoutes.RoomReward), FollowRoomsPaid),
        new OneFigure("unlimited lives", request => RequestRoutes.MayGrantUnlimitedLives.Any(request.Is), FollowUnlimitedLives),
        new OneFigure("multiplier", IsMultiplierSpent, FollowMultipliers),
        Pieces,
        Styles,
        Story,
        new ManyItems<(string run, int index)>("event steps", request => request.Is(RequestRoutes.EventClaim), StepsWeighed, NamesStep, FollowSteps,
            waitsForEvents: true),
    ];

    static IReadOnlyList<Rule>? all;

    /// <summary>
    /// Follows the record by each of the rules, unless the lookout holds it back; answers the names of the rules held back whole.
    /// </summary>
    public static List<string> Follow(Record record, PlayerData? numbers, PlayerDataManager.HeldPurchases held, string why, IEnumerable<Rule> rules)
    {
        var heldBack = new List<string>();
        foreach (var rule in rules)
        {
            if (!rule.Follow(new Reading(new Lookout(rule, record.settledMark), record, numbers, held, why)))
                heldBack.Add(rule.name);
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

    // A multiplier spent while the record is on its way is one that the record may still hold.
    static void FollowMultipliers(Reading reading)
    {
        if (int.TryParse(reading.record.multipliers, NumberStyles.None, CultureInfo.InvariantCulture, out var held))
            Progress.FollowServersMultipliers(held, reading.why);
    }

    // Every step of the events run on the device; a claim whose request has not been answered is not in the record yet.
    static IEnumerable<(string run, int index)>? StepsWeighed(Reading reading) =>
        Manager.Find<LiveOpsManager>() is { } events && ReadList(reading.record.eventSteps) is not null ? events.Steps() : null;

    static bool NamesStep(Request request, (string run, int index) step) =>
        Field(request, RequestFields.EventRun) == step.run && Field(request, RequestFields.Index) == step.index.ToString(CultureInfo.InvariantCulture);

    static void FollowSteps(Reading reading, IReadOnlyList<(string run, int index)> steps)
    {
        var followed = steps.ToHashSet();
        Manager.Get<LiveOpsManager>().FollowPaidSteps(ReadList(reading.record.eventSteps)!, (run, index) => !followed.Contains((run, index)), reading.why);
    }

    /// <summary>A list of names that a record holds in JSON, or null when it holds none.</summary>
    public static HashSet<string>? ReadList(string? text) =>
        text is not null && ServerJson.Read<string[]>(text) is { } list ? list.ToHashSet(StringComparer.Ordinal) : null;

    /// <summary>A field of a request as the server reads it.</summary>
    public static string? Field(Request request, string name) =>
        Convert.ToString(request.param.GetValueOrDefault(name), CultureInfo.InvariantCulture);
}
