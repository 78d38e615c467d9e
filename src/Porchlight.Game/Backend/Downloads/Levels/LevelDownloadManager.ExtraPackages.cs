namespace Porchlight.Backend;

public sealed partial class LevelDownloadManager
{
    const string ExtraPackageKeys = "ab.level.packages";
    const float CheckSeconds = 0.1f;

    bool checkStarted;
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

    /// <summary>Fetches the missing extra packages as soon as the main package or the configuration is there.</summary>
    public IEnumerator CheckIfCanDownloadAB()
    {
        if (checkStarted || !enable)
            yield break;

        checkStarted = true;
        while (!mainPackageIsReady && !modelReady)
            yield return Wait.Seconds(CheckSeconds);

        DownloadABPackages();
    }

    void DownloadABPackages()
    {
        Log.Info("[AB PACKAGES] DownloadABPackages");
        var named = Get<ModelManager>().misc.GetKeys(ExtraPackageKeys);
        var wanted = named.Where(name => SafePath.TryNormalize(name, out _)).Distinct().ToList();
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
            GetData(package, archive => StartRoutine(UnpackAndSavePackage(package, new($"extra-{index}", archive))), GiveUpPackage);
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
            GiveUpPackage(error);
            yield break;
        }

        downloadedABPackages.Add(package);
        CountDown();
    }

    void GiveUpPackage(string error)
    {
        Log.Error($"[AB PACKAGES] Package failed {error}");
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
