namespace Porchlight.Workbench;

/// <summary>
/// The other copies of one player's data folder: the one on a second computer, played in turn with the first against the same
/// server, and a backup taken at a restart, which may be put back later. Each is a folder beside the game's, moved or copied while
/// the game is not running.
/// </summary>
sealed class SoakCopies : IDisposable
{
    // One plain restart in this many takes a fresh backup, so that the one put back is some restarts old.
    const int RestartsPerBackup = 4;

    readonly string root = Directory.CreateTempSubdirectory("porchlight-copies-").FullName;
    readonly Random chance;
    int contents;

    public SoakCopies(int seed) => chance = new Random(seed);

    string Spare => Path.Join(root, "second-computer");

    string Backup => Path.Join(root, "backup");

    /// <summary>Swaps the game's folder with the second computer's, which is a copy of it made now when there is none yet.</summary>
    public bool PlayOther(string gameFolder)
    {
        if (!Directory.Exists(Spare))
            SoakFiles.Copy(gameFolder, Spare);
        var resting = Path.Join(root, "resting");
        Directory.Move(gameFolder, resting);
        Directory.Move(Spare, gameFolder);
        Directory.Move(resting, Spare);
        return true;
    }

    /// <summary>Now and then keeps a copy of the game's folder as it stands, and always when there is none.</summary>
    public void MayBackUp(string gameFolder)
    {
        if (Directory.Exists(gameFolder) && (!Directory.Exists(Backup) || chance.Next(RestartsPerBackup) == 0))
            SoakFiles.Copy(gameFolder, Backup);
    }

    /// <summary>Puts the backup back in place of the game's folder; false when there is none to put back.</summary>
    public bool Restore(string gameFolder)
    {
        if (!Directory.Exists(Backup))
            return false;
        SoakFiles.Copy(Backup, gameFolder);
        return true;
    }

    /// <summary>A copy of the game's content, for a server whose content a break changes.</summary>
    public string OfContent()
    {
        var content = Path.Join(root, $"content-{contents++}", "content");
        SoakFiles.Copy(ContentFolder.Root, content);
        return content;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
