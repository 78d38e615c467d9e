namespace Porchlight.Server;

/// <summary>What a host tells the backend about the world it runs in.</summary>
/// <param name="ContentFolder">The game's <c>content/</c> folder, which is only read.</param>
/// <param name="DataFolder">Where the accounts are kept; made on first use.</param>
public sealed record BackendOptions(string ContentFolder, string DataFolder)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>Opens the developer tools, and the calls that set balances outright, to every player.</summary>
    public bool DeveloperAccess { get; init; }

    /// <summary>
    /// The word that grants a player the game's developer tools. It is a setting of the build, which the game is built with too,
    /// and never part of the content that players download.
    /// </summary>
    public string GrantWord { get; init; } = BuiltGrantWord;

    static string BuiltGrantWord =>
        typeof(BackendOptions).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(meta => meta.Key == "DeveloperGrantWord")?.Value ?? "";

    /// <summary>Whether the live events of the content are announced.</summary>
    public bool RunsEvents { get; init; } = true;

    /// <summary>Whether the offer packs of the content are put on sale.</summary>
    public bool MakesOffers { get; init; } = true;

    /// <summary>What each client may hold and ask for, for a backend that others reach; none bounds the game's own.</summary>
    public ClientLimits? Limits { get; init; }

    /// <summary>The loopback port to listen on; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>Hears of every fault of the backend's own, on the thread that served the request.</summary>
    public Action<Exception>? OnFault { get; init; }

    /// <summary>
    /// Hears of each queued request once it has been applied and stored, on the thread that served it; a resend is not heard
    /// again. The ledger keeps only a window of its rows, so a host that keeps books of what the backend paid reads them here.
    /// </summary>
    public Action<AppliedRequest>? OnApplied { get; init; }

    /// <summary>
    /// Hears of each call outside the queue that paid the player by the backend's own rules, such as the prizes of ended events
    /// handed over as the game asks for them, once it has been stored, on the thread that served it. Those and the requests of
    /// <see cref="OnApplied"/> are all that change a player's balances, but for a profile's changes and the developers' calls.
    /// </summary>
    public Action<DirectPayment>? OnPaidDirectly { get; init; }

    /// <summary>
    /// Hears, in a sentence, that the backend's own files cannot be written, as on a full disk; on the thread that served the
    /// request.
    /// </summary>
    public Action<string>? OnStorageTrouble { get; init; }

    /// <summary>Hears, in a sentence, that files told of by <see cref="OnStorageTrouble"/> are written again.</summary>
    public Action<string>? OnStorageRecovered { get; init; }

    /// <summary>
    /// Hears, in a sentence and then the path of the copy, that unreadable records were set aside, so that the host can tell the player.
    /// </summary>
    public Action<string, string>? OnDataSetAside { get; init; }
}

/// <summary>
/// A queued request that the backend applied: whose, the key that it goes by, the counted id that the game sent with it (none from a
/// sender that counts none), the call's path, the fields that it read, its reward, and what it changed in the player's balances, as
/// a JSON object of the changes by the balances' names, and whether the player's records tell a repeat of it too, which decides
/// the bound of the ledger that it is kept under (<see cref="LedgerBounds"/>).
/// </summary>
public sealed record AppliedRequest(string Player, string Key, long? Id, string Path, string Fields, string Reward, string Changes,
    bool RecordsTellRepeats);

/// <summary>
/// A call outside the queue that paid the player: whose, the call's path, and what it changed in the player's balances, as a JSON
/// object of the changes by the balances' names.
/// </summary>
public sealed record DirectPayment(string Player, string Path, string Changes);
