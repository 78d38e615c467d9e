namespace Porchlight.Workbench;

/// <summary>Inside a game: hears of the changes that the game makes to its balances by itself, until they are collected.</summary>
static class SoakLedgerHook
{
    const string PreferenceSuffix = ".server.fake";

    static readonly Dictionary<string, long> made = [];
    static readonly Dictionary<string, long> gifts = [];
    static readonly List<(string, int, string)> trail = [];

    public static void Listen() => ServerValue.ChangedLocally += Remember;

    public static SoakChanges Collect()
    {
        var changes = new SoakChanges(new(made), new(gifts), [.. trail]);
        made.Clear();
        gifts.Clear();
        trail.Clear();
        return changes;
    }

    // What a reply's callback grants, such as the goods of a purchase or the content of a chest, the reply's balances overwrite at
    // once: the server pays those. The tutorials' gifts, which the design leaves unreported, the server never hears of. What a
    // refused request had reported the game takes back, and the server never applied it.
    static void Remember(LocalChange change)
    {
        if (change.Cause == LocalChangeCause.ServerReply)
            return;

        var name = change.Preference.EndsWith(PreferenceSuffix, StringComparison.Ordinal)
            ? change.Preference[..^PreferenceSuffix.Length]
            : change.Preference;
        made[name] = made.GetValueOrDefault(name) + change.Amount;
        var by = $"{Path.GetFileNameWithoutExtension(change.File)}.{change.Method}";
        trail.Add((name, change.Amount, $"{by} ({change.Cause}) at frame {Clock.Frame}"));
        if (change.Cause == LocalChangeCause.Gift)
            gifts[name] = gifts.GetValueOrDefault(name) + change.Amount;
    }
}
