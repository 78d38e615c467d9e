using Package = Porchlight.Backend.CampaignManifest.Package;

namespace Porchlight.Backend;

public sealed partial class LevelDownloadManager
{
    const string ExtraPackageKeys = "ab.level.packages";
    const float CheckSeconds = 0.1f;
    const int NotFound = 404;

    bool checkStarted;
    bool passAgain;
    int outstandingPackages;

    public bool modelReady { get; set; }

    /// <summary>The extra packages that are installed and wanted. Of two that have the same level, the later one here wins.</summary>
    public SortedSet<string> downloadedABPackages { get; } = new(StringComparer.Ordinal);

    bool abPackagesDownloading => outstandingPackages > 0;

    public static string GetABLevelsDirectory(string package) => SafePath.Join(GetLevelsDirectory(), package);

    /// <summary>An extra package's levels, with file names that lead to them from the levels' folder.</summary>
    public List<MinigameManager.LevelInfo> LoadABLevelMap(string package)
    {
        var map = Path.Join(GetABLevelsDirectory(package), LevelPackage.TopFolder, "levelMap.json");
        var levels = File.Exists(map) ? LevelPackage.ReadMap(File.ReadAllText(map)) : null;
        return levels?.ConvertAll(level => level with { fileName = Path.Join(package, LevelPackage.TopFolder, level.fileName) }) ?? [];
    }

    /// <summary>
    /// The extra packages that the server names and that lie whole in the levels' folder, in the order in which their levels are
    /// laid over the map, also before this run has heard from the server: the campaign that they end is the one the server plays.
    /// </summary>
    public IEnumerable<string> InstalledPackages() =>
        enable ? WantedPackages().Where(IsInstalled).Select(package => package.name).Order(StringComparer.Ordinal) : [];

    /// <summary>A package that the server names is not installed yet and will come, so the campaign goes on past the levels here.</summary>
    public bool IsAnyPackageMissing() => enable && !WantedPackages().TrueForAll(IsInstalled);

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

    // Before a server has named the campaign, as in a save of an older game or from an older server, the settings name the extra
    // packages, and the folder of one counts as installed.
    static List<Package> WantedPackages() => CampaignManifest.Kept()?.packages ??
        [.. Get<ModelManager>().misc.GetKeys(ExtraPackageKeys).Where(name => SafePath.TryNormalize(name, out _)).Distinct()
            .Select(name => new Package(name, ""))];

    static bool IsInstalled(Package package) =>
        package.digest.Length == 0 ? Directory.Exists(GetABLevelsDirectory(package.name)) : CampaignManifest.IsInstalled(package);

    // A package that the server no longer names leaves the campaign at once, and its folder goes with it.
    void DropUnnamed(CampaignManifest manifest)
    {
        var dropped = WantedPackages().Where(package => !manifest.Names(package.name)).Select(package => package.name).ToList();
        foreach (var package in dropped)
        {
            CampaignManifest.Unmark(package);
            downloadedABPackages.Remove(package);
            try
            {
                if (Directory.Exists(GetABLevelsDirectory(package)))
                    Directory.Delete(GetABLevelsDirectory(package), recursive: true);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[AB PACKAGES] The folder of {package}, which the server no longer names, could not be removed: {fault.Message}");
            }

            Log.Warning($"[AB PACKAGES] The server no longer names the package {package}; its levels leave the campaign.");
        }

        if (dropped.Count > 0)
            MarkLevelMapDirty();
    }

    // A list that arrives while a pass runs is fetched by the pass after it.
    void PassAgain()
    {
        if (checkStarted)
            passAgain = true;
        else
            StartRoutine(CheckIfCanDownloadAB());
    }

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

        foreach (var package in missing)
            GetData(package.name, archive => StartRoutine(UnpackAndSavePackage(package, new(SlotOf(package.name), archive))),
                error => GiveUpPackage(package, error));
    }

    /// <summary>Lists the packages that are installed, and gives back the others.</summary>
    List<Package> VerifyABPackagesExistance(List<Package> packages)
    {
        var isInstalled = packages.ToLookup(IsInstalled);
        foreach (var package in isInstalled[true])
        {
            Log.Info($"[AB PACKAGES] Package already downloaded {package.name}");
            downloadedABPackages.Add(package.name);
        }

        return [.. isInstalled[false]];
    }

    // The package counts as installed only once its swap is done, and of a digest that the server named.
    IEnumerator UnpackAndSavePackage(Package package, StagedPackage staged)
    {
        Log.Info($"[AB PACKAGES] Package downloaded {package.name}");
        yield return staged.Unpacking;

        if (!staged.TryInstall(GetABLevelsDirectory(package.name), out var error))
        {
            GiveUpPackage(package, error);
            yield break;
        }

        if (package.digest.Length > 0)
            CampaignManifest.MarkInstalled(package);
        downloadedABPackages.Add(package.name);
        FailingCalls.Answered(LayingOf(package));
        CountDown();
    }

    void GiveUpPackage(Package package, string error)
    {
        FailingCalls.Failed(LayingOf(package), error);
        CountDown();
    }

    // A package that fails is fetched again at every pass, and a full disk fails it the same way each time; a new version of it
    // is told anew.
    static string LayingOf(Package package) =>
        package.digest.Length > 0 ? $"{LayingOf(package.name)} of digest {package.digest}" : LayingOf(package.name);

    static string LayingOf(string package) => $"The level package \"{package}\"";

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
        if (passAgain)
        {
            passAgain = false;
            StartRoutine(CheckIfCanDownloadAB());
        }
    }
}
