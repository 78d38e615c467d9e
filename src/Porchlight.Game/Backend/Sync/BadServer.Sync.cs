using R3;

namespace Porchlight.Backend;

// At the start the client fetches the approved numbers, and then sends whatever the last run left unsent.
public sealed partial class BadServer
{
    public const float waitTimeForGamecenter = 10;

    const int FirstFetchPatience = 60;
    const int LaterFetchPatience = 10;
    const int FetchesBeforeFallback = 2;

    Request? lastRestored;
    int triesCounter;

    /// <summary>The replay of the saved queue is over, was not needed, or goes on unseen.</summary>
    public bool syncCheck { get; private set; }

    /// <summary>The numbers have arrived, or the game has settled for the saved ones.</summary>
    public bool firstData { get; private set; }

    bool HasRestoredRequests => lastRestored is not null && (lastRestored == currentRequest || requestQueue.Contains(lastRestored));

    public void InitializeServer()
    {
        (triesCounter, syncCheck, firstData) = (0, false, false);
        RoutineProvider.instance.StartRoutine(InitializeServerCoor());
    }

    /// <summary>
    /// Fetches the player's numbers. If that fails and none have come otherwise, it tries again after some seconds. After some
    /// failures the start settles for the saved numbers, once: a later caller, such as a feature that starts once the server has
    /// answered again, only fetches, and neither puts the saved numbers back nor tells of a server that answers.
    /// </summary>
    public void InitializeData(int waitTime)
    {
        if (triesCounter >= FetchesBeforeFallback && !firstData)
            InitializationError();
        GetPlayerData(Fetched, Failed);
        triesCounter++;

        void Fetched(Response _)
        {
            Log.Info("ok");
            firstData = true;
        }

        void Failed()
        {
            if (triesCounter == 1)
                Log.Warning("The player's numbers could not be fetched at the start; they are asked for again.");
            Observable.Timer(TimeSpan.FromSeconds(waitTime), Timers.Real)
                .Where(_ => !firstData)
                .Subscribe(_ => InitializeData(LaterFetchPatience));
        }
    }

    /// <summary>
    /// Sends the saved queue at once, as when the server has just answered again: the request that waits for its next try goes
    /// now, or else the next one.
    /// </summary>
    public void SendSavedQueueNow()
    {
        if (currentRequest is null)
            CheckQueue();
        else if (isWaitingToRetry)
        {
            retryTimer?.Dispose();
            RetryCurrentRequest();
        }
    }

    /// <summary>Refreshes every <see cref="ServerValue"/>, without touching the queue.</summary>
    public Routine GetPlayerData(Action<Response>? onFinish, Action? onError)
    {
        var request = Request.Fetch(DirectRoutes.PlayerData, GetNewRequestParams(), onFinish, onError);
        var settledWhenSent = settled.Count;
        return Fetch(request.AddressOn(Url), Answered, onError, ProccessSuccessData);

        // The fetch goes beside the queue. A queued request that left it while the fetch was on its way may have changed the
        // numbers after the server read them, and its reply, heard already, is the later word: the fetch's figures would undo
        // what it reported, such as a booster just used, and the game would spend one that the server no longer holds. The caller
        // hears that later word too, or it would take the player back to a level that a win answered meanwhile has moved on.
        void Answered(Response response)
        {
            if (settled.Count == settledWhenSent)
                RiseData(request, response);
            else
                request.RunOnFinish(lastResponse ?? response);
        }
    }

    /// <summary>The start on a platform whose game service signs the player in first.</summary>
    public IEnumerator InitializeServerCoorIOS()
    {
        for (var timer = 0f; timer < waitTimeForGamecenter && SocialManager.uniqueId.Length == 0; timer += Clock.DeltaTime)
            yield return Wait.EndOfFrame;
        yield return InitializeServerCoor();
    }

    IEnumerator InitializeServerCoor()
    {
        while (!PlayerId.IsAuthIdReady())
            yield return Wait.EndOfFrame;

        InitializeData(FirstFetchPatience);
        while (!firstData)
            yield return Wait.EndOfFrame;

        CheckSync();
    }

    // The player is told that the reports wait to be sent, or the game would play on its saved numbers as if nothing were amiss.
    void InitializationError()
    {
        syncCheck = firstData = true;
        LoadLastData();
        Manager.Get<OfflineNotice>().Tell();
    }

    void LoadState()
    {
        requestQueue = SerializableState.Load()?.GetQueue() ?? [];
        lastRestored = requestQueue.LastOrDefault();
    }

    void CheckSync()
    {
        if (!HasRestoredRequests)
            syncCheck = true;
        else if (!syncCheck)
            LaunchSyncState();
        else
            // Settled for the saved numbers, the game shows no replay screen, but what the last run left unsent still goes now:
            // the queue resends it until the server answers, and the agreement waits for it.
            CheckQueue();
    }

    void LaunchSyncState()
    {
        var total = syncRequestLeft.Value = requestQueue.Count + (currentRequest is null ? 0 : 1);
        Manager.Get<StateMachineManager>().PushState<SyncState>(new SyncParameter(syncRequestLeft, total));
        CheckQueue();
    }
}
