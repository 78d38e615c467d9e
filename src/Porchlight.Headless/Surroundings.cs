using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Porchlight.Server;

namespace Porchlight.Headless;

/// <summary>All that outlives a run of the game: its data folder, its server and the date.</summary>
public sealed class Surroundings : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("porchlight-").FullName;

    public Surroundings(GameSetup setup)
    {
        Setup = setup;
        Calendar = new(new StrongBox<DateTimeOffset>(setup.Date));
        Backend = new LocalBackend(new(ContentFolder.Root, Path.Join(root, "backend"))
        {
            Clock = Calendar,
            Seed = setup.Seed,
            DeveloperAccess = setup.DeveloperAccess,
            RunsEvents = setup.RunsEvents,
            OnFault = Faults.Enqueue,
        }).Start();
    }

    public GameSetup Setup { get; }

    public VirtualCalendar Calendar { get; }

    public LocalBackend Backend { get; }

    public string DataFolder => Path.Join(root, "game");

    /// <summary>The backend's own exceptions, until a game logs them.</summary>
    internal ConcurrentQueue<Exception> Faults { get; } = [];

    public void Dispose()
    {
        Backend.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
