namespace Porchlight.Workbench;

/// <summary>Inside a game: hears of the changes that the game makes to its balances by itself, until they are collected.</summary>
static class SoakLedgerHook
{
    const string PreferenceSuffix = ".server.fake";

    static readonly Dictionary<string, Dictionary<string, long>> reported = new(StringComparer.Ordinal);
    static readonly List<(string, int, string)> trail = [];

    public static void Listen() => ServerValue.ChangedLocally += Remember;

    public static SoakChanges Collect()
    {
        var changes = new SoakChanges(reported.ToDictionary(request => request.Key, request => new Dictionary<string, long>(request.Value),
            StringComparer.Ordinal), [.. trail]);
        reported.Clear();
        trail.Clear();
        return changes;
    }

    // What a reply's callback grants, such as the goods of a purchase or the content of a chest, and what the server has already,
    // such as a payment's goods, the game only shows: the reply holds it. The tutorials' gifts, which the design leaves
    // unreported, the server never hears of. What the player did or won is reported by a request, and a refused request's is
    // taken back.
    static void Remember(LocalChange change)
    {
        if (change.Cause is not (LocalChangeCause.Player or LocalChangeCause.Refused) || change.RequestKey is not { } key)
            return;

        var name = change.Preference.EndsWith(PreferenceSuffix, StringComparison.Ordinal)
            ? change.Preference[..^PreferenceSuffix.Length]
            : change.Preference;
        var request = reported.TryGetValue(key, out var known) ? known : reported[key] = [];
        request[name] = request.GetValueOrDefault(name) + change.Amount;
        var by = $"{Path.GetFileNameWithoutExtension(change.File)}.{change.Method}";
        trail.Add((name, change.Amount, $"{by} ({change.Cause}) for request {key} at frame {Clock.Frame}"));
    }
}
