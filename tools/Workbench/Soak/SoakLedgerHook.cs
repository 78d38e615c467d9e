using System.Diagnostics;

namespace Porchlight.Workbench;

/// <summary>Inside a game: hears of the changes that the game makes to its balances by itself, until they are collected.</summary>
static class SoakLedgerHook
{
    const string PreferenceSuffix = ".server.fake";

    // The tutorials' gifts, which the design leaves unreported: the coins for the first wall and the booster that a level teaches.
    static readonly (string Type, string Method)[] giftGivers = [("MetagameTutorialController", "ShowMessage"), ("MinigameConnector", "Highlight")];

    // What a reply's callback grants, such as the goods of a purchase or the content of a chest, the reply's balances overwrite at
    // once: the server pays those.
    const string Client = "BadServer";
    const string ReplyHandler = "RiseData";

    static readonly Dictionary<string, long> made = [];
    static readonly Dictionary<string, long> gifts = [];
    static readonly List<(string, int, string)> trail = [];

    // Who merely passes a change on, and so says nothing about where it comes from.
    static readonly string[] couriers = ["ServerValue", "CurrencyManager", "BoosterManager", nameof(SoakLedgerHook)];

    public static void Listen() => ServerValue.ChangedLocally += Remember;

    public static SoakChanges Collect()
    {
        var changes = new SoakChanges(new(made), new(gifts), [.. trail]);
        made.Clear();
        gifts.Clear();
        trail.Clear();
        return changes;
    }

    static void Remember(string preference, int change)
    {
        var name = preference.EndsWith(PreferenceSuffix, StringComparison.Ordinal) ? preference[..^PreferenceSuffix.Length] : preference;
        var callers = new StackTrace().GetFrames().Select(frame => frame.GetMethod()).OfType<System.Reflection.MethodBase>().ToList();
        if (callers.Exists(method => method is { DeclaringType.Name: Client, Name: ReplyHandler }))
            return;

        made[name] = made.GetValueOrDefault(name) + change;
        var by = callers.Find(method => method.DeclaringType is { } type && !couriers.Contains(type.Name) && !couriers.Contains(type.DeclaringType?.Name));
        trail.Add((name, change, $"{by?.DeclaringType?.Name}.{by?.Name} at frame {Clock.Frame}"));
        if (callers.Exists(method => method.DeclaringType is { } type && giftGivers.Contains((type.Name, method.Name))))
            gifts[name] = gifts.GetValueOrDefault(name) + change;
    }
}
