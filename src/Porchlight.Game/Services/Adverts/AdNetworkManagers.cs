/*
 * Holds settings for four advert services and starts none of them: Init does nothing in two
 * managers and logs a warning in the other two.
 */
namespace Porchlight.Services;

// No advert network is linked into the game. These services only hold the identifiers that each one would need.

public sealed class AdMobManager : Manager
{
    public DownloadMode downloadMode = DownloadMode.DOWNLOAD_AGAIN_WHEN_ASKED;
    public string iosStaticAdUnit = "";
    public string iosBannerAdUnit = "";
    public string androidStaticAdUnit = "";
    public string androidBannerAdUnit = "";

    public enum DownloadMode { DOWNLOAD_AGAIN_IF_FAILED, DOWNLOAD_AGAIN_WHEN_ASKED }

    public override void Init() { }
}

public sealed class AddApptrManager : Manager
{
    public string bannerId = "BannerPlacement";
    public string interstitialId = "FullscreenPlacement";
    public string multiSizeId = "MultiSizePlacement";

    /// <summary>
    /// Plain state for callers to set and read; changing it shows or hides nothing by itself.
    /// </summary>
    public bool bannerShown { get; set; }

    public override void Init() { }
}

public sealed class IronSourceManager : Manager
{
    public string appKey = "";

    /// <summary>
    /// The warning is not tied to a condition, so it appears whenever this manager is initialised,
    /// even with an app key filled in.
    /// </summary>
    public override void Init() => Log.Warning("Using IronSourceManager but IRONSOURCE_ENABLED is not defined");
}

public enum InMobiPlacementType { FLOOR_1, FLOOR_2, FLOOR_3, WITHOUT_FLOOR }

public sealed class InMobiManager : Manager
{
    public string appId = "";

    public override void Init() => Log.Warning("Using InMobiManager, but INMOBI_ENABLED is not defined");
}
