using System.Globalization;
using R3;

namespace Porchlight.Backend;

// Changes go out one at a time, in order, and stay saved until the server has answered. It applies each id once, so resending is safe.
public sealed partial class BadServer
{
    const string RequestIdHeader = "X-Request-Id";
    const string RequestSeriesHeader = "X-Request-Series";

    // The server's own storage fault, such as a full disk, after which it kept nothing of the call.
    const int InsufficientStorage = 507;

    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(10);

    /// <summary>Tells why a change has been taken back when the server had no room to store it; it is no lost connection.</summary>
    public static readonly DataNotice ServerCannotStore = new("saving.server.cannot.store",
        "The server's storage is full, so it cannot keep your progress at the moment: what you just did has been taken back. Please try again later.");

    readonly Subject<bool> onQueueClean = new();
    readonly Subject<Request> onRefused = new();
    Queue<Request> requestQueue = [];
    Request? currentRequest;

    // The id of the latest request that has left the queue, answered, refused or lost. They leave in order, so every reply from
    // then on holds what it and those before it reported.
    int settledThrough = -1;
    IDisposable? retryTimer;
    bool isWaitingToRetry;
    bool isWaitingForSave;

    public Observable<bool> onQueueCleanEvent => onQueueClean;

    /// <summary>A request that the server has turned down or failed on: it changed nothing, and no reply will hold what it reports.</summary>
    public Observable<Request> OnRefusedEvent => onRefused;

    /// <summary>How many requests were unanswered at the latest send, counting that one; 0 once all are done.</summary>
    public ReactiveProperty<int> syncRequestLeft { get; } = new(0);

    /// <summary>How many attempts of the queue's requests have gone without an answer in this run.</summary>
    public int unansweredAttempts { get; private set; }

    /// <summary>Whether a request of that kind is under way or waits in the queue.</summary>
    public bool HasUnanswered(Func<Request, bool> which) => (currentRequest is { } sent && which(sent)) || requestQueue.Any(which);

    public bool IsQueueEmpty() => currentRequest is null && requestQueue.Count == 0;

    /// <summary>
    /// Whether the request with this id has left the queue, so that the reply under way and every later one hold what it reports.
    /// Until then only the changes of earlier requests are in the replies.
    /// </summary>
    public bool HasSettled(int requestId) => requestId <= settledThrough;

    /// <summary>Queues a call of the route, as "Currency/BuyFurniture", with its fields besides the identity ones.</summary>
    public Request AddRequestToQueue(string route, Action<Response>? onSuccess, Action? onError, Dictionary<string, object>? dict = null)
    {
        var request = new Request(route, dict ?? [], onSuccess, onError);
        // The notice from when saving began to fail may be long gone, and this change is kept only while the game runs.
        if (Preferences.CannotSave)
            DataNotices.Post(DataNotices.SavingFails);
        requestQueue.Enqueue(request);
        if (currentRequest is null)
            SendNext();
        else
            SerializableState.Save(currentRequest, requestQueue);
        return request;
    }

    /// <summary>Sends the next request unless one is under way, and answers whether the server has heard of everything.</summary>
    public bool CheckQueue()
    {
        if (IsQueueEmpty())
        {
            SerializableState.Clear();
            syncRequestLeft.Value = 0;
            RiseOnQueueClean();
            return true;
        }

        if (currentRequest is null)
            SendNext();
        return false;
    }

    public void RetryCurrentRequest()
    {
        isWaitingToRetry = false;
        if (currentRequest is null)
            return;

        Send(currentRequest);
        Log.Info($"Resending: {Describe(currentRequest)}");
    }

    public void RiseOnQueueClean()
    {
        syncCheck = true;
        onQueueClean.OnNext(true);
    }

    void SendNext()
    {
        // While the game cannot save, the server must not hear of changes that a restart would take back.
        if (Preferences.CannotSave)
        {
            SerializableState.Save(currentRequest, requestQueue);
            if (!isWaitingForSave)
            {
                isWaitingForSave = true;
                Preferences.WhenCommitted(() =>
                {
                    isWaitingForSave = false;
                    CheckQueue();
                });
            }
            return;
        }

        currentRequest = requestQueue.Dequeue();
        SerializableState.Save(currentRequest, requestQueue);
        Send(currentRequest);
        Log.Info(Describe(currentRequest));
        syncRequestLeft.Value = requestQueue.Count + 1;
    }

    string Describe(Request request) => $"Processing request: {request.id} {request.route}, Current size of Queue: {requestQueue.Count}";

    // Whichever server the request was queued against, it goes to this run's. Each server applies an id once, and the wallet takes
    // the figures of whichever server answers, so it is never paid twice.
    void Send(Request request)
    {
        var post = Http.Post(request.AddressOn(Url), FormFactory.CreateForm(request.param));
        // The check above is made before this frame's commit, which may be the first to fail.
        post.LeavesOnlyOnceSaved = true;
        post.RequestHeaders[RequestIdHeader] = request.id.ToString(CultureInfo.InvariantCulture);
        post.RequestHeaders[RequestSeriesHeader] = Request.series;
        ServerReach.Watch(FailingCalls.ToldByCaller(post));
        SimpleRequestMaker.MakePost(post, Answered, Answered);

        void Answered(HttpRequest answer)
        {
            // A request can be on the wire twice, and the later answer must not complete the next in line.
            if (request != currentRequest)
                return;

            retryTimer?.Dispose();
            if (answer.Succeeded && ProccessSuccessData(answer.Text) is { } response)
                OnSuccess(request, response);
            else
                OnError(request, answer);
        }
    }

    void OnSuccess(Request request, Response response)
    {
        Settle(request);
        RiseData(request, response);
        MoveOn();
    }

    void OnError(Request request, HttpRequest answer)
    {
        request.failure = answer switch
        {
            { GotNoAnswer: true } => RequestFailure.WillBeResent,
            { Status: >= 400 and < 500 } => RequestFailure.Refused,
            { Status: >= 500 } => RequestFailure.ServerFailed,
            _ => RequestFailure.Unclear,
        };

        // Going without an answer for a while is ordinary, and the request waits for the next try, told once among the failing calls.
        // Only one given up is a fault.
        if (request.failure == RequestFailure.WillBeResent)
        {
            unansweredAttempts++;
            RetryLater();
        }
        else
        {
            var what = $"request {request.id} {request.route} ({answer.Status} {answer.Error ?? UnreadableReply} {answer.Text})";
            FailingCalls.GaveUp(answer, request.failure switch
            {
                RequestFailure.Refused => $"The server refused {what}; it is given up, and what it reported is taken back.",
                RequestFailure.ServerFailed => $"The server failed on {what}; it is given up, and what it reported is taken back.",
                _ => $"No usable answer to {what}; it is given up, and the server may or may not have applied it.",
            });
            Settle(request);
            if (request.failure == RequestFailure.ServerFailed && answer.Status == InsufficientStorage)
                DataNotices.Post(ServerCannotStore);
            // The server changed nothing for either, and no reply will hold what the request reported.
            if (request.failure is RequestFailure.Refused or RequestFailure.ServerFailed)
                onRefused.OnNext(request);
            MoveOn();
        }

        request.onError?.Invoke();
    }

    void Settle(Request request) => settledThrough = Math.Max(settledThrough, request.id);

    void RetryLater()
    {
        // Nobody should sit in front of the sync screen until the connection is back.
        syncCheck = true;
        isWaitingToRetry = true;
        retryTimer = Observable.Timer(RetryDelay, Timers.Real).Subscribe(_ => RetryCurrentRequest());
    }

    void MoveOn()
    {
        currentRequest = null;
        CheckQueue();
    }
}
