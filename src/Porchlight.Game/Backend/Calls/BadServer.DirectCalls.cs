using Newtonsoft.Json;

namespace Porchlight.Backend;

// Calls that go out at once. They are never saved or retried, and their replies do not reach the approved numbers.
public sealed partial class BadServer
{
    public void GetRewardInformation(Action<string>? onFinish, Action? onError) =>
        Post(Path(DirectRoutes.HeldRewards), Identified(), TextTo(onFinish), onError);

    public void RequestStatMinigameId(Action<string>? onSuccess, Action? onError) =>
        Post(Path(DirectRoutes.AttemptIds), [], TextTo(onSuccess), onError);

    public void GetQuilletParams(Action<string>? onSuccess, Action? onError) =>
        Post(Path(DirectRoutes.TargetingParams), Identified(), TextTo(onSuccess), onError);

    public void GetQuilletOffer(Action<string>? onSuccess, List<string> uiq, Action? onError, QuilletParams parameters) =>
        Post(Path(DirectRoutes.TargetedOffer), Identified(Json("playerContext", parameters), Json("bundleNames", uiq)),
            TextTo(onSuccess), onError);

    public void ClaimQuilletOfferpack(Action? onSuccess, Action? onError, QuilletParams? parameters, long offerId) =>
        Post(Path(DirectRoutes.ClaimTargetedOffer), Identified(Json("playerContext", parameters), ("offerId", offerId)),
            _ => onSuccess?.Invoke(), onError);

    public void ClearLevelsDirty() => SimpleRequestMaker.MakeRequest(Path(DirectRoutes.ClearLevelsDirty), GetNewRequestParams(), null, null);

    public void ClearLevelsToDecorate() =>
        SimpleRequestMaker.MakeRequest(Path(DirectRoutes.ClearLevelsToDecorate), GetNewRequestParams(), null, null);

    /// <summary>A failure is only logged, so the caller keeps what it had.</summary>
    public void ConfigDownload(string url, Action<string> onSuccess) => Post(url, [], TextTo(onSuccess), null);

    public void DownloadAllOfferpacksVersioned(Action<string> onSuccess) =>
        ConfigDownload(Path(DirectRoutes.OfferpacksVersioned), onSuccess);

    public void DownloadAllQuilletOfferpacksVersioned(Action<string> onSuccess) =>
        ConfigDownload(Path(DirectRoutes.TargetedOfferpacksVersioned), onSuccess);

    public void DownloadCurrentLiveopsVersioned(Action<string> onSuccess) =>
        ConfigDownload(Path(DirectRoutes.EventsVersioned), onSuccess);

    /// <summary>
    /// The level packages of the campaign with a digest each, as a <see cref="CampaignManifest"/> in JSON. The game names the
    /// level that it is at, and starts next: the server notes what it serves there and pays that, whatever it serves later.
    /// </summary>
    public void GetCampaign(int level, Action<string> onSuccess, Action? onError) =>
        Post(Path(DirectRoutes.Campaign), PlayerId.IsAuthIdReady() ? Identified((RequestFields.Index, level)) : [], TextTo(onSuccess), onError);

    public void GetCurrentLevelsPackageName(Action<string> onSuccess, Action? onError = null) =>
        Post(Path(DirectRoutes.LevelsPackage), [], TextTo(onSuccess), onError);

    static (string, object) Json(string name, object? value) => (name, JsonConvert.SerializeObject(value));

    static Action<HttpRequest> TextTo(Action<string>? onText) => answer => onText?.Invoke(answer.Text);

    static void Post(string url, Dictionary<string, object> fields, Action<HttpRequest>? onSuccess, Action? onError) =>
        SimpleRequestMaker.MakePost(url, fields, onSuccess, failed =>
        {
            FailingCalls.Failed(failed.Error!);
            onError?.Invoke();
        });

    /// <summary>Asks for a record; a reply that is not one counts as a failure.</summary>
    Routine Fetch<T>(string url, Action<T>? onFinish, Action? onError, Func<string, T?>? read = null) where T : class
    {
        return SimpleRequestMaker.MakeRequest(url, GetNewRequestParams(), Answered, Failed);

        void Answered(HttpRequest answer)
        {
            if ((read ?? ServerJson.Read<T>)(answer.Text) is { } record)
            {
                FailingCalls.Answered(url);
                onFinish?.Invoke(record);
            }
            else
                Failed(UnreadableReply);
        }

        void Failed(string error)
        {
            ProccessError(url, error);
            onError?.Invoke();
        }
    }

    Dictionary<string, object> Identified(params ReadOnlySpan<(string Name, object Value)> fields)
    {
        var parameters = GetNewRequestParams();
        foreach (var (name, value) in fields)
            parameters.Add(name, value);
        return parameters;
    }
}
