using System.Globalization;
using R3;

namespace Porchlight.Backend;

// Changes go out one at a time, in order, and stay saved until the server has answered. It applies each key once, so resending is safe.
public sealed partial class BadServer
{
    /// <summary>Tells that the server has no room for what the game sends, which waits for it in the saved game; no lost connection.</summary>
    public static readonly DataNotice ServerCannotStore = new("saving.server.cannot.store",
        "The server's storage is full. Your progress is kept on this computer and sent once the server has space.");

    /// <summary>The same, while the saved game cannot be written either, so that nothing claims to be kept.</summary>
    public static readonly DataNotice ServerCannotStoreNorDevice = new("saving.server.cannot.store.unsaved",
        "The server's storage is full, and this computer cannot save your progress either. The game keeps trying both.");

    /// <summary>The same, when it is the device's disk that is full: that one the player can mend.</summary>
    public static readonly DataNotice ServerCannotStoreNorFullDisk = new("saving.server.cannot.store.disk.full",
        "The server's storage and this computer's disk are both full. Free some space on the disk, and keep the game open until it saves again.");

    /// <summary>
    /// Tells that a request was given up without knowing whether the server applied it. Nothing more is known, so it promises
    /// nothing: the next reply's figures settle it either way.
    /// </summary>
    public static readonly DataNotice ServerUnclear = new("saving.server.unclear",
        "The server did not answer properly. What you see may change once it answers again.");

    readonly Subject<bool> onQueueClean = new();
    readonly Subject<Request> onRefused = new();
    readonly Subject<Request> onUnclear = new();
    Queue<Request> requestQueue = [];
    Request? currentRequest;

    // The keys of the requests of this run that have left the queue, answered, refused or lost. They leave in order, so every reply
    // from then on holds what each and those before it reported.
    readonly HashSet<string> settled = new(StringComparer.Ordinal);

    // The latest of them in turn, and how many have left in all: a record read before one of them left does not hold what it did.
    readonly Queue<Request> settledLately = [];
    int settledInTurn;
    const int SettledLatelyKept = 256;

    // The server errors in a row of the request under way that did not say they kept nothing.
    int serverErrorsInARow;
    IDisposable? retryTimer;
    bool isWaitingToRetry;

    // The server's storage fault has been told since the queue last got through.
    bool isStorageFaultTold;

    // A request given up as unclear has been told since the queue last got through: a proxy that fails for an hour gives up one
    // request after another, and the player needs to hear it once.
    bool isUnclearTold;

    public Observable<bool> onQueueCleanEvent => onQueueClean;

    /// <summary>A request that the server has turned down or failed on: it changed nothing, and no reply will hold what it reports.</summary>
    public Observable<Request> OnRefusedEvent => onRefused;

    /// <summary>
    /// A request given up without knowing whether the server applied it: only the server's records can tell, so the game agrees
    /// with them again once the server answers properly.
    /// </summary>
    public Observable<Request> OnUnclearEvent => onUnclear;

    /// <summary>How many requests were unanswered at the latest send, counting that one; 0 once all are done.</summary>
    public ReactiveProperty<int> syncRequestLeft { get; } = new(0);

    /// <summary>How many attempts of the queue's requests have failed in this run and left their request to be sent again.</summary>
    public int unansweredAttempts { get; private set; }

    /// <summary>Whether a request of that kind is under way or waits in the queue.</summary>
    public bool HasUnanswered(Func<Request, bool> which) => (currentRequest is { } sent && which(sent)) || requestQueue.Any(which);

    public bool IsQueueEmpty() => currentRequest is null && requestQueue.Count == 0;

    /// <summary>
    /// Whether the request with this key has left the queue, so that the reply under way and every later one hold what it reports.
    /// Until then only the changes of earlier requests are in the replies.
    /// </summary>
    public bool HasSettled(string requestKey) => settled.Contains(requestKey);

    /// <summary>A mark of the requests that have left the queue so far, taken when a record of the server's is asked for.</summary>
    public int settledMark => settledInTurn;

    /// <summary>
    /// Whether a request of that kind is under way, waits in the queue, or has left it since the mark: the server may have applied
    /// it after it read a record asked for at the mark, which then does not hold what it changed. A mark too old to tell counts as
    /// such a request.
    /// </summary>
    public bool HasUnansweredSince(int mark, Func<Request, bool> which)
    {
        var since = settledInTurn - mark;
        return HasUnanswered(which) || since > settledLately.Count || settledLately.Skip(settledLately.Count - since).Any(which);
    }

    /// <summary>Queues a call of the route, one of <see cref="RequestRoutes"/>, with its fields besides the identity ones.</summary>
    public Request AddRequestToQueue(string route, Action<Response>? onSuccess, Action? onError, Dictionary<string, object>? dict = null)
    {
        var request = new Request(route, dict ?? [], onSuccess, onError);
        // The notice from when saving began to fail may be long gone, and this change is saved nowhere but on the server: it
        // outlasts the run once the server has applied it, and not if the game closes before.
        if (Preferences.CannotSave)
            DataNotices.Post(DataNotices.SavingFailsNow);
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

    // A request leaves whether or not the saved game can be written. What the server applies comes back at the next agreement, so
    // the server's records are the copy that outlives a full disk; holding the request back would keep it from them as well.
    void SendNext()
    {
        currentRequest = requestQueue.Dequeue();
        SerializableState.Save(currentRequest, requestQueue);
        Send(currentRequest);
        Log.Info(Describe(currentRequest));
        syncRequestLeft.Value = requestQueue.Count + 1;
    }

    string Describe(Request request) => $"Processing request: {request.id} {request.route}, Current size of Queue: {requestQueue.Count}";

    // Whichever server the request was queued against, it goes to this run's. Each server applies a key once, and the wallet takes
    // the figures of whichever server answers, so it is never paid twice.
    void Send(Request request)
    {
        var post = Http.Post(request.AddressOn(Url), FormFactory.CreateForm(request.param));
        post.RequestHeaders[RequestHeaders.Key] = request.key;
        post.RequestHeaders[RequestHeaders.Id] = request.id.ToString(CultureInfo.InvariantCulture);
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
        isStorageFaultTold = isUnclearTold = false;
        serverErrorsInARow = 0;
        Settle(request);
        RiseData(request, response);
        MoveOn();
    }

    void OnError(Request request, HttpRequest answer)
    {
        request.failure = FailedAnswer.Read(answer, serverErrorsInARow);

        // Going without an answer for a while is ordinary, and so is a later turn or a server error that may have applied it: the
        // request waits for the next try, told once among the failing calls. Only one given up is a fault.
        if (request.failure == RequestFailure.WillBeResent)
        {
            unansweredAttempts++;
            var delay = FailedAnswer.ResendDelay(answer, serverErrorsInARow);
            if (FailedAnswer.IsUnmarkedServerError(answer))
                serverErrorsInARow++;
            if (!answer.GotNoAnswer)
                FailingCalls.WillResend(answer, $"request {request.id} {request.route} ({answer.Status} {answer.Error ?? UnreadableReply}), sent again in {delay.TotalSeconds:0} s");
            if (answer.Status == FailedAnswer.InsufficientStorage)
                TellStorageFault();
            RetryLater(delay);
        }
        else
        {
            serverErrorsInARow = 0;
            var what = $"request {request.id} {request.route} ({answer.Status} {answer.Error ?? UnreadableReply} {answer.Text})";
            FailingCalls.GaveUp(answer, request.failure switch
            {
                RequestFailure.Refused => $"The server refused {what}; it is given up, and what it reported is taken back.",
                RequestFailure.ServerFailed => $"The server failed on {what} and kept nothing; it is given up, and what it reported is taken back.",
                _ => $"No usable answer to {what}; it is given up, and the server may or may not have applied it.",
            });
            Settle(request);
            // The server changed nothing for either, and no reply will hold what the request reported. One that is unclear may
            // have been applied: what it reported stays until a reply shows the server's figures.
            if (request.failure is RequestFailure.Refused or RequestFailure.ServerFailed)
                onRefused.OnNext(request);
            else
            {
                TellUnclear();
                onUnclear.OnNext(request);
            }
            MoveOn();
        }

        request.onError?.Invoke();
    }

    void TellStorageFault()
    {
        if (isStorageFaultTold)
            return;
        isStorageFaultTold = true;
        DataNotices.Post(Preferences.CannotSaveOnFullDisk ? ServerCannotStoreNorFullDisk
            : Preferences.CannotSave ? ServerCannotStoreNorDevice : ServerCannotStore);
    }

    void TellUnclear()
    {
        if (isUnclearTold)
            return;
        isUnclearTold = true;
        DataNotices.Post(ServerUnclear);
    }

    void Settle(Request request)
    {
        settled.Add(request.key);
        settledInTurn++;
        settledLately.Enqueue(request);
        if (settledLately.Count > SettledLatelyKept)
            settledLately.Dequeue();
    }

    void RetryLater(TimeSpan delay)
    {
        // Nobody should sit in front of the sync screen until the connection is back.
        syncCheck = true;
        isWaitingToRetry = true;
        retryTimer = Observable.Timer(delay, Timers.Real).Subscribe(_ => RetryCurrentRequest());
    }

    void MoveOn()
    {
        currentRequest = null;
        CheckQueue();
    }
}
