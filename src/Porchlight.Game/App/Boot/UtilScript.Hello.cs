/*
 * Announces the player to the stats server and keeps the identity that it answers with.
 * MakeStatsHello runs LoginInit, which posts a registration if none was sent before and then a
 * login. Both go through Track, which hands the finished request to ReceiveServerPlayerId. A reply
 * without an identity leads back to MakeStatsHello after a pause.
 */
namespace Porchlight.App;

// The hello fetches the player's identity. It starts before the managers exist, and so must not ask for one.
public sealed partial class UtilScript
{
    const string RegistrationKey = Connection.Stats.REGISTRATION_TS;
    const string StatsPurpose = "match3/stat";
    const float HelloRetrySeconds = 3;
    const string Login = "The login";

    public void MakeStatsHello() => StartRoutine(LoginInit());

    /// <summary>
    /// There may be no identity yet, and authId is then added as null.
    /// </summary>
    static Form AddThingsToLogin(Form form) => form
        .Add("authId", PlayerId.playerSeverId?.authId)
        .Add("deviceId", Device.Id)
        .Add("socialId", SocialManager.uniqueId)
        .Add("socialAuth", SocialManager.isAuthenticated);

    IEnumerator LoginInit()
    {
        // One attempt is enough, since a login also creates a player whom the server does not know.
        if (!Preferences.HasKey(RegistrationKey))
        {
            // The key is saved before the request goes out, so a retry or a later start goes
            // straight to the login.
            Preferences.SetInt(RegistrationKey, KvoCommon.Util.now);
            yield return TrackRegistration();
        }

        yield return TrackLogin();
    }

    IEnumerator TrackRegistration() => Track(DirectRoutes.Registration);

    IEnumerator TrackLogin()
    {
        // While the login keeps failing this line is left out, or each retry would log it again.
        if (!FailingCalls.IsFailing(Login))
            Log.Info("Send Login");
        return Track(DirectRoutes.Login);
    }

    IEnumerator Track(string route)
    {
        var address = Request.Address(ConnectionInfoSingleton.get.GetUrl(StatsPurpose), route);
        var request = ServerReach.Watch(Http.Post(address, AddThingsToLogin(Connection.Stats.CreateCommonForm())));
        yield return request;
        ReceiveServerPlayerId(request);
    }

    void ReceiveServerPlayerId(HttpRequest request)
    {
        // A request can succeed and still bring no usable id: an empty authId counts as a failure
        // and leaves the stored identity as it was.
        if (request.Succeeded && ServerJson.Read<PlayerId.PlayerSeverId>(request.Text) is { authId.Length: > 0 } identity)
        {
            PlayerId.playerSeverId = identity;
            Log.Info($"{PlayerId.Mask(identity.authId)} recived playerId");
            FailingCalls.Answered(Login);
        }
        else
        {
            FailingCalls.Failed(Login, request.Error ?? "its answer held no player id");
            StartRoutine(MakeHelloWithDelay());
        }
    }

    IEnumerator MakeHelloWithDelay()
    {
        yield return Wait.Seconds(HelloRetrySeconds);
        MakeStatsHello();
    }
}
