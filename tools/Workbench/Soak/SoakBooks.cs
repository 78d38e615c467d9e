using System.Collections.Concurrent;
using System.Text.Json;
using Porchlight.Server;

namespace Porchlight.Workbench;

/// <summary>
/// Compares, request by request and by the key that each goes by, what the server says each applied queued request changed with what
/// the game says it changed and reported by it, and adds up the server's balances from the changes it said it made. The wallets themselves prove nothing,
/// since every reply overwrites the game's.
/// </summary>
/// <remarks>
/// The server tells the books of each request as it applies it, since its ledger keeps only a window of them, and of each call
/// outside the queue that paid the player, such as the prizes of an ended event handed over as the game asks. What the game did
/// not change itself, such as what a chest holds or a style's price, the server pays or charges by its own rules and announces in
/// its reply; the books take its word for that, and check only that its balances are the sum of
/// what it said.
/// </remarks>
sealed class SoakBooks : IDisposable
{
    const int TrailLength = 12;

    // A later change of the profile is charged as the server saves it, by a call of its own outside the queue, and the game's
    // queued report of its price pays nothing again. The server counts the changes charged and not yet reported: those whose
    // answer the game never heard, so that it charged and reported nothing.
    const string ProfileChangesCharged = "social.changes.charged";
    const string ProfilePrice = "social.edit.profile.price";

    // Levels and the piggy bank are the server's own count, not a balance that the game changes.
    static readonly HashSet<string> unchecked_ = ["level", "piggyscore"];

    readonly SoakServer source;
    readonly string folder;
    readonly IReadOnlyDictionary<string, string> settings;
    readonly Dictionary<string, long> start;
    readonly string player;
    readonly ConcurrentQueue<AppliedRequest> heard = [];
    readonly ConcurrentQueue<DirectPayment> paidDirectly = [];
    readonly long profileChangesCharged;
    readonly Dictionary<string, Dictionary<string, long>> reported = new(StringComparer.Ordinal);
    readonly Dictionary<string, Queue<string>> trails = [];
    readonly Dictionary<string, long> applied = [];
    readonly SortedDictionary<string, int> paths = new(StringComparer.Ordinal);

    // The requests that the server applied since the last check, whose changes are compared with the game's at the next.
    readonly List<AppliedRequest> recentRows = [];
    readonly HashSet<string> appliedKeys = new(StringComparer.Ordinal);

    /// <summary>Opens the books from what the server holds, once it has heard of everything that the game sent.</summary>
    public SoakBooks(SoakServer server, IReadOnlyDictionary<string, string> settings)
    {
        (source, this.settings, folder) = (server, settings, server.Folder);
        server.Applied += heard.Enqueue;
        server.PaidDirectly += paidDirectly.Enqueue;
        start = ServerBooks.Balances(folder);
        player = ServerBooks.Player(folder);
        profileChangesCharged = ProfileChangesUnreported();
    }

    public void Dispose()
    {
        source.Applied -= heard.Enqueue;
        source.PaidDirectly -= paidDirectly.Enqueue;
    }

    /// <summary>The changes that the game made by itself and reported, by request.</summary>
    public void Add(SoakChanges changes)
    {
        foreach (var (key, made) in changes.Reported)
        {
            var request = reported.TryGetValue(key, out var known) ? known : reported[key] = [];
            foreach (var (name, amount) in made)
                request[name] = request.GetValueOrDefault(name) + amount;
        }

        foreach (var (name, change, by) in changes.Trail)
        {
            var trail = trails.TryGetValue(name, out var known) ? known : trails[name] = new();
            trail.Enqueue($"{change:+0;-0} by {by}");
            if (trail.Count > TrailLength)
                trail.Dequeue();
        }
    }

    /// <summary>Compares the books with the server, once the game's queue is empty. Answers what does not add up.</summary>
    public string? Check()
    {
        TakeApplied();
        List<string> wrong = [];
        foreach (var row in recentRows)
        {
            var said = ServerBooks.ChangesOf(row);
            foreach (var (name, made) in reported.GetValueOrDefault(row.Key) ?? [])
            {
                if (made != said.GetValueOrDefault(name))
                    wrong.Add($"request {Name(row)}, {ShortPath(row)}({Uri.UnescapeDataString(row.Fields)}), changed {name} by {said.GetValueOrDefault(name):+0;-0} "
                        + $"at the server but by {made:+0;-0} in the game; the game's last changes of {name}: {Trail(name)}");
            }
        }

        // Once the queue is empty, every request that the game has made has had its answer: what the game reported by one that the
        // server never applied, and did not take back, it keeps for nothing.
        foreach (var (key, made) in reported.Where(request => !appliedKeys.Contains(request.Key)))
        {
            foreach (var (name, amount) in made.Where(change => change.Value != 0))
                wrong.Add($"request {key} reported {name} {amount:+0;-0}, which the server never applied; the game's last changes of {name}: {Trail(name)}");
        }

        var server = ServerBooks.Balances(folder);
        foreach (var name in server.Keys.Union(applied.Keys).Where(name => !unchecked_.Contains(name)).Order(StringComparer.Ordinal))
        {
            var (expected, actual) = (Expected(name), server.GetValueOrDefault(name));
            if (actual != expected)
                wrong.Add($"{name} is {actual} at the server but its applied requests add up to {expected} (start {start.GetValueOrDefault(name)}, "
                    + $"the requests' and payments' changes {applied.GetValueOrDefault(name):+0;-0}, the profile's charges {ProfileCharges(name):+0;-0})");
        }

        recentRows.Clear();
        return wrong.Count == 0 ? null
            : $"{string.Join("; ", wrong)}. The server applied: {string.Join(", ", paths.Select(path => $"{path.Key} x{path.Value}"))}";
    }

    string Trail(string name) => string.Join(", ", trails.GetValueOrDefault(name) ?? []);

    static string ShortPath(AppliedRequest row) => row.Path[(row.Path.IndexOf('/') + 1)..];

    static string Name(AppliedRequest row) => row.Id is { } id ? $"{id} ({row.Key})" : row.Key;

    public static IReadOnlyDictionary<string, string> ReadSettings(string contentFolder)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Join(contentFolder, "settings"), "*.json").Order(StringComparer.Ordinal))
        {
            foreach (var entry in JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateObject())
                settings[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
        }

        return settings;
    }

    long Expected(string name) => start.GetValueOrDefault(name) + applied.GetValueOrDefault(name) + ProfileCharges(name);

    long ProfileCharges(string name) => name != "hc" ? 0 : (profileChangesCharged - ProfileChangesUnreported())
        * (settings.TryGetValue(ProfilePrice, out var price) && long.TryParse(price, out var diamonds) ? diamonds : 0);

    long ProfileChangesUnreported() => long.TryParse(ServerBooks.Value(folder, ProfileChangesCharged), out var count) ? count : 0;

    void TakeApplied()
    {
        while (heard.TryDequeue(out var row))
        {
            if (row.Player != player)
                continue;

            paths[row.Path] = paths.GetValueOrDefault(row.Path) + 1;
            recentRows.Add(row);
            appliedKeys.Add(row.Key);
            Count(row.Changes);
        }

        while (paidDirectly.TryDequeue(out var payment))
        {
            if (payment.Player != player)
                continue;

            paths[payment.Path] = paths.GetValueOrDefault(payment.Path) + 1;
            Count(payment.Changes);
        }
    }

    void Count(string changes)
    {
        foreach (var (name, amount) in ServerBooks.ChangesOf(changes))
            applied[name] = applied.GetValueOrDefault(name) + amount;
    }
}
