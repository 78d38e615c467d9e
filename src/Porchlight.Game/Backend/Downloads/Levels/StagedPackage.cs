using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Backend;

/// <summary>A level package that a worker unpacks where the game does not look, to be moved into place in one step.</summary>
/// <remarks>
/// The step is two moves: the folder in place aside, then the new one in its place. A kill between them leaves no folder in place,
/// and the next start puts the old one back where the workshop's slot says it belongs.
/// </remarks>
sealed class StagedPackage
{
    const string StagingFolder = "Staging";

    /// <summary>The folder that a workshop moves aside while its successor takes its place.</summary>
    internal const string ReplacedFolder = "old";

    readonly string workshop;

    /// <param name="slot">Tells apart the packages that are unpacked at the same time, and names the folder that it replaces.</param>
    public StagedPackage(string slot, byte[] archive)
    {
        workshop = DataFolder.PathOf($"{StagingFolder}/{slot}");
        Unpacking = Worker.Run(() =>
        {
            Clear();
            LevelPackage.ExtractTGZ(archive, Unpacked);
        });
    }

    public WorkerJob Unpacking { get; }

    string Unpacked => Path.Join(workshop, "new");

    string Replaced => Path.Join(workshop, ReplacedFolder);

    /// <summary>
    /// Puts back every folder that a swap cut off by a kill left aside, where <paramref name="folderOf"/> says that the slot's
    /// folder belongs, and clears the workshops. Runs at the start, before any package is unpacked, since unpacking clears its
    /// workshop.
    /// </summary>
    public static void RollBackCutSwaps(Func<string, string?> folderOf)
    {
        var staging = DataFolder.PathOf(StagingFolder);
        if (!Directory.Exists(staging))
            return;

        foreach (var workshop in Directory.GetDirectories(staging))
        {
            if (Attempt(() => RollBack(workshop, folderOf(Path.GetFileName(workshop)))) is { } error)
                Log.Error($"A level package's swap that was cut off could not be rolled back: {error}");
        }
    }

    static void RollBack(string workshop, string? folder)
    {
        var replaced = Path.Join(workshop, ReplacedFolder);
        if (folder is not null && Directory.Exists(replaced) && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
            Directory.Move(replaced, folder);
            Log.Warning($"A level package's swap was cut off; the levels before it are back in {Path.GetFileName(folder)}.");
        }

        Directory.Delete(workshop, recursive: true);
    }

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
