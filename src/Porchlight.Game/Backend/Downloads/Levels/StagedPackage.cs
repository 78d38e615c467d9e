using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Backend;

/// <summary>A level package that a worker unpacks where the game does not look, to be moved into place in one step.</summary>
sealed class StagedPackage
{
    readonly string workshop;

    /// <param name="slot">Tells apart the packages that are unpacked at the same time.</param>
    public StagedPackage(string slot, byte[] archive)
    {
        workshop = DataFolder.PathOf($"Staging/{slot}");
        Unpacking = Worker.Run(() =>
        {
            Clear();
            LevelPackage.ExtractTGZ(archive, Unpacked);
        });
    }

    public WorkerJob Unpacking { get; }

    string Unpacked => Path.Join(workshop, "new");

    string Replaced => Path.Join(workshop, "old");

    /// <summary>Replaces a folder, or leaves it as it is. With <paramref name="contentsOnly"/> the top folder takes its place.</summary>
    public bool TryInstall(string folder, [NotNullWhen(false)] out string? error, bool contentsOnly = false)
    {
        var successor = contentsOnly ? Path.Join(Unpacked, LevelPackage.TopFolder) : Unpacked;
        error = Unpacking.Error?.Message ?? Attempt(() => Swap(successor, folder));
        Attempt(Clear);
        return error is null;
    }

    static string? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return fault.Message;
        }
    }

    void Swap(string successor, string folder)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        if (Directory.Exists(folder))
            Directory.Move(folder, Replaced);

        try
        {
            Directory.Move(successor, folder);
        }
        catch when (Directory.Exists(Replaced))
        {
            Directory.Move(Replaced, folder);
            throw;
        }
    }

    void Clear()
    {
        if (Directory.Exists(workshop))
            Directory.Delete(workshop, recursive: true);
    }
}
