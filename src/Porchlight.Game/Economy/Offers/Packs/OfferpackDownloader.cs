/*
 * Fetches the pack list as text, parses it on a worker, installs it in the manager and then calls
 * back. Layout bundles and pictures are fetched separately, on request. The manager asks the
 * checks here whether a pack may be chosen, and reads preparedTemplates when it opens a window.
 */
namespace Porchlight.Economy;

/// <summary>Fetches the list of packs, their windows and their pictures.</summary>
public sealed class OfferpackDownloader(OfferpackManager manager)
{
    const string FilePath = "match/offerpacks/{0}";
    const string KnownVersion = "1.0";

    readonly HashSet<string> startedAssetBundleDownload = [];
    readonly Dictionary<string, Sprite> graphics = [];

    public string configName { get; private set; } = "";

    /// <summary>The window of each layout that has arrived; null where its bundle holds none.</summary>
    public Dictionary<string, SceneObject?> preparedTemplates { get; } = [];

    /// <summary>
    /// The start is exclusive and the end inclusive: for a window of 10:00 to 12:00, 10:00 sharp
    /// fails and 12:00 sharp passes.
    /// </summary>
    public static bool CheckDates(Offerpack pack) => pack.startDate < Clock.UtcNow && Clock.UtcNow <= pack.endDate;

    public static bool CheckVersion(Offerpack pack) => pack.version is null or "" or KnownVersion;

    /// <summary>A failure leaves the previous list in place, and does not call back.</summary>
    public void DownloadOfferpackConfig(Action onFinish)
    {
        if (OfferpackManager.isUsingQuillet)
            BadServer.get.DownloadAllQuilletOfferpacksVersioned(Parse);
        else
            BadServer.get.DownloadAllOfferpacksVersioned(Parse);

        void Parse(string text) => manager.StartRoutine(ParseOfferPacks(text, onFinish));
    }

    /// <summary>
    /// A generic pack skips the dates and the version; it is refused only while its id is in
    /// endedGenericks, which the periodic reset empties.
    /// </summary>
    public bool CheckIfOfferpackIsNeeded(Offerpack pack) => pack.isGeneric
        ? !manager.currentData.endedGenericks.Contains(pack.uiq)
        : CheckDates(pack) && manager.currentData.CheckEndedAndBought(pack.uiq) && CheckVersion(pack);

    /// <summary>Tries each layout once a run.</summary>
    public void DownloadOfferpackFile(Offerpack pack)
    {
        if (startedAssetBundleDownload.Add(pack.layoutName))
        {
            CDNDownloader.GetCDNPath(FilePath.Formatted(pack.layoutName),
                address => RoutineProvider.instance.StartRoutine(GetAssetBundle(pack.layoutName, address)));
        }
    }

    /// <summary>
    /// A known picture calls back before this returns, otherwise the call comes after the download.
    /// Null is passed when the file cannot be decoded; nothing is stored then, so a later call
    /// downloads again.
    /// </summary>
    public void GetGraphic(string? fileName, Action<Sprite?> use)
    {
        var path = FilePath.Formatted(fileName ?? "");
        if (graphics.TryGetValue(path, out var known))
        {
            use(known);
            return;
        }

        CDNDownloader.DownloadFromCDN(path, file =>
        {
            // Two requests for one path may overlap; the first decoded picture is kept, so both
            // callers get the same one.
            if (!graphics.ContainsKey(path) && Sprite.Decode(path, file.Bytes) is { } picture)
                graphics[path] = picture;
            use(graphics.GetValueOrDefault(path));
        });
    }

    IEnumerator ParseOfferPacks(string text, Action onFinish)
    {
        var parsing = Worker.Run(() => ServerJson.Read<OfferpackList>(text));
        yield return parsing;
        if (parsing.Result is not { offerpacks: { } packs } list)
        {
            Log.Error("The list of offer packs cannot be read.");
            yield break;
        }

        configName = list.name ?? "";
        // The list must be installed before the callback, which selects from it.
        manager.Install(packs);
        onFinish();
    }

    IEnumerator GetAssetBundle(string layoutName, string address)
    {
        Log.Info($"{address} downloading assetbundle");
        var load = Bundle.LoadUncached(address);
        yield return load;
        if (load.Bundle is { } bundle)
            preparedTemplates[layoutName] = bundle.LoadAsset<SceneObject>(layoutName);
        else
            CDNDownloader.OnError(address, $"the layout of the offer {layoutName}: {load.Error}", load.Request);
    }
}
