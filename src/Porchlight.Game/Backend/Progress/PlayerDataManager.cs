using Newtonsoft.Json;
using Porchlight.States;

namespace Porchlight.Backend;

/// <summary>Keeps a copy of the player's progress on the server, and restores the local progress from it at every start.</summary>
public sealed partial class PlayerDataManager : Manager
{
    const string FirstInitKey = "first_init";
    const int StyleVariants = 3;

    string url = "";
    (string? Address, string? Ours, bool IsSame) lastHeard;

    /// <summary>The server's copy has been applied in this run.</summary>
    public static bool playerDataRecived { get; private set; }

    public bool isFirstInit => !PreferencesHelper.GetBool(FirstInitKey);

    /// <summary>
    /// The last call to the server got no answer. Offline the copy cannot come, and the loading waited out its whole patience for it:
    /// the room took three times as long to appear as online.
    /// </summary>
    static bool isServerSilent;

    static MinigameManager Progress => Get<MinigameManager>();
    static BoosterManager Boosters => Get<BoosterManager>();
    static TutorialManager Tutorial => Get<TutorialManager>();
    static LevelManager RoomRecords => Get<LevelManager>();

    /// <summary>Where the game stands with the server's records in this run.</summary>
    public Agreement agreement { get; private set; } = null!;

    public override void Init()
    {
        url = ConnectionInfoSingleton.get.GetUrl("data");
        isServerSilent = false;
        Http.Finished += HearServer;
        FollowTheServersRefusals();
        PreferencesHelper.SetBool(FirstInitKey, true);
        agreement = new Agreement(this);
        agreement.Begin();
    }

    /// <summary>Calls back when the server's copy has been applied, when the server is found not to answer, or else when the seconds are up.</summary>
    public void PleaseWaitForDataRecover(float seconds, Action? onEnd)
    {
        if (playerDataRecived)
            onEnd?.Invoke();
        else
            RoutineProvider.instance.StartRoutine(WaitForRecovery(seconds, onEnd));
    }

    /// <summary>Applies the server's copy of progress, as the run's first record brings it.</summary>
    public void ApplyCopy(PlayerRecord record)
    {
        Log.Info("Data recovered");
        SetPlayerData(record, isForced: false);
        playerDataRecived = true;
    }

    /// <summary>Applies a copy that the server has forced on the game in answer to a save.</summary>
    public void RecoverData(string replyText)
    {
        if (ServerJson.Read<PlayerRecord>(replyText) is { } record)
            SetPlayerData(record, isForced: true);
    }

    /// <summary>Fetches the server's record; <paramref name="onError"/> hears of a call that failed.</summary>
    public void AsyncGetFullData(Action<PlayerRecord?> onFinish, Action? onError = null)
    {
        var mark = BadServer.get.settledMark;
        SimpleRequestMaker.MakeRequest(AddressOf("getfullplayerdata"), Identified(),
            answer => onFinish(ServerJson.Read<PlayerRecord>(answer.Text) is { } record ? record with { settledMark = mark } : null), failed =>
            {
                FailingCalls.Failed(failed);
                onError?.Invoke();
            });
    }

    public void OnRoomsDecorated()
    {
        BadServer.get.ClearLevelsToDecorate();
        RoomRecords.ValidateAllLevelsArePresent();
        RoomRecords.ValidatePlayerHasUnlockedLevels();
    }

    // Any call to the server tells whether it answers; the copy itself is applied whenever it comes, waited for or not.
    void HearServer(HttpRequest request)
    {
        if (!request.IsAborted && IsSameServer(request.Url))
            isServerSilent = request.GotNoAnswer;
    }

    // Asked of every answer, which comes from the same few addresses: the last one's outcome is kept.
    bool IsSameServer(string address)
    {
        if (address == lastHeard.Address && url == lastHeard.Ours)
            return lastHeard.IsSame;

        var isSame = Uri.TryCreate(address, UriKind.Absolute, out var called) && Uri.TryCreate(url, UriKind.Absolute, out var ours)
            && called.Authority == ours.Authority;
        lastHeard = (address, url, isSame);
        return isSame;
    }

    static bool IsTrue(string? text) => bool.TryParse(text, out var value) && value;

    static IEnumerator WaitForRecovery(float seconds, Action? onEnd)
    {
        Log.Info("Started waiting for data recover");
        for (var time = seconds; !playerDataRecived && !isServerSilent && time > 0; time -= Clock.DeltaTime)
            yield return Wait.EndOfFrame;

        Log.Info("End waiting");
        onEnd?.Invoke();
    }

    void SetPlayerData(PlayerRecord record, bool isForced)
    {
        // Leaving out the number is the server's one way to take a player back.
        Progress.currentLevel = int.TryParse(record.minigame_progress, out var level) ? Math.Max(level, Progress.currentLevel) : 1;
        if (!string.IsNullOrEmpty(record.boosters))
            Boosters.ForceLoadPlayerBoosters(record.boosters);
        if (IsTrue(record.tutorial))
            Tutorial.Skip();
        RoomRecords.LoadPlayerLevels(record.levels, isForced || IsTrue(record.levels_dirty));
        if (AgreementRules.ReadList(record.roomsPaid) is { } roomsPaid)
            RoomRecords.HearRoomsPaid(roomsPaid);

        Progress.Save();
        Boosters.Save(sendSave: false);
        Tutorial.Save();

        if (int.TryParse(record.levels_to_decorate, out var rooms))
            RoomChooser.DecorateEpisodeInBackground(0, Chance.Play.Range(0, StyleVariants), rooms, OnRoomsDecorated);
    }

    /// <summary>
    /// The server's copy. Every member is read as text; <c>boosters</c> and <c>levels</c> (the rooms) hold JSON, and so does
    /// <c>pieces</c>, the list of the pieces that the server has sold, by its books rather than the copy, and <c>eventSteps</c>, the
    /// event steps that it has paid, as "{run}.{index}"; <c>loopPlace</c> is the loop level that the server prices the next loop
    /// win as; <c>chestWins</c> and <c>chestsPaid</c> are the level chest's wins and the chests that the server has paid;
    /// <c>styles</c> lists the styles that it has sold, as "{room}.{category}.{index}", and <c>choices</c> the story choices
    /// that it has heard of, as "{dialogue in lower case}.{node}", both in JSON; <c>roomsPaid</c> lists in JSON the rooms whose
    /// reward it has paid; <c>wheelSpins</c> and <c>wheelWinsToGo</c> are the wheel's free spins used and the wins still wanted
    /// for the next one; <c>unlimitedLivesUntil</c>, while there is one to come, the end in Unix seconds of the unlimited lives
    /// that the server granted; <c>multipliers</c>, while there are any, the consumable multipliers that it granted and no win has used.
    /// </summary>
    public sealed record PlayerRecord(
        string? sc, string? hc, string? ss, string? boosters, string? levels, string? minigame_progress, string? tutorial,
        string? events, string? currentRoom, string? levels_dirty, string? levels_to_decorate, string? pieces = null,
        string? eventSteps = null, string? loopPlace = null, string? chestWins = null, string? chestsPaid = null,
        string? styles = null, string? choices = null, string? roomsPaid = null, string? wheelSpins = null,
        string? wheelWinsToGo = null, string? unlimitedLivesUntil = null, string? multipliers = null)
    {
        /// <summary>
        /// The queue's mark when the record was asked for: a request that has left the queue since may have been applied after the
        /// server read the record, which then does not hold it.
        /// </summary>
        [JsonIgnore]
        public int settledMark { get; init; }
    }
}
