namespace Porchlight.DevTools;

/// <summary>
/// The file work of the level browser: fetches a level pack by name from the development file server, unpacks it into a folder of
/// its own among the game's files, and reads a folder of level files. The levels that the game itself plays are never touched.
/// </summary>
public static class LevelsFilesLoader
{
    public const int SMALLEST_CORRECT_LEVEL_PACK_SIZE = 1024;

    const string ArchiveMark = ".tar";
    const string PackServerFolder = "Vandrel/";
    const string LevelFileExtension = ".xml";

    /// <summary>The development file server, ending with "/": the files' address, which a developer may point elsewhere.</summary>
    public static string SERVER_ADDRESS => CDNDownloader.mainUrl;

    /// <summary>Downloads, checks and unpacks the pack, then hands its folder of levels to <paramref name="loadLevelsSlots"/>.</summary>
    public static void WebLevelsLoader(string archiveName, Action<string> loadLevelsSlots, Action<string> showAlert) =>
        DownloadPack(archiveName, showAlert, (folder, data) =>
            ExtractTGZ(folder, data, showAlert, onUnpacked: () => loadLevelsSlots(LevelsFolderOf(folder))));

    /// <summary>
    /// The steps of a download up to the unpacking, which the browser's own download shares: checks the name, asks the file server
    /// for the pack's address, fetches it and checks its size. <paramref name="onDownloaded"/> gets the pack's folder and bytes.
    /// </summary>
    public static void DownloadPack(string archiveName, Action<string> showAlert, Action<string, byte[]> onDownloaded)
    {
        if (PackFolderOf(archiveName, out var problem) is not { } folder)
        {
            showAlert(problem);
            return;
        }

        SimpleRequestMaker.MakeRequest(AddressQuery(archiveName), null, reply =>
        {
            if (JsonTree.Parse(reply.Text) is string { Length: > 0 } address)
                GetData(address, data => CheckSize(archiveName, folder, data, showAlert, onDownloaded), showAlert);
            else
                Fail("The file server gave no address for the level pack.", showAlert);
        }, error => Fail(error, showAlert), forceNoForm: true);
    }

    /// <summary>Downloads an address into memory. After a network error the callback gets no bytes.</summary>
    public static Routine GetData(string address, Action<byte[]> onData, Action<string> showAlert) =>
        RoutineProvider.instance.StartRoutine(Download(address, onData, showAlert));

    /// <summary>Unpacks on a worker. The folder must not be read before <paramref name="onUnpacked"/>, on the main thread.</summary>
    /// <returns>The worker, or null when there was nothing to unpack.</returns>
    public static WorkerJob? ExtractTGZ(string destination, byte[]? data, Action<string> showAlert, Action? onUnpacked = null)
    {
        if (data is not { Length: > 0 })
        {
            Fail("no data to unpack :(", showAlert);
            return null;
        }

        var unpacking = Worker.Run(() => LevelPackage.ExtractFiles(data, destination, static _ => true));
        RoutineProvider.instance.StartRoutine(HandBack(unpacking, showAlert, onUnpacked));
        return unpacking;
    }

    /// <summary>The level files directly in a folder, sorted by their numbers; null, after an alert, when there are none.</summary>
    public static List<LevelDesign>? LoadLevelsFiles(string path, Action<string> showAlert, Action? onLoaded = null)
    {
        if (string.IsNullOrEmpty(path))
            return Refuse("Can't load empty string.");
        if (!Directory.Exists(path))
            return Refuse("Directory path is wrong!");

        var files = Array.FindAll(Directory.GetFiles(path), file => Path.GetExtension(file) == LevelFileExtension);
        if (files.Length == 0)
            return Refuse("Directory is empty!");

        List<LevelDesign> levels = [.. files.Select(Read).OfType<LevelDesign>().OrderBy(design => design.number)];
        if (levels.Count == 0)
            return null;

        levels.ForEach(design => Log.Info($"Loaded level: {design.name}"));
        onLoaded?.Invoke();
        return levels;

        List<LevelDesign>? Refuse(string message)
        {
            showAlert(message);
            return null;
        }

        LevelDesign? Read(string file)
        {
            try
            {
                return LevelDesign.Parse(File.ReadAllText(file), Path.GetFileName(file));
            }
            catch (Exception fault) when (fault is FormatException or IOException or UnauthorizedAccessException)
            {
                Fail(fault.Message, showAlert);
                return null;
            }
        }
    }

    public static string LevelsFolderOf(string packFolder) => $"{packFolder}/{LevelPackage.TopFolder}";

    /// <summary>
    /// Where a pack unpacks: its name up to ".tar", as a folder of the game's files. That part has to be a plain folder name, and
    /// not the folder of the game's own levels.
    /// </summary>
    public static string? PackFolderOf(string archiveName, out string problem)
    {
        (problem, var end) = ("", archiveName.IndexOf(ArchiveMark, StringComparison.Ordinal));
        if (archiveName.Length == 0)
            problem = "Can't load empty string.";
        else if (end < 0)
            problem = "Levels archive name should contain .tar.rg ";
        else if (archiveName[..end] is var name && (name.Contains('/') || name.Contains('\\')
            || name.Equals(LevelPackage.TopFolder, StringComparison.OrdinalIgnoreCase)
            || !SafePath.TryNormalize(name, out var plain) || plain != name))
        {
            problem = $"\"{name}\" cannot be the folder of a level pack: give the pack a plain name other than \"{LevelPackage.TopFolder}\".";
        }

        return problem.Length == 0 ? DataFolder.PathOf(archiveName[..end]) : null;
    }

    static string AddressQuery(string archiveName) =>
        $"{SERVER_ADDRESS}DownloadFile/Path?filePath={PackServerFolder}{Uri.EscapeDataString(archiveName)}";

    static void CheckSize(string archiveName, string folder, byte[] data, Action<string> showAlert, Action<string, byte[]> onDownloaded)
    {
        if (data.Length < SMALLEST_CORRECT_LEVEL_PACK_SIZE)
            Fail($"Requested file ({archiveName}) size is too low. Please, check, if this file was uploaded to the server!", showAlert);
        else
            onDownloaded(folder, data);
    }

    static IEnumerator Download(string address, Action<byte[]> onData, Action<string> showAlert)
    {
        var download = Http.Get(address);
        yield return download;

        if (!download.Succeeded)
            Fail(download.Error!, showAlert);
        onData(download.Succeeded ? download.Bytes : []);
    }

    static IEnumerator HandBack(WorkerJob unpacking, Action<string> showAlert, Action? onUnpacked)
    {
        yield return unpacking;

        if (unpacking.Error is { } fault)
            Fail($"The level pack cannot be unpacked: {fault.Message}", showAlert);
        else
            onUnpacked?.Invoke();
    }

    static void Fail(string message, Action<string> showAlert)
    {
        Log.Error(message);
        showAlert(message);
    }
}
