using R3;

namespace Porchlight.Economy;

/// <summary>Decides which offers the player is shown, and keeps their timers.</summary>
public sealed partial class OfferpackManager : Manager
{
    const float DownloadSeconds = 180;
    const float TimerCheckSeconds = 2;
    const string UnreadableDataKey = $"{OfferpacksRuntime.OFFERPACK_DATA_KEY}.unreadable";

    // Packs that a later list drops stay here, so that their running timers still end.
    readonly Dictionary<string, Offerpack> uiqToOfferpack = [];
    readonly List<Offerpack> activeOfferpacks = [];
    readonly Subject<bool> offerpackChanged = new();

    List<Offerpack> downloadedOfferpacks = [];
    Predicate<Offerpack>? hasEnded;
    bool isUnsaved = true;

    public static bool isUsingQuillet => Model.isUsingQuillet;

    /// <summary>The offers' clock, in Unix seconds.</summary>
    public static double Now => Get<TimeManager>().GetCurrentOfferpackTimestamp();

    /// <summary>Blank until the save is read. No pack is known before then, so nothing changes it.</summary>
    public OfferpacksRuntime currentData { get; private set; } = new();

    public QuilletDownloader quillet => field ??= new(this);
    public OfferpackDownloader offerpackDownloader => field ??= new(this);
    public Offerpack? currentMainOfferpack { get; private set; }
    public Observable<bool> offerpackChangedEvent => offerpackChanged;
    public List<string> uiqList => downloadedOfferpacks.ConvertAll(pack => pack.uiq);

    static OfferpackModel Model => Get<ModelManager>().offerpacks;

    public override void Init()
    {
        Get<ModelManager>().OnModelDownloadedAction += OnConfigDownloaded;
        PlayerId.GetServerId(_ => InitOfferpackAfterIdLoad());
    }

    public void RealInit() => StartRoutine(WaitForData());

    public void Install(List<Offerpack> packs)
    {
        downloadedOfferpacks = packs;
        foreach (var pack in packs)
        {
            // The timer of a targeted pack has to keep following its offer, not the configured duration.
            if (uiqToOfferpack.GetValueOrDefault(pack.uiq) is { quilletOfferId: not 0 } old)
                (pack.duration, pack.quilletOfferId, pack.quilletBundleName) = (old.duration, old.quilletOfferId, old.quilletBundleName);
            uiqToOfferpack[pack.uiq] = pack;
        }
    }

    public void RiseOfferpackChanged() => offerpackChanged.OnNext(true);

    public void SaveData()
    {
        currentData.activeOfferpacks = activeOfferpacks.ConvertAll(pack => pack.uiq);
        if (currentMainOfferpack is { } main)
            currentData.currrentOfferPack = main.uiq;
        currentData.Save();
        isUnsaved = false;
    }

    /// <summary>Marks a change to the record that its next check of the timers saves.</summary>
    public void MarkUnsaved() => isUnsaved = true;

    // What the record holds of the packs that run: all else it saves as it changes, or is marked unsaved.
    bool IsSaved()
    {
        var saved = currentData.activeOfferpacks;
        if (saved.Count != activeOfferpacks.Count || currentMainOfferpack is { } main && currentData.currrentOfferPack != main.uiq)
            return false;
        for (var i = 0; i < saved.Count; i++)
        {
            if (saved[i] != activeOfferpacks[i].uiq)
                return false;
        }

        return Preferences.GetString(OfferpacksRuntime.OFFERPACK_DATA_KEY).Length > 0;
    }

    static void OnConfigDownloaded(ModelManager model) =>
        AssetBundleManager.instance.GetAssetBundle(model.offerpacks.GetOfferRewardAssetBundleName(), 0, null);

    void InitOfferpackAfterIdLoad()
    {
        Get<ContentManager>().noInternetEvent.Subscribe(_ => CloseOfferpack()).AddTo(this);
        quillet.Init();
    }

    IEnumerator WaitForData()
    {
        var saved = Preferences.GetString(OfferpacksRuntime.OFFERPACK_DATA_KEY);
        var loading = Worker.Run(() => OfferpacksRuntime.Load(saved));
        yield return loading;
        if (loading.Result is null)
        {
            Log.Error("The saved offer packs cannot be read.");
            Preferences.SetString(UnreadableDataKey, saved);
        }

        currentData = loading.Result ?? OfferpacksRuntime.CreateClear();
        DownloadConfig();
        StartUpdateLoop();
    }

    void StartUpdateLoop()
    {
        Timers.Every(DownloadSeconds, DownloadConfig).AddTo(this);
        Timers.Every(TimerCheckSeconds, () =>
        {
            if (!Get<StateMachineManager>().IsCurrentStateA<States.Minigame>())
                CheckTimers();
        }).AddTo(this);
    }

    void DownloadConfig() => offerpackDownloader.DownloadOfferpackConfig(OnDownloadOfferpackConfig);

    void OnDownloadOfferpackConfig()
    {
        foreach (var pack in levelOfferpacks.Where(pack => pack.priorityDownload))
            PrepareToShow(pack);
        SelectMainOfferpack();
        CheckLevelOfferpack();
        CheckTimers();
    }
}
