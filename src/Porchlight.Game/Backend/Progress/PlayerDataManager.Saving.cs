/*
 * Pushes the game's current progress to the server over HTTP. Single values travel as request
 * fields through SendQuery, and JSON texts as a post body through SendSavePost; both add the
 * player's identity and end in OnSaved, where the answer may bring data back to the game before
 * the caller's callback runs. SaveAllPlayerData and ClearData go to routes of their own and skip
 * OnSaved, so their answers never start a recovery.
 */
namespace Porchlight.Backend;

// One command for each kind of progress. A save that fails is not retried; the next one of its kind carries everything again.
public sealed partial class PlayerDataManager
{
    const string controllerUrl = "match";
    const int ResetContent = 205;

    static CurrencyManager Wallet => Get<CurrencyManager>();

    public void SaveBoosters() => SendSavePost("setBoostersPost", Boosters.GetPlayerBoosterJson());

    public void SaveLevels() => PostRooms(RoomRecords.GetPlayerLevels());

    /// <summary>
    /// Posts the text last stored under the save key rather than building it from the rooms, so
    /// changes not yet stored there are not sent.
    /// </summary>
    public void SaveLevelsUsingCachedJson() => PostRooms(Preferences.GetString(LevelManager.LEVELS_SAVE_KEY));

    public void SaveMinigame() => SendSaveRequest("setminigameprogress", Progress.currentLevel);

    public void SaveTutorial() => SendSaveRequest("settutorialfinished", Tutorial.IsFinished());

    /// <summary>
    /// The number sent is one less than the finished count: 3 finished rooms send 2, and none send
    /// -1.
    /// </summary>
    public void SaveCurrentRoom(Action? onFinish = null) =>
        SendSaveRequest("setcurrentroom", RoomRecords.GetFinishedLevels() - 1, onFinish);

    public void SaveEventsData(string data) => SendSaveRequest("setevents", data);

    public void SaveHC() => SendQuery("setcurrency", null, ("value", Wallet.hardCurrency.Value), ("type", "hc"));

    public void SaveSC() => SendQuery("setcurrency", null, ("value", Wallet.currency.Value), ("type", "sc"));

    public void SaveSS() => SendQuery("setsuperstar", null, ("value", Wallet.superStarCurrency.Value), ("type", "ss"));

    public void SaveCurrency() => SendQuery("setfullcurrency", null, ("hc", Wallet.hardCurrency.Value), ("sc", Wallet.currency.Value));

    public void DebugSaveAll()
    {
        SaveBoosters();
        SaveHC();
        SaveSC();
        SaveLevels();
        SaveMinigame();
        SaveTutorial();
    }

    public void SaveAllPlayerData()
    {
        var fields = new Dictionary<string, object>
        {
            ["sc"] = Wallet.currency.Value,
            ["hc"] = Wallet.hardCurrency.Value,
            ["superstar"] = Wallet.superStarCurrency.Value,
            ["level"] = Progress.currentLevel,
        };
        // Booster names share one dictionary with the four keys above, so a booster whose
        // lowercase name equals one of them would replace its value.
        foreach (var (booster, count) in Boosters.GetPlayerBoosters())
            fields[booster.ToLowerInvariant()] = count;
        SimpleRequestMaker.MakePost(Request.Address(url, DirectRoutes.SetPlayerData), fields, null,
            failed => FailingCalls.Failed(failed.Error!));
    }

    /// <summary>Has the server forget the player, then forgets everything here and quits.</summary>
    public void ClearData() => SimpleRequestMaker.MakeRequest(Request.Address(url, DirectRoutes.ClearPlayer), Identified(), _ =>
    {
        // Runs only once the server has answered; a failed request leaves the local data in place
        // and the game running.
        Preferences.DeleteAll();
        Application.Quit();
    }, FailingCalls.Failed);

    public void SendSaveRequest(string command, object value, Action? onFinish = null) => SendQuery(command, onFinish, ("value", value));

    public void SendSavePost(string command, string value, Action? onFinish = null) =>
        SimpleRequestMaker.MakePost(AddressOf(command), Identified(), value,
            answer => OnSaved(answer, onFinish), failed => FailingCalls.Failed(failed.Error!));

    /// <summary>
    /// ToDictionary throws on a repeated key, so no caller may pass a field named gamename or
    /// playerId.
    /// </summary>
    static Dictionary<string, object> Identified(params (string, object)[] fields) =>
        fields.Prepend(("playerId", PlayerId.GetDataId())).Prepend(("gamename", ConnectionInfoSingleton.get.gameName)).ToDictionary();

    /// <summary>
    /// No slash is put between the two parts, so url must end with its own.
    /// </summary>
    string AddressOf(string command) => $"{url}{controllerUrl}/{command}";

    /// <summary>
    /// The callback keeps the very text that was posted, so OnLevelsPosted hears what the server
    /// received even if the rooms changed meanwhile.
    /// </summary>
    void PostRooms(string records) => SendSavePost("setLevelsPost", records, () => RoomRecords.OnLevelsPosted(records));

    void SendQuery(string command, Action? onFinish, params (string, object)[] fields) =>
        SimpleRequestMaker.MakeRequest(AddressOf(command), Identified(fields),
            answer => OnSaved(answer, onFinish), FailingCalls.Failed);

    void OnSaved(HttpRequest answer, Action? onFinish)
    {
        // Status 205 marks an answer whose text is handed to RecoverData; onFinish still runs
        // afterwards, as for any other answer.
        if (answer.Status == ResetContent)
            RecoverData(answer.Text);
        onFinish?.Invoke();
    }
}
