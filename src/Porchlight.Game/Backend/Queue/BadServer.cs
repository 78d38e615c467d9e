using Newtonsoft.Json;
using R3;

namespace Porchlight.Backend;

/// <summary>
/// The client of the game server. The game applies a change at once and reports it here; the reply brings the approved numbers.
/// </summary>
public sealed partial class BadServer : Singleton<BadServer>
{
    const string lastResponsePrefs = "lastresponse.key";
    const string UnreadableReply = "The reply could not be read.";

    readonly Subject<Response> onDataReceived = new();

    public BadServer() => LoadState();

    /// <summary>Every reply to a queued call or a player-data fetch, after the call's own callback.</summary>
    public Observable<Response> OnDataReceivedEvent => onDataReceived;

    public Response? lastResponse { get; private set; }

    /// <summary>True while a reply is handled: what its callback changes, the reply's own numbers already hold.</summary>
    public bool isHandlingReply => replyInHand is not null;

    /// <summary>The reply that is being handled, for what a callback further down learns only from it, such as a drawn slot.</summary>
    public Response? replyInHand { get; private set; }

    /// <summary>
    /// Runs what the player does next once the reply under way has been handled, or at once when none is. A purchase that a
    /// reply's callback leads to, such as the booster bought with the diamonds that have just arrived, is the player's own change
    /// with its own request: made inside the reply, it would be taken for part of the reply's numbers and overwritten by them.
    /// </summary>
    public void AfterReply(Action action)
    {
        if (isHandlingReply)
            afterReply.Add(action);
        else
            action();
    }

    readonly List<Action> afterReply = [];

    readonly Dictionary<string, Action<Response>> restoredReplies = new(StringComparer.Ordinal);

    /// <summary>
    /// Hears the replies to calls of this path that an earlier run queued and a kill cut off from their callbacks: what only a
    /// callback grants, and the reply's numbers do not hold, would otherwise never arrive.
    /// </summary>
    public void OnRestoredReply(string route, Action<Response> grant) => restoredReplies[route] = grant;

    public string Url => field ??= ConnectionInfoSingleton.get.GetUrl("playerData_a");

    public static string GetVersion() => Application.Version;

    public string Path(string route) => Request.Address(Url, route);

    public Dictionary<string, object> GetNewRequestParams() => new()
    {
        ["playerId"] = PlayerId.GetId(),
        ["platform"] = FormFactory.GetPlatform(),
        ["gamename"] = ConnectionInfoSingleton.get.gameName,
        ["version"] = GetVersion(),
    };

    public void RiseDataReceived(Response response) => onDataReceived.OnNext(response);

    /// <summary>The last reply as it was saved, by this run or the one before.</summary>
    public Response? SavedReply() => ProccessSuccessData(Preferences.GetString(lastResponsePrefs));

    public void LoadLastData() => lastResponse = ProccessSuccessData(Preferences.GetString(lastResponsePrefs)) ?? lastResponse;

    // A reply without the numbers would set every balance to 0, on the screen and in the saved copies.
    static Response? ProccessSuccessData(string text) => ServerJson.Read<Response>(text) is { data: not null } response ? response : null;

    static void ProccessError(string url, string error) => FailingCalls.Failed(url, error);

    void RiseData(Request request, Response response)
    {
        replyInHand = response;
        try
        {
            Log.Guard(response, request.RunOnFinish);
            if (request.isRestored && restoredReplies.GetValueOrDefault(request.route) is { } grant)
                Log.Guard(response, grant);
            RiseDataReceived(response);
        }
        finally
        {
            replyInHand = null;
        }

        lastResponse = response;
        Preferences.SetString(lastResponsePrefs, JsonConvert.SerializeObject(response));
        var next = afterReply.ToList();
        afterReply.Clear();
        next.ForEach(action => Log.Guard(action));
    }
}
