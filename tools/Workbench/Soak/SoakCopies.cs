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

    // The server's records are lost now and then by a break; each copy notes how many losses it has seen.
    int recordsLost;
    int spareSaw;
    int backupSaw;

    public SoakCopies(int seed) => chance = new Random(seed);

    string Spare => Path.Join(root, "second-computer");

    string Backup => Path.Join(root, "backup");

    /// <summary>
    /// Whether the copy put in place last was played before the server lost its records, so that what its queue holds was made
    /// against records that the server no longer has, and may rightly be refused.
    /// </summary>
    public bool IsOlderThanTheRecords { get; private set; }

    /// <summary>The server's records were set aside or emptied, or the game moved to another server.</summary>
    public void RecordsLost() => recordsLost++;

    /// <summary>Swaps the game's folder with the second computer's, which is a copy of it made now when there is none yet.</summary>
    public bool PlayOther(string gameFolder)
    {
        if (!Directory.Exists(Spare))
        {
            SoakFiles.Copy(gameFolder, Spare);
            spareSaw = recordsLost;
        }
        var resting = Path.Join(root, "resting");
        Directory.Move(gameFolder, resting);
        Directory.Move(Spare, gameFolder);
        Directory.Move(resting, Spare);
        // The folder that rests now was played until this moment.
        (IsOlderThanTheRecords, spareSaw) = (spareSaw < recordsLost, recordsLost);
        return true;
    }

    /// <summary>Now and then keeps a copy of the game's folder as it stands, and always when there is none.</summary>
    public void MayBackUp(string gameFolder)
    {
        if (Directory.Exists(gameFolder) && (!Directory.Exists(Backup) || chance.Next(RestartsPerBackup) == 0))
        {
            SoakFiles.Copy(gameFolder, Backup);
            backupSaw = recordsLost;
        }
    }

    /// <summary>Puts the backup back in place of the game's folder; false when there is none to put back.</summary>
    public bool Restore(string gameFolder)
    {
        IsOlderThanTheRecords = false;
        if (!Directory.Exists(Backup))
            return false;
        SoakFiles.Copy(Backup, gameFolder);
        IsOlderThanTheRecords = backupSaw < recordsLost;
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
