/*
 * Starts the social network's client and tells it of each activation. Activate runs when
 * initialisation completes and again when the game comes back to the front; it also asks for the
 * deferred campaign link, which a flag in the preferences limits to one attempt. A link that
 * arrives is sent to the game server's track route after the player's server id has been asked
 * for. Login, the profile picture and purchase reports go through the same client.
 */
using Newtonsoft.Json;

namespace Porchlight.Services;

/// <summary>Lets the social network count activations, and reports once which campaign led to this installation.</summary>
public sealed class SocialNetworkManager : Manager
{
    const string FetchedKey = "fetched.yondel";

    public ISocialNetworkClient client = new LocalSocialNetworkClient();
    public bool logIAP;

    SocialAccessToken? token;

    public static bool fetchedDefferedData { get => PreferencesHelper.GetBool(FetchedKey); set => PreferencesHelper.SetBool(FetchedKey, value); }
    public static bool shouldFetchDeffered => !fetchedDefferedData;

    public bool isLoggedIn { get; private set; }
    public Sprite? userProfilePic { get; private set; }

    public override void Init() => TryToInit();

    public void TryToInit()
    {
        // With an empty id the client stays uninitialised, so the next resume or ad attempt comes
        // back here and warns again.
        if (ServiceIds.SocialNetworkApp is not { Length: > 0 } appId)
        {
            Log.Warning("The social network's app id is empty");
            return;
        }

        Log.Info("Trying to initialise the social network");
        client.Initialize(appId, "en_US", Activate);
    }

    public void Login(Action? onLogin)
    {
        Log.Info("Attempting a social login");
        client.LogIn(["public_profile"], granted =>
        {
            // A null token means that the login failed; onLogin runs only after a success.
            if (granted is null)
            {
                Log.Warning("The social login failed.");
                return;
            }

            Log.Info("Logged in to the social network.");
            (token, isLoggedIn) = (granted, true);
            onLogin?.Invoke();
        });
    }

    public void Logout(Action? onLogout)
    {
        isLoggedIn = false;
        onLogout?.Invoke();
    }

    public string GetPlayerID() => token?.UserId is { Length: > 0 } userID ? userID : "not-logged-in";

    public void TryToGetProfilePic(Action<Sprite?> onResult) => client.GetPicture("/me/picture", picture =>
    {
        Log.Info(picture is null ? "There is no avatar" : "The profile picture was downloaded");
        // When no picture comes, the earlier one is kept here, while the caller is given null.
        userProfilePic = picture?.Sprite ?? userProfilePic;
        onResult(picture?.Sprite);
    });

    public void OnIAP(PricedProduct? product)
    {
        Log.Info("Reporting a purchase to the social network");
        if (product is not null)
            client.LogPurchase((float)product.Price, product.Currency, new() { ["id"] = product.Id });
    }

    /// <summary>The hub's note of its first visit.</summary>
    public void LogIAP() => logIAP = true;

    public void LogAdAttempt(string type, string network)
    {
        if (!client.IsInitialized)
            TryToInit();
        Log.Info($"Social network initialised: {client.IsInitialized}, logged in: {client.IsLoggedIn}");
        client.LogAppEvent("AdAttempt", 1, new() { ["type"] = type, ["network"] = network });
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            return;
        // An initialised client only needs the activation; otherwise TryToInit starts it, and
        // Activate follows as its completion callback.
        if (client.IsInitialized)
            Activate();
        else
            TryToInit();
    }

    static void OnDeferredAppLinkDataFetched(DeferredAppLink? link)
    {
        // The request is built inside the callback, so PlayerId.GetId is read only after the
        // server id has been answered.
        if (link is not null)
            PlayerId.GetServerId(_ => MakeLinkDataFetchedRequest(link));
    }

    /// <summary>
    /// Missing parts are sent as empty strings, and missing extras as the JSON text null.
    /// LocalSocialNetworkClient answers an empty link and not a null one, so with it the request
    /// still goes out in that form.
    /// </summary>
    static void MakeLinkDataFetchedRequest(DeferredAppLink link) => SimpleRequestMaker.MakeRequest(
        Request.Address(ConnectionInfoSingleton.get.GetUrl("track"), DirectRoutes.Track),
        new()
        {
            ["playerId"] = PlayerId.GetId(),
            ["yondelUrl"] = link.Url ?? "",
            ["yondelTargetUrl"] = link.TargetUrl ?? "",
            ["ref"] = link.Ref ?? "",
            ["extras"] = JsonConvert.SerializeObject(link.Extras),
        },
        onSuccess: null, onError: FailingCalls.Failed, forceNoForm: true);

    void Activate()
    {
        client.ActivateApp();
        FetchDeferred();
    }

    void FetchDeferred()
    {
        if (!shouldFetchDeffered)
            return;
        // The flag is set before the answer comes, so another Activate in the meantime does not
        // fetch twice. It also means that a fetch or a report that fails is not repeated on the
        // next activation.
        fetchedDefferedData = true;
        client.FetchDeferredAppLink(OnDeferredAppLinkDataFetched);
    }
}
