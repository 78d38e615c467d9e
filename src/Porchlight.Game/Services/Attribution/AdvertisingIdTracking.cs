namespace Porchlight.Services;

/// <summary>The platform's answer when asked for its advertising id.</summary>
public sealed record AdvertisingId(string? Id, bool TrackingEnabled, string Error = "");

/// <summary>Reports the device's advertising id with the player's, unless the player has opted out.</summary>
public sealed class AdvertisingIdTracking : Component
{
    const string Tag = "[AdvertisingIdTracking]";

    string appId = "";
    string trackingUrl = "";
    bool initialized;

    /// <summary>How the platform is asked. A desktop has no advertising id, and answers as if the player had opted out.</summary>
    public Action<Action<AdvertisingId>> RequestId { get; set; } = answer => answer(new(null, TrackingEnabled: false));

    public void init(string app, string url) => (appId, trackingUrl, initialized) = (app, url, true);

    public void trackUserId(string userId)
    {
        if (initialized)
            RequestId(answer => Report(userId, answer));
        else
            Log.Error($"{Tag} called trackUserId before initialization");
    }

    void Report(string userId, AdvertisingId answer)
    {
        Log.Info($"{Tag} id: {answer.Id}");
        if (answer.Error.Length > 0)
        {
            Log.Warning($"{Tag} The advertising id could not be read: {answer.Error}");
            return;
        }

        if (!answer.TrackingEnabled)
        {
            Log.Info($"{Tag} tracking disabled by user");
            return;
        }

        if (answer.Id is null)
            Log.Warning($"{Tag} advertiser id is null");
        StartRoutine(send(userId, answer.Id ?? ""));
    }

    // The data travels in the query; the form only makes the request a POST.
    IEnumerator send(string userId, string advertisingId)
    {
        var query = SimpleRequestMaker.ParametersToString(new() { ["app"] = appId, ["playerPortalId"] = userId, ["advertisingId"] = advertisingId });
        var request = Http.Post($"{trackingUrl}?{query}", new Form().Add("ensurePost", ""));
        yield return request;
        Log.Info(request.Succeeded ? $"{Tag} OK!" : $"{Tag} Error: {request.Error}");
    }
}
