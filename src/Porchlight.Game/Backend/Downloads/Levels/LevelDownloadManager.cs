namespace Porchlight.Backend;

/// <summary>
/// Lays the level packages that the server names for the campaign (<see cref="CampaignManifest"/>): exactly those, each fetched
/// again when its digest changes and dropped at once when the server no longer names it. What is installed changes only once its
/// successor is whole, and a swap that a kill cut off is rolled back at the next start.
/// </summary>
public sealed partial class LevelDownloadManager : Manager
{
    const string PackageNameKey = "package.name.key";
    const string ServerFolder = "Vandrel/";
    const int SmallestPackageBytes = 1024;
    const string MainSlot = "main";
    const string ExtraSlotPrefix = "extra-";

    bool mainPackageDownloading;

    /// <summary>Off for a host that wants the built-in levels only.</summary>
    public bool enable { get; set; } = true;

    public bool mainPackageIsReady { get; private set; }

    /// <summary>Whether a package is on its way or being installed, after which the campaign may grow.</summary>
    public bool isFetching => mainPackageDownloading || checkStarted;

    public static string GetLevelsDirectory() => DataFolder.PathOf(LevelPackage.TopFolder);

    public override void Init()
    {
        StagedPackage.RollBackCutSwaps(FolderOfSlot);
        enable = GameBoot.Options.DownloadsLevels;
        UpdateLevelsPackage();
    }

    // Whether the server has answered the name of the main package, or failed to.
    bool mainPackageAsked;

    /// <summary>Asks the server which packages make the campaign. Without an answer the list kept from the last one holds.</summary>
    public void UpdateLevelsPackage()
    {
        if (enable)
            BadServer.get.GetCampaign(PlayersLevel, OnCampaign, OnCampaignFailed);
    }

    /// <summary>
    /// Asks which packages make the campaign, and calls back once the answer has been laid, or the ask has failed, or the server has
    /// had a few seconds. Every road into a level, a retry among them, chooses the level after it: the server pays a win at a level
    /// of the campaign that it served when the level began, so a package it stopped serving since it was last asked would cost
    /// the win. Without an answer the list kept from the last holds.
    /// </summary>
    public void AskCampaignThen(Action then)
    {
        if (!enable)
        {
            then();
            return;
        }

        var isDone = false;
        IDisposable? patience = null;
        BadServer.get.GetCampaign(PlayersLevel, text =>
        {
            OnCampaign(text);
            Done();
        }, () =>
        {
            OnCampaignFailed();
            Done();
        });
        if (!isDone)
            patience = Timers.After(CampaignPatienceSeconds, Done).AddTo(this);

        void Done()
        {
            if (isDone)
                return;
            isDone = true;
            patience?.Dispose();
            then();
        }
    }

    static int PlayersLevel => Find<MinigameManager>()?.currentLevel ?? 0;

    // How long a level's start waits for the list: a server that answers at all does so at once.
    const float CampaignPatienceSeconds = 3;

    void OnCampaign(string text)
    {
        if (CampaignManifest.Read(text) is not { } manifest)
        {
            Log.Error($"The server's list of level packages could not be read: {text}");
            mainPackageAsked = true;
            return;
        }

        DropUnnamed(manifest);
        manifest.Keep();
        OnGetLevelsPackageName(manifest.main.name);
        // The map is read again after every pass, so a list that changes nothing starts none.
        if (mainPackageIsReady && IsAnyPackageMissing())
            PassAgain();
    }

    // An older server, which does not know the list, names its main package alone, and the settings name the others.
    void OnCampaignFailed()
    {
        if (Http.Answering is { GotNoAnswer: false, Status: NotFound })
            BadServer.get.GetCurrentLevelsPackageName(OnGetLevelsPackageName, () => mainPackageAsked = true);
        else
            mainPackageAsked = true;
    }

    public string GetCurrentPackageName() => Preferences.GetString(PackageNameKey, "Default Package")!;

    public void DownloadPackage(string name)
    {
        if (mainPackageDownloading)
            return;

        StartRoutine(CheckIfCanDownloadAB());
        Log.Info("[Main Level Package Download] Start");
        (mainPackageIsReady, mainPackageDownloading) = (false, true);
        GetData(name, archive => StartRoutine(InstallMainPackage(name, archive)), error => GiveUpMainPackage(name, error));
    }

    // A package's workshop is named after the folder that it replaces, so that a swap cut off by a kill can be rolled back.
    static string SlotOf(string package) => ExtraSlotPrefix + Uri.EscapeDataString(package);

    static string? FolderOfSlot(string slot) =>
        slot == MainSlot ? GetLevelsDirectory()
        : slot.StartsWith(ExtraSlotPrefix, StringComparison.Ordinal)
            && SafePath.TryJoin(GetLevelsDirectory(), Uri.UnescapeDataString(slot[ExtraSlotPrefix.Length..]), out var folder) ? folder
        : null;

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
            GiveUpMainPackage(name, $"it holds {archive.Length} bytes, too few for a package: is it on the server?");
            yield break;
        }

        var staged = new StagedPackage(MainSlot, archive);
        yield return staged.Unpacking;

        // The extra packages lie inside the folder that is about to be replaced.
        while (abPackagesDownloading)
            yield return null;

        if (!staged.TryInstall(GetLevelsDirectory(), out var error, contentsOnly: true))
        {
            GiveUpMainPackage(name, error);
            yield break;
        }

        FailingCalls.Answered(LayingOf(name));
        SetPackageName(name);
        (mainPackageIsReady, mainPackageDownloading) = (true, false);
        Log.Info("[Main Level Package Download] Finish");
        downloadedABPackages.Clear();
        MarkLevelMapDirty();
        StartRoutine(CheckIfCanDownloadAB());
    }

    void GiveUpMainPackage(string name, string error)
    {
        FailingCalls.Failed(LayingOf(name), error);
        mainPackageDownloading = false;
    }
}
