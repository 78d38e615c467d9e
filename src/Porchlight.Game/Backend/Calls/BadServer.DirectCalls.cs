using Newtonsoft.Json;

namespace Porchlight.Backend;

// Calls that go out at once. They are never saved or retried, and their replies do not reach the approved numbers.
public sealed partial class BadServer
{
    public void GetRewardInformation(Action<string>? onFinish, Action? onError) =>
        Post(Path("Reward", "GetRewards"), Identified(), TextTo(onFinish), onError);

    public void RequestStatMinigameId(Action<string>? onSuccess, Action? onError) =>
        Post(Path("Minigame", "GetMinigameIds"), [], TextTo(onSuccess), onError);

    public void GetQuilletParams(Action<string>? onSuccess, Action? onError) =>
        Post(Path("Quillet", "GetParams"), Identified(), TextTo(onSuccess), onError);

    public void GetQuilletOffer(Action<string>? onSuccess, List<string> uiq, Action? onError, QuilletParams parameters) =>
        Post(Path("Quillet", "GetOffer"), Identified(Json("playerContext", parameters), Json("bundleNames", uiq)),
            TextTo(onSuccess), onError);

    public void ClaimQuilletOfferpack(Action? onSuccess, Action? onError, QuilletParams? parameters, long offerId) =>
        Post(Path("Quillet", "ClaimOffer"), Identified(Json("playerContext", parameters), ("offerId", offerId)),
            _ => onSuccess?.Invoke(), onError);

    public void ClearLevelsDirty() => SimpleRequestMaker.MakeRequest(Path("Tobb", "ClearLevelsDirty"), GetNewRequestParams(), null, null);

    public void ClearLevelsToDecorate() =>
        SimpleRequestMaker.MakeRequest(Path("Tobb", "ClearLevelsToDecorate"), GetNewRequestParams(), null, null);

    /// <summary>A failure is only logged, so the caller keeps what it had.</summary>
    public void ConfigDownload(string url, Action<string> onSuccess) => Post(url, [], TextTo(onSuccess), null);

    public void DownloadAllOfferpacks(Action<string> onSuccess) => ConfigDownload(Path("Offerpack", "GetAllOfferpacks"), onSuccess);

    public void DownloadAllOfferpacksVersioned(Action<string> onSuccess) =>
        ConfigDownload(Path("Offerpack", "GetAllOfferpacksParams"), onSuccess);

    public void DownloadAllQuilletOfferpacksVersioned(Action<string> onSuccess) =>
        ConfigDownload(Path("Offerpack", "GetAllQuilletOfferpacksParams"), onSuccess);

    public void DownloadCurrentLiveops(Action<string> onSuccess) => ConfigDownload(Path("Liveops", "GetActiveLiveops"), onSuccess);

    public void DownloadCurrentLiveopsVersioned(Action<string> onSuccess) =>
        ConfigDownload(Path("Liveops", "GetActiveLiveopsParams"), onSuccess);

    /// <summary>
    /// The level packages of the campaign with a digest each, as a <see cref="CampaignManifest"/> in JSON. The game names the
    /// level that it is at, and starts next: the server notes what it serves there and pays that, whatever it serves later.
    /// </summary>
    public void GetCampaign(int level, Action<string> onSuccess, Action? onError) =>
        Post(Path("Minigame", "GetCampaign"), PlayerId.IsAuthIdReady() ? Identified((RequestFields.Index, level)) : [], TextTo(onSuccess), onError);

    public void GetCurrentLevelsPackageName(Action<string> onSuccess, Action? onError = null) =>
        Post(Path("Minigame", "GetLevelsPackage"), [], TextTo(onSuccess), onError);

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
