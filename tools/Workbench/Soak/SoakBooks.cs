using System.Collections.Concurrent;
using System.Text.Json;
using Porchlight.Server;

namespace Porchlight.Workbench;

/// <summary>
/// Adds up what a player's balances at the server must be: the starting ones, every change that the game made by itself, and what
/// only the server pays or charges. The wallets themselves prove nothing, since every reply overwrites the game's.
/// </summary>
/// <remarks>
/// What the server paid by itself it tells the books as it applies each request: its ledger forgets a request as soon as the next
/// arrives, long before a check.
/// </remarks>
sealed class SoakBooks : IDisposable
{
    // The server pays these without the game changing a number first; it tells what each paid as it applies it.
    static readonly string[] paidByServer = ["IAP/ConfirmPayment", "piggy/GrantPiggy", "Wheel/GetFreeReward"];

    const int TrailLength = 12;
    const string Chest = "Chest/GrantLevelChest";
    const string Win = "MinigameReward/MinigameWon";
    const string Style = "Currency/BuyPremiumFurniture";

    // A later change of the profile is charged as the server saves it, and the game's queued report of its price pays nothing
    // again. The server counts the changes charged and not yet reported: those whose answer the game never heard, so that it
    // charged and reported nothing.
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
    readonly HashSet<string> stylesPaid;
    readonly long profileChangesCharged;
    readonly Dictionary<string, long> local = [];
    readonly Dictionary<string, long> gifts = [];
    readonly Dictionary<string, Queue<string>> trails = [];
    readonly Dictionary<string, long> serverOnly = [];
    readonly SortedDictionary<string, int> applied = new(StringComparer.Ordinal);

    // What happened since the last check, which passed: the game's changes by who made them, and the requests the server applied.
    readonly SortedDictionary<string, int> recentChanges = new(StringComparer.Ordinal);
    readonly List<AppliedRequest> recentRows = [];
    bool isChestDue;

    /// <summary>Opens the books from what the server holds, once it has heard of everything that the game sent.</summary>
    public SoakBooks(SoakServer server, IReadOnlyDictionary<string, string> settings)
    {
        (source, this.settings, folder) = (server, settings, server.Folder);
        server.Applied += heard.Enqueue;
        start = ServerBooks.Balances(folder);
        player = ServerBooks.Player(folder);
        stylesPaid = [.. ServerBooks.Claims(folder, "style")];
        profileChangesCharged = ProfileChangesUnreported();
        // A win clears the chest's last payment; until the next, the server only repeats what it paid.
        isChestDue = ServerBooks.Value(folder, "chest.reward") is null or "";
    }

    public void Dispose() => source.Applied -= heard.Enqueue;

    /// <summary>Changes that the game made by itself; gifts are those that it never reports.</summary>
    public void Add(SoakChanges changes)
    {
        foreach (var (name, amount) in changes.Made)
        {
            local[name] = local.GetValueOrDefault(name) + amount;
        }

        foreach (var (name, amount) in changes.Gifts)
            gifts[name] = gifts.GetValueOrDefault(name) + amount;

        foreach (var (name, change, by) in changes.Trail)
        {
            var trail = trails.TryGetValue(name, out var known) ? known : trails[name] = new();
            trail.Enqueue($"{change:+0;-0} by {by}");
            if (trail.Count > TrailLength)
                trail.Dequeue();
            var recent = $"{name} {change:+0;-0} by {by.Split(" at frame ")[0]}";
            recentChanges[recent] = recentChanges.GetValueOrDefault(recent) + 1;
        }
    }

    /// <summary>Compares the books with the server, once the game's queue is empty. Answers what does not add up.</summary>
    public string? Check()
    {
        TakeApplied();
        var server = ServerBooks.Balances(folder);
        List<string> wrong = [];
        foreach (var name in server.Keys.Union(local.Keys).Where(name => !unchecked_.Contains(name)).Order(StringComparer.Ordinal))
        {
            var (expected, actual) = (Expected(name), server.GetValueOrDefault(name));
            // The server refuses a debit that the balance does not cover, so nothing is clamped there. What a refused request had
            // reported the game takes back, and tells the books so.
            var isAllowed = actual == expected || (actual < expected && expected - actual <= gifts.GetValueOrDefault(name));
            if (!isAllowed)
            {
                wrong.Add($"{name} is {actual} at the server but should be {expected} (start {start.GetValueOrDefault(name)}, "
                    + $"the game's changes {local.GetValueOrDefault(name):+0;-0}, the server's own {ServerOwn(name):+0;-0}, "
                    + $"unreported gifts {gifts.GetValueOrDefault(name)}; the game's last changes: "
                    + $"{string.Join(", ", trails.GetValueOrDefault(name) ?? [])}; since the last check: {Recent(name)})");
            }
        }

        var answer = wrong.Count == 0 ? null
            : $"{string.Join("; ", wrong)}. The server applied: {string.Join(", ", applied.Select(path => $"{path.Key} x{path.Value}"))}";
        recentChanges.Clear();
        recentRows.Clear();
        return answer;
    }

    // The game's changes to one balance since the last check, and the server's rows that name it in their fields or their reward.
    string Recent(string name)
    {
        var changes = recentChanges.Where(change => change.Key.StartsWith($"{name} ", StringComparison.Ordinal))
            .Select(change => $"{change.Key[(name.Length + 1)..]} x{change.Value}");
        var rows = recentRows.Where(row => Mentions(row, name))
            .GroupBy(row => $"{ShortPath(row)}({Uri.UnescapeDataString(row.Fields)}) {row.Reward}")
            .Select(group => $"{group.Key} x{group.Count()}");
        return $"the game's {string.Join(", ", changes)}; the server's {string.Join(", ", rows)}";
    }

    static bool Mentions(AppliedRequest row, string name) => row.Fields.Contains(name, StringComparison.OrdinalIgnoreCase)
        || ServerBooks.RewardOf(row).Any(reward => reward.Balance == name);

    static string ShortPath(AppliedRequest row) => row.Path[(row.Path.IndexOf('/') + 1)..];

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

    long Expected(string name) => start.GetValueOrDefault(name) + local.GetValueOrDefault(name) + ServerOwn(name);

    long ServerOwn(string name) => serverOnly.GetValueOrDefault(name) + (name == "hc" ? UnreportedProfileCharges() : 0);

    long UnreportedProfileCharges() => (profileChangesCharged - ProfileChangesUnreported())
        * (settings.TryGetValue(ProfilePrice, out var price) && long.TryParse(price, out var diamonds) ? diamonds : 0);

    long ProfileChangesUnreported() => long.TryParse(ServerBooks.Value(folder, ProfileChangesCharged), out var count) ? count : 0;

    void TakeApplied()
    {
        while (heard.TryDequeue(out var row))
        {
            if (row.Player != player)
                continue;

            applied[row.Path] = applied.GetValueOrDefault(row.Path) + 1;
            recentRows.Add(row);
            if (IsPath(row, Win))
                isChestDue = true;
            else if (IsPath(row, Chest))
                PayChest(row);
            else if (IsPath(row, Style))
                ChargeStyle(row);
            else if (paidByServer.Any(path => IsPath(row, path)))
                Pay(row);
        }
    }

    // Asked again before another win, the server only repeats what it paid.
    void PayChest(AppliedRequest row)
    {
        if (isChestDue)
            Pay(row);
        isChestDue = false;
    }

    void ChargeStyle(AppliedRequest row)
    {
        var style = StyleOf(row);
        if (stylesPaid.Add(style) && settings.TryGetValue($"{style}.price", out var price) && int.TryParse(price, out var superstars))
            Credit("superstar", -superstars);
    }

    void Pay(AppliedRequest row)
    {
        foreach (var (name, amount) in ServerBooks.RewardOf(row))
            Credit(name, amount);
    }

    void Credit(string name, long amount) => serverOnly[name] = serverOnly.GetValueOrDefault(name) + amount;

    static string StyleOf(AppliedRequest row)
    {
        var fields = row.Fields.Split('&').Select(field => field.Split('=', 2)).ToDictionary(pair => Uri.UnescapeDataString(pair[0]),
            pair => pair.Length > 1 ? Uri.UnescapeDataString(pair[1]) : "");
        return $"{fields.GetValueOrDefault("furnitureName")}.{fields.GetValueOrDefault("index")}";
    }

    static bool IsPath(AppliedRequest row, string path) => row.Path.EndsWith(path, StringComparison.OrdinalIgnoreCase);
}
