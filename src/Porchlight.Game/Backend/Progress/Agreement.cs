using R3;
using Record = Porchlight.Backend.PlayerDataManager.PlayerRecord;

namespace Porchlight.Backend;

/// <summary>
/// The game's agreement with the server, whose records are the player's one story while the saved game is a cache of them. A
/// round runs at a start, again whenever the server answers after a silence, and once a request is given up as unclear. It
/// sends the saved queue at once, asks for the campaign's packages, and fetches the server's record, with growing pauses until
/// it comes; once the queue has been played on top and is clean, every rule of <see cref="AgreementRules"/> runs in one pass, on
/// one record fetched after the queue (asked for again when a request left the queue while it was on its way).
/// </summary>
/// <remarks>
/// The copy of progress that the record holds is applied only once a run, at its first record: later in the run the game's own
/// progress is newer than the copy, which it saves as it goes.
/// </remarks>
public sealed class Agreement
{
    public enum State { NotAgreed, Fetching, Agreed }

    const float FirstPauseSeconds = 2;
    const float LongestPauseSeconds = 60;
    const int MostRecordsARound = 3;

    readonly PlayerDataManager manager;
    readonly Subject<Unit> agreed = new();

    // The latest numbers of this round, from any reply, and the queue's mark when they came: they hold what every request that
    // had left the queue by then reported, and nothing of one that left after them, such as one given up as unclear.
    Response? latest;
    int latestMark;

    // When the server last answered again after a silence, which cuts every pause under way short.
    float? hurriedAt;

    // A request was given up as unclear since the round under way fetched its record, so another round follows it.
    bool agreeAgain;

    // The round follows a request given up as unclear, so the server's first proper answer ends its pauses.
    bool afterUnclear;

    public Agreement(PlayerDataManager manager)
    {
        this.manager = manager;
        BadServer.get.OnDataReceivedEvent.Where(reply => reply.data is not null)
            .Subscribe(reply => (latest, latestMark) = (reply, BadServer.get.settledMark)).AddTo(manager);
        ServerReach.AnswersAgain.Subscribe(_ => OnAnswersAgain()).AddTo(manager);
        BadServer.get.OnUnclearEvent.Subscribe(_ => OnGivenUpUnclear()).AddTo(manager);
    }

    public State state { get; private set; }

    /// <summary>Each pass of the rules, once the game holds what the server's records hold.</summary>
    public Observable<Unit> Agreed => agreed;

    /// <summary>Starts a round unless one is under way.</summary>
    public void Begin()
    {
        if (state == State.Fetching)
            return;

        state = State.Fetching;
        manager.StartRoutine(Round());
    }

    void OnAnswersAgain()
    {
        // What the game did in the silence goes at once, not after the queue's own pause.
        hurriedAt = Clock.RealTime;
        if (BadServer.get.firstData)
            BadServer.get.SendSavedQueueNow();
        if (state != State.Fetching)
            state = State.NotAgreed;
        Begin();
    }

    // A proxy that fails in front of the server answers, so no silence ends when it recovers: the round starts at once and fetches
    // until the server's own answer comes, and its record then settles what the unclear request did, as it would after a silence.
    void OnGivenUpUnclear()
    {
        afterUnclear = true;
        if (state == State.Fetching)
        {
            agreeAgain = true;
            return;
        }

        state = State.NotAgreed;
        Begin();
    }

    IEnumerator Round()
    {
        latest = null;
        while (!PlayerId.IsAuthIdReady())
            yield return Wait.EndOfFrame;

        Manager.Find<LevelDownloadManager>()?.UpdateLevelsPackage();
        if (!PlayerDataManager.playerDataRecived)
        {
            Record? copy = null;
            yield return Fetch(record => copy = record);
            manager.ApplyCopy(copy!);
        }

        while (!BadServer.get.syncCheck || !BadServer.get.IsQueueEmpty())
            yield return Wait.EndOfFrame;

        // A request that leaves the queue while the record is on its way may be missing from it, and the rules leave alone what
        // such a request changed: the record is asked for again, a few times at most, for one that holds everything.
        PlayerDataManager.HeldPurchases before;
        Record? after = null;
        for (var asked = 1; ; asked++)
        {
            while (!BadServer.get.IsQueueEmpty())
                yield return Wait.EndOfFrame;
            before = AgreementRules.HeldBeforeTheRecord();
            yield return Fetch(record => after = record);
            if (after!.settledMark == BadServer.get.settledMark || asked == MostRecordsARound)
                break;
        }

        // Numbers from before a request that the record holds would undo what it did, as a win given up as unclear that the
        // server applied: the rules follow numbers at least as new as the record.
        yield return FetchLatestNumbers(after.settledMark);

        AgreementRules.Follow(after, latest!.data, before, AgreementRules.HeardEverything, AgreementRules.All.Where(rule => !rule.waitsForEvents));

        while (Manager.Find<LiveOpsManager>() is { IsLoaded: false })
            yield return Wait.EndOfFrame;
        AgreementRules.Follow(after, latest!.data, before, AgreementRules.HeardEverything, AgreementRules.All.Where(rule => rule.waitsForEvents));

        state = State.Agreed;
        afterUnclear = agreeAgain;
        agreed.OnNext(Unit.Default);
        if (agreeAgain)
        {
            agreeAgain = false;
            state = State.NotAgreed;
            Begin();
        }
    }

    /// <summary>
    /// Asks for the server's record until it comes, with pauses that double from 2 s to a minute, and calls back with it. A failed
    /// answer, such as a proxy's 502, is no silence, so no later round would ask again: whatever waits for the record asks here.
    /// </summary>
    public IEnumerator Fetch(Action<Record> onRecord) => AskUntilItComes<Record>(manager.AsyncGetFullData, onRecord);

    /// <summary>Asks for the player's numbers until they come, as <see cref="Fetch"/> asks for the record.</summary>
    public IEnumerator FetchNumbers(Action<PlayerData> onNumbers) => AskUntilItComes<PlayerData>(
        (answer, failed) => BadServer.get.GetPlayerData(reply => answer(reply.data), failed), onNumbers);

    IEnumerator AskUntilItComes<T>(Action<Action<T?>, Action> ask, Action<T> onAnswer) where T : class
    {
        for (var pause = FirstPauseSeconds; ; pause = Math.Min(pause * 2, LongestPauseSeconds))
        {
            var (answered, answer) = (false, (T?)null);
            ask(got => (answered, answer) = (true, got), () => answered = true);
            while (!answered)
                yield return Wait.EndOfFrame;
            if (answer is not null)
            {
                onAnswer(answer);
                yield break;
            }

            yield return Pause(pause);
        }
    }

    // Fetches the numbers unless the round holds some that came once the queue had passed the mark.
    IEnumerator FetchLatestNumbers(int mark)
    {
        bool Fresh() => latest is not null && latestMark >= mark;
        for (var pause = FirstPauseSeconds; !Fresh(); pause = Math.Min(pause * 2, LongestPauseSeconds))
        {
            var answered = false;
            BadServer.get.GetPlayerData(_ => answered = true, () => answered = true);
            while (!answered)
                yield return Wait.EndOfFrame;
            if (!Fresh())
                yield return Pause(pause);
        }
    }

    // A pause that the server's answering again cuts short, and, after a request given up as unclear, its first proper answer.
    IEnumerator Pause(float seconds)
    {
        var from = Clock.RealTime;
        for (var until = from + seconds; Clock.RealTime < until && !(hurriedAt > from) && !(afterUnclear && ServerReach.AnsweredProperlyAt > from);)
            yield return Wait.EndOfFrame;
    }
}
