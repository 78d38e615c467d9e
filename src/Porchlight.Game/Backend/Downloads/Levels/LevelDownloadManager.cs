namespace Porchlight.Backend;

/// <summary>Downloads the level packages that the server names. What is installed changes only once its successor is whole.</summary>
public sealed partial class LevelDownloadManager : Manager
{
    const string PackageNameKey = "package.name.key";
    const string ServerFolder = "Vandrel/";
    const int SmallestPackageBytes = 1024;

    bool mainPackageDownloading;

    /// <summary>Off for a host that wants the built-in levels only.</summary>
    public bool enable { get; set; } = true;

    public bool mainPackageIsReady { get; private set; }

    /// <summary>Whether a package is on its way or being installed, after which the campaign may grow.</summary>
    public bool isFetching => mainPackageDownloading || checkStarted;

    public static string GetLevelsDirectory() => DataFolder.PathOf(LevelPackage.TopFolder);

    public override void Init()
    {
        enable = GameBoot.Options.DownloadsLevels;
        UpdateLevelsPackage();
    }

    // Whether the server has answered the name of the main package, or failed to.
    bool mainPackageAsked;

    public void UpdateLevelsPackage()
    {
        if (enable)
            BadServer.get.GetCurrentLevelsPackageName(OnGetLevelsPackageName, () => mainPackageAsked = true);
    }

    public string GetCurrentPackageName() => Preferences.GetString(PackageNameKey, "Default Package")!;

    public void DownloadPackage(string name)
    {
        if (mainPackageDownloading)
            return;

        StartRoutine(CheckIfCanDownloadAB());
        Log.Info("[Main Level Package Download] Start");
        (mainPackageIsReady, mainPackageDownloading) = (false, true);
        GetData(name, archive => StartRoutine(InstallMainPackage(name, archive)), GiveUpMainPackage);
    }

    static bool IsNewPackageName(string name) => Preferences.GetString(PackageNameKey, null) != name;

    static void SetPackageName(string name) => Preferences.SetString(PackageNameKey, name);

    static bool IsAnyPackageDownloaded() => Directory.Exists(GetLevelsDirectory());

    static void MarkLevelMapDirty() => Get<MinigameManager>().levelMapDirty = true;

    static void GetData(string package, Action<byte[]> onFinish, Action<string> onError) =>
        CDNDownloader.AskForAddress(ConnectionInfoSingleton.get.GetUrl("levels"), ServerFolder + package,
            address => SimpleRequestMaker.MakeRequest(address, null, file => onFinish(file.Bytes), onError, forceNoForm: true), onError);

    void OnGetLevelsPackageName(string name)
    {
        mainPackageAsked = true;
        if (IsNewPackageName(name) || !IsAnyPackageDownloaded())
            DownloadPackage(name);
        else
            mainPackageIsReady = true;
    }

    IEnumerator InstallMainPackage(string name, byte[] archive)
    {
        if (archive.Length < SmallestPackageBytes)
        {
            GiveUpMainPackage($"Requested file ({name}) size is too low. Please, check, if this file was uploaded to the server! ");
            yield break;
        }

        var staged = new StagedPackage("main", archive);
        yield return staged.Unpacking;

        // The extra packages lie inside the folder that is about to be replaced.
        while (abPackagesDownloading)
            yield return null;

        if (!staged.TryInstall(GetLevelsDirectory(), out var error, contentsOnly: true))
        {
            GiveUpMainPackage(error);
            yield break;
        }

        SetPackageName(name);
        (mainPackageIsReady, mainPackageDownloading) = (true, false);
        Log.Info("[Main Level Package Download] Finish");
        downloadedABPackages.Clear();
        MarkLevelMapDirty();
        StartRoutine(CheckIfCanDownloadAB());
    }

    void GiveUpMainPackage(string error)
    {
        Log.Error($"The level package could not be fetched: {error}");
        mainPackageDownloading = false;
    }
}
