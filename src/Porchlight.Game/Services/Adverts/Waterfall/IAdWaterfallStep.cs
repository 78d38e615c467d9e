namespace Porchlight.Services;

public enum AdWaterfallType { INTERSTITIAL, REWARDED, BANNER }

public delegate void OnShowAdFailed();

public delegate void OnShowRewardedAdCompleted(bool success);

/// <summary>One way of getting an advert, usually one network at one price floor. It reports when it has none to show.</summary>
public interface IAdWaterfallStep
{
    void ShowInterstitialAd(string adTag, OnShowAdFailed onFail);

    void ShowRewardedAd(string adTag, OnShowRewardedAdCompleted? onCompleted, OnShowAdFailed onFail);

    void ShowBanner(string adTag, OnShowAdFailed onFail);

    void HideBanner();
}

public static class AdWaterfallTypes
{
    public static IReadOnlyList<AdWaterfallType> All { get; } = Enum.GetValues<AdWaterfallType>();

    /// <summary>The name that settings and reports use.</summary>
    public static string Key(this AdWaterfallType type) => type.ToString().ToLowerInvariant();
}
