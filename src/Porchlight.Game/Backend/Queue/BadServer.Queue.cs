using System.Globalization;
using R3;

namespace Porchlight.Backend;

// Changes go out one at a time, in order, and stay saved until the server has answered. It applies each id once, so resending is safe.
public sealed partial class BadServer
{
    const string RequestIdHeader = "X-Request-Id";
    const int NoAnswer = 0;
    const int RequestTimeout = 408;

    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(10);

    readonly Subject<bool> onQueueClean = new();
    Queue<Request> requestQueue = [];
    Request? currentRequest;

    // The frame in which each request of this run was queued, until it is answered.
    readonly List<(int Frame, int Id)> unansweredFrames = [];
    IDisposable? retryTimer;
    bool isWaitingForSave;

    public Observable<bool> onQueueCleanEvent => onQueueClean;

    /// <summary>How many requests were unanswered at the latest send, counting that one; 0 once all are done.</summary>
    public ReactiveProperty<int> syncRequestLeft { get; } = new(0);

    public bool IsQueueEmpty() => currentRequest is null && requestQueue.Count == 0;

    /// <summary>
    /// Whether a request that was queued in this frame is still unanswered. It reports the changes made in the same frame, which a
    /// reply to an earlier request does not hold yet.
    /// </summary>
    public bool IsUnansweredFrom(int frame) => unansweredFrames.Exists(queued => queued.Frame == frame);

    public Request AddRequestToQueue(string url, Action<Response>? onSuccess, Action? onError, Dictionary<string, object>? dict = null)
    {
        var request = new Request(url, dict ?? [], onSuccess, onError);
        unansweredFrames.Add((Clock.Frame, request.id));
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
        if (currentRequest is null)
            return;

        Send(currentRequest);
        Log.Error(Describe(currentRequest));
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

    string Describe(Request request) => $"Processing request: {request.id} {request.url}, Current size of Queue: {requestQueue.Count}";

    void Send(Request request)
    {
        var post = Http.Post(request.url, FormFactory.CreateForm(request.param));
        post.RequestHeaders[RequestIdHeader] = request.id.ToString(CultureInfo.InvariantCulture);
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
        unansweredFrames.RemoveAll(queued => queued.Id <= request.id);
        RiseData(request, response);
        MoveOn();
    }

    void OnError(Request request, HttpRequest answer)
    {
        ProccessError(request.url, answer.Error ?? UnreadableReply, answer.Text, answer.Status);
        request.failure = answer.Status switch
        {
            NoAnswer or RequestTimeout => RequestFailure.WillBeResent,
            >= 400 and < 500 => RequestFailure.Refused,
            _ => RequestFailure.Unclear,
        };
        if (request.failure == RequestFailure.WillBeResent)
            RetryLater();
        else
            MoveOn();
        request.onError?.Invoke();
    }

    void RetryLater()
    {
        // Nobody should sit in front of the sync screen until the connection is back.
        syncCheck = true;
        retryTimer = Observable.Timer(RetryDelay, Timers.Real).Subscribe(_ => RetryCurrentRequest());
    }

    void MoveOn()
    {
        currentRequest = null;
        CheckQueue();
    }
}
