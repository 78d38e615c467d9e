using System.Collections.Concurrent;
using Porchlight.Server;

namespace Porchlight.Workbench;

/// <summary>A server that a soak's game may talk to: where it keeps its records, and how the game is pointed at it.</summary>
sealed class SoakServer(string folder, LocalBackend backend, string? address, string content, TimeProvider clock)
{
    public string Folder => folder;

    /// <summary>The content that it serves, which a break may change between two starts.</summary>
    public string Content => content;

    public LocalBackend Backend => backend;

    /// <summary>The address to start the game with, or null for the embedded server's own.</summary>
    public string? Address => address;

    // Every key that this server has applied while its records last, and what it applied twice: a request is applied once, whichever
    // copy of the folder sends it and however often, as long as the ledger still holds its key. Past the ledger's bounds (a player's
    // latest keys, and none older than its days) a copy's resend is applied as new, by the server's own rule, so only a repeat
    // inside them is a fault.
    readonly ConcurrentDictionary<string, KeyApplied> appliedKeys = new(StringComparer.Ordinal);
    // Each player's count of applied requests, of each of the two kinds that the ledger bounds apart.
    readonly ConcurrentDictionary<(string Player, bool RecordsTellRepeats), long> turnsOfPlayers = new();
    readonly ConcurrentQueue<string> appliedTwice = [];

    sealed record KeyApplied(string Call, string Player, bool RecordsTellRepeats, long Turn, DateTimeOffset At);

    /// <summary>Hears of each queued request that this server applies.</summary>
    public event Action<AppliedRequest>? Applied;

    /// <summary>Hears of what the server paid outside the queue, such as an ended event's prizes.</summary>
    public event Action<DirectPayment>? PaidDirectly;

    public void TellPaid(DirectPayment payment) => PaidDirectly?.Invoke(payment);

    public void Tell(AppliedRequest request)
    {
        var call = $"{request.Path[(request.Path.IndexOf('/') + 1)..]}({Uri.UnescapeDataString(request.Fields)})";
        var turn = turnsOfPlayers.AddOrUpdate((request.Player, request.RecordsTellRepeats), 1, (_, count) => count + 1);
        var applied = new KeyApplied(call, request.Player, request.RecordsTellRepeats, turn, clock.GetUtcNow());
        if (appliedKeys.TryGetValue(request.Key, out var before) && StillHeld(before, applied))
            appliedTwice.Enqueue($"The server applied the request {request.Key} twice: {before.Call}, and then {call}.");
        appliedKeys[request.Key] = applied;
        Applied?.Invoke(request);
    }

    static bool StillHeld(KeyApplied before, KeyApplied now) =>
        before.Player != now.Player || before.RecordsTellRepeats != now.RecordsTellRepeats
        || (now.Turn - before.Turn <= LedgerBounds.KeysKept && now.At - before.At <= TimeSpan.FromDays(LedgerBounds.DaysKept));

    /// <summary>
    /// Whether this server applied the request of that key and its ledger no longer holds the key, so that the same request sent
    /// again counts as new.
    /// </summary>
    public bool HasLetGo(string key) => appliedKeys.TryGetValue(key, out var before)
        && !StillHeld(before, before with { Turn = turnsOfPlayers.GetValueOrDefault((before.Player, before.RecordsTellRepeats)), At = clock.GetUtcNow() });

    /// <summary>The server's records are gone, and with them what it had applied.</summary>
    public void ForgetApplied()
    {
        appliedKeys.Clear();
        turnsOfPlayers.Clear();
    }

    /// <summary>What the server applied twice since the last look, in a sentence each.</summary>
    public List<string> TakeAppliedTwice()
    {
        List<string> twice = [];
        while (appliedTwice.TryDequeue(out var sentence))
            twice.Add(sentence);
        return twice;
    }

    /// <summary>The server that the game embeds, which the surroundings keep across restarts.</summary>
    public static SoakServer Embedded(Surroundings surroundings)
    {
        var server = new SoakServer(surroundings.BackendFolder, surroundings.Backend, address: null,
            surroundings.Setup.ServerContent ?? ContentFolder.Root, surroundings.Calendar);
        surroundings.Applied += server.Tell;
        surroundings.PaidDirectly += server.TellPaid;
        return server;
    }
}

/// <summary>Does one break to the files of a game and its servers while the game is not running.</summary>
static class SoakBreaks
{
    const string Records = "backend.db";
    const string Save = "preferences.db";

    public static void Do(SoakBreak kind, SoakServer server, string gameFolder, int count)
    {
        switch (kind)
        {
            case SoakBreak.RecordsSetAside or SoakBreak.RecordsEmptied:
                server.Backend.Stop();
                server.ForgetApplied();
                Break(Path.Join(server.Folder, Records), kind == SoakBreak.RecordsEmptied, count);
                server.Backend.Start();
                break;
            case SoakBreak.SaveSetAside or SoakBreak.SaveEmptied:
                Break(Path.Join(gameFolder, Save), kind == SoakBreak.SaveEmptied, count);
                break;
        }
    }

    // A database's journal belongs to it, and goes with it.
    static void Break(string file, bool empties, int count)
    {
        foreach (var part in (string[])["-wal", "-shm", "-journal", ""])
        {
            if (!File.Exists(file + part))
                continue;
            if (empties && part != "")
                File.Delete(file + part);
            else if (empties)
                File.WriteAllBytes(file, []);
            else
                File.Move(file + part, $"{file}.soak-{count}{part}");
        }
    }
}
