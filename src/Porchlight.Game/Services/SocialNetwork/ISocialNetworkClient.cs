namespace Porchlight.Services;

/// <summary>The campaign link that led to the installation; any of it may be missing.</summary>
public sealed record DeferredAppLink(string? Url = null, string? TargetUrl = null, string? Ref = null, Dictionary<string, object>? Extras = null);

public sealed record SocialAccessToken(string UserId);

/// <summary>An outside social network. Its callbacks come on the main thread.</summary>
public interface ISocialNetworkClient
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    void Initialize(string appId, string locale, Action onComplete);

    void ActivateApp();

    void FetchDeferredAppLink(Action<DeferredAppLink?> onResult);

    void LogIn(IReadOnlyList<string> permissions, Action<SocialAccessToken?> onResult);

    void GetPicture(string path, Action<Texture?> onResult);

    void LogPurchase(float amount, string currency, Dictionary<string, object> fields);

    void LogAppEvent(string name, float? value, Dictionary<string, object> fields);
}

/// <summary>Stands in for a social network: it starts at once, knows no campaign and fails every login.</summary>
public sealed class LocalSocialNetworkClient : ISocialNetworkClient
{
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => false;

    public void Initialize(string appId, string locale, Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => LogAppEvent("activation", null, []);

    public void FetchDeferredAppLink(Action<DeferredAppLink?> onResult) => onResult(new());

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialAccessToken?> onResult) => onResult(null);

    public void GetPicture(string path, Action<Texture?> onResult) => onResult(null);

    public void LogPurchase(float amount, string currency, Dictionary<string, object> fields) => LogAppEvent($"purchase in {currency}", amount, fields);

    public void LogAppEvent(string name, float? value, Dictionary<string, object> fields) =>
        Log.Info($"[SocialNetwork] {name} {value} {string.Join(' ', fields)}");
}
