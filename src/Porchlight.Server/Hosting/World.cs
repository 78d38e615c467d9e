/*
 * Builds the backend's shared services once from one set of options; the request pipeline owns
 * them and hands them to each call.
 */
namespace Porchlight.Server;

/// <summary>Everything that the calls of one running backend share.</summary>
sealed class World(BackendOptions options) : IDisposable
{
    public BackendOptions Options => options;

    public GameContent Content { get; } = new(options.ContentFolder);

    public Database Database { get; } = new(options.DataFolder, options.OnDataSetAside, options.OnFault);

    /// <summary>
    /// Has a StorageTrouble apart from the request pipeline's own, though both report to the same
    /// two callbacks of the host.
    /// </summary>
    public Journal Journal { get; } = new(options.DataFolder, new StorageTrouble(options.OnStorageTrouble, options.OnStorageRecovered));

    public Random Random { get; } = new(options.Seed);

    public FaultLog Faults { get; } = new(options.OnFault, options.Clock);

    public void Dispose()
    {
        Faults.Flush();
        Database.Dispose();
    }
}
