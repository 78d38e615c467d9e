using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Porchlight.Server;

namespace Porchlight.Headless;

/// <summary>All that outlives a run of the game: its data folder, its server and the date.</summary>
public sealed class Surroundings : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("porchlight-").FullName;
    readonly bool isGuest;
    readonly string? hostsBackendFolder;

    public Surroundings(GameSetup setup)
    {
        Setup = setup;
        Calendar = new(new StrongBox<DateTimeOffset>(setup.Date));
        Backend = new LocalBackend(new(setup.ServerContent ?? ContentFolder.Root, BackendFolder)
        {
            Clock = Calendar,
            Seed = setup.Seed,
            DeveloperAccess = setup.DeveloperAccess,
            RunsEvents = setup.RunsEvents,
            MakesOffers = setup.MakesOffers,
            OnFault = Faults.Enqueue,
            OnDataSetAside = (sentence, keptAs) => SetAside.Enqueue((sentence, keptAs)),
            OnStorageTrouble = sentence => StorageTrouble.Enqueue((sentence, false)),
            OnStorageRecovered = sentence => StorageTrouble.Enqueue((sentence, true)),
            OnApplied = request => Applied?.Invoke(request),
            OnPaidDirectly = payment => PaidDirectly?.Invoke(payment),
        }).Start();
    }

    /// <summary>Another player's: a folder of its own, with the server and the date of the host.</summary>
    public Surroundings(GameSetup setup, Surroundings host) =>
        (Setup, Calendar, Backend, Faults, SetAside, StorageTrouble, isGuest, hostsBackendFolder) =
        (setup, host.Calendar, host.Backend, host.Faults, host.SetAside, host.StorageTrouble, true, host.BackendFolder);

    /// <summary>What the next start is given. A player may start the same folder another way, as with a level file.</summary>
    public GameSetup Setup { get; internal set; }

    public VirtualCalendar Calendar { get; }

    public LocalBackend Backend { get; }

    public string DataFolder => Path.Join(root, "game");

    /// <summary>Where the backend keeps its accounts, for a reader of its books.</summary>
    public string BackendFolder => hostsBackendFolder ?? Path.Join(root, "backend");

    /// <summary>
    /// Hears of each queued request that the backend applies, once, on the thread that served it, for a reader of its books. A
    /// guest hears nothing: the backend is the host's.
    /// </summary>
    public event Action<AppliedRequest>? Applied;

    /// <summary>Hears of each call outside the queue that paid the player, as <see cref="Applied"/> hears of the queue's.</summary>
    public event Action<DirectPayment>? PaidDirectly;

    /// <summary>The backend's own exceptions, until a game logs them.</summary>
    internal ConcurrentQueue<Exception> Faults { get; } = [];

    /// <summary>What the backend has set aside, in a sentence each with the path of the copy, until a game tells of it.</summary>
    internal ConcurrentQueue<(string Sentence, string KeptAs)> SetAside { get; } = [];

    /// <summary>What the backend could not write, and what it writes again, in a sentence each, until a game logs it.</summary>
    internal ConcurrentQueue<(string Sentence, bool IsRecovered)> StorageTrouble { get; } = [];

    public void Dispose()
    {
        if (!isGuest)
            Backend.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
