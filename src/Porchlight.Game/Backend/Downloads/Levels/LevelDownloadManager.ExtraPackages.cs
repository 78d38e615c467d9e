namespace Porchlight.Backend;

public sealed partial class LevelDownloadManager
{
    const string ExtraPackageKeys = "ab.level.packages";
    const float CheckSeconds = 0.1f;
    const int NotFound = 404;

    bool checkStarted;
    int outstandingPackages;

    public bool modelReady { get; set; }

    /// <summary>The extra packages that are installed and wanted. Of two that have the same level, the later one here wins.</summary>
    public SortedSet<string> downloadedABPackages { get; } = new(StringComparer.Ordinal);

    bool abPackagesDownloading => outstandingPackages > 0;

    // Packages that the settings name and the server answered it does not have. Its campaign ends without them, so the game's
    // does too, rather than wait at the end of the levels here for something that never comes. Asked again at the next start.
    readonly HashSet<string> unservedPackages = new(StringComparer.Ordinal);

    public static string GetABLevelsDirectory(string package) => SafePath.Join(GetLevelsDirectory(), package);

    /// <summary>An extra package's levels, with file names that lead to them from the levels' folder.</summary>
    public List<MinigameManager.LevelInfo> LoadABLevelMap(string package)
    {
        var map = Path.Join(GetABLevelsDirectory(package), LevelPackage.TopFolder, "levelMap.json");
        var levels = File.Exists(map) ? LevelPackage.ReadMap(File.ReadAllText(map)) : null;
        return levels?.ConvertAll(level => level with { fileName = Path.Join(package, LevelPackage.TopFolder, level.fileName) }) ?? [];
    }

    /// <summary>
    /// The extra packages that the settings ask for and that lie whole in the levels' folder, in the order in which their levels
    /// are laid over the map, also before this run has checked them: the campaign that they end is the one the server plays.
    /// </summary>
    public IEnumerable<string> InstalledPackages() =>
        enable ? WantedPackages().Where(package => Directory.Exists(GetABLevelsDirectory(package))).Order(StringComparer.Ordinal) : [];

    /// <summary>
    /// A package that the settings ask for is not installed and may still come, so the campaign goes on past the levels here.
    /// </summary>
    public bool IsAnyPackageMissing() => enable && WantedPackages()
        .Exists(package => !unservedPackages.Contains(package) && !Directory.Exists(GetABLevelsDirectory(package)));

    /// <summary>
    /// Fetches the missing extra packages as soon as the main package or the configuration is there. While the main package is
    /// being asked for or fetched, they wait for it, since it replaces the levels' folder with every extra package in it.
    /// </summary>
    public IEnumerator CheckIfCanDownloadAB()
    {
        if (checkStarted || !enable)
            yield break;

        checkStarted = true;
        while (!mainPackageIsReady && (!modelReady || !mainPackageAsked || mainPackageDownloading))
            yield return Wait.Seconds(CheckSeconds);

        DownloadABPackages();
    }

    static List<string> WantedPackages() =>
        [.. Get<ModelManager>().misc.GetKeys(ExtraPackageKeys).Where(name => SafePath.TryNormalize(name, out _)).Distinct()];

    void DownloadABPackages()
    {
        Log.Info("[AB PACKAGES] DownloadABPackages");
        var wanted = WantedPackages();
        if (wanted.Count == 0)
        {
            checkStarted = false;
            Log.Info("[AB PACKAGES] No packages");
            return;
        }

        var missing = VerifyABPackagesExistance(wanted);
        outstandingPackages = missing.Count;
        if (missing.Count == 0)
            FinishPass();

        foreach (var (index, package) in missing.Index())
            GetData(package, archive => StartRoutine(UnpackAndSavePackage(package, new($"extra-{index}", archive))),
                error => GiveUpPackage(package, error));
    }

    /// <summary>Lists the packages that are installed, and gives back the others.</summary>
    List<string> VerifyABPackagesExistance(List<string> packages)
    {
        var isInstalled = packages.ToLookup(package => Directory.Exists(GetABLevelsDirectory(package)));
        foreach (var package in isInstalled[true])
        {
            Log.Info($"[AB PACKAGES] Package already downloaded {package}");
            downloadedABPackages.Add(package);
        }

        return [.. isInstalled[false]];
    }

    IEnumerator UnpackAndSavePackage(string package, StagedPackage staged)
    {
        Log.Info($"[AB PACKAGES] Package downloaded {package}");
        yield return staged.Unpacking;

        if (!staged.TryInstall(GetABLevelsDirectory(package), out var error))
        {
            GiveUpPackage(package, error);
            yield break;
        }

        downloadedABPackages.Add(package);
        CountDown();
    }

    void GiveUpPackage(string package, string error)
    {
        Log.Error($"[AB PACKAGES] Package failed {error}");
        // Going without an answer says nothing of the package, which may come once the server is reached.
        if (Http.Answering is { GotNoAnswer: false, Status: NotFound })
            unservedPackages.Add(package);
        CountDown();
    }

    void CountDown()
    {
        if (--outstandingPackages == 0)
            FinishPass();
    }

    void FinishPass()
    {
        MarkLevelMapDirty();
        Log.Info("[AB PACKAGES] Process ended");
        checkStarted = false;
    }
}
