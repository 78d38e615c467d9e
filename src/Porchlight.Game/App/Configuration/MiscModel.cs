/*
 * Gives the game typed getters over the current settings store, each pairing a key with the value
 * used when that key is absent. Keys held in static Setting fields are found by the base class and
 * declared, so they are typed and saved between runs; keys written inline or in the piggy pairs
 * are undeclared and last for the run. Read falls back on text it cannot parse, while ReadStrictly
 * looks at the text entry alone and throws when it is malformed. Lists and JSON are parsed anew at
 * each call, so they follow the latest download.
 */
using Newtonsoft.Json;

namespace Porchlight.App;

/// <summary>The switches and numbers that have no module of their own.</summary>
public sealed class MiscModel : ModelModule
{
    /// <summary>
    /// FillModelDescription finds these by reflection, so they must stay static fields. The type
    /// argument picks the map and the preference that hold the value.
    /// </summary>
    static readonly Setting<int> keyLoadingTipsCount = new("loading.tips.count", 3);
    static readonly Setting<float> keyLoadingTipsInterval = new("loading.tips.interval", 2);
    static readonly Setting<float> keyNewEpisodeEnergy = new("new.episode.energy", 1);
    static readonly Setting<bool> keyLoopEnabled = new("loop.enabled", true);
    static readonly Setting<int> keyRoomIconsStyle = new("ui.room.icons.style", 0);

    /// <summary>
    /// Being instance properties, these pairs are passed over by that reflection; they serve as
    /// arguments to GetPiggyInfoByKey.
    /// </summary>
    public (string Key, int Default) keyPiggyMaxCapacity => ("piggy.maxcapacity", 69);
    public (string Key, int Default) keyPiggyFirstStep => ("piggy.firststep", 33);
    public (string Key, int Default) keyPiggyEasyReward => ("piggy.easyreward", 69);
    public (string Key, int Default) keyPiggyHardReward => ("piggy.hardreward", 69);
    public (string Key, int Default) keyPiggyLevelRequired => ("piggy.lvlreq", 50);
    public (string Key, int Default) keyPiggyStartValue => ("piggy.startvalue", 1000);
    public (string Key, int Default) keyPiggyFakeDuration => ("piggy.timer.shown", 172800);
    public (string Key, int Default) keyPiggyRealDuration => ("piggy.timer.real", 345600);
    public (string Key, int Default) keyPiggyCooldown => ("piggy.cooldown", 7);

    /// <summary>
    /// A value sent as the text "40" is parsed on the first read and then kept as an int; text that
    /// is no integer gives the pair's own default without an error.
    /// </summary>
    public int GetPiggyInfoByKey((string Key, int Default) pair) => Read(pair.Key, pair.Default);
    public bool IsPiggyEnabled() => Read("piggy.enabled", true);
    public bool GetIsBadServer() => Read("piggy.isbadserver", true);

    public string GetStorePage() => Read("store.page", "");
    public int GetLoadingTipsCount() => Read(keyLoadingTipsCount);
    public float GetLoadingTipsInterval() => Read(keyLoadingTipsInterval);
    public int GetRewardControllerRequestCooldown() => Read("rewardmanager_request_cooldown", 5);
    public int GetTargetFrameRate() => Read("target.framerate", 30);
    public bool IsLoopEnabled() => Read(keyLoopEnabled);
    public bool IsMinigameLagEnabled() => Read("minigame.gravity.lag", false);
    public float GetNewEpisodeEnergy() => Read(keyNewEpisodeEnergy);

    /// <summary>
    /// bool.Parse takes "true" and "false" in any case, so a server value of "1" throws a
    /// FormatException here instead of giving the default.
    /// </summary>
    public bool AreDialogsEnabled() => ReadStrictly("dialogs.enabled", true);
    public bool AreTasksEnabled() => ReadStrictly("tasks.enabled", true);
    public bool IsTaskTimerEnabled() => ReadStrictly("tasks.timer.enabled", true);
    public int GetTaskTimer() => ReadStrictly("tasks.timer.time", 20);
    public int GetTaskTutorialCooldown() => ReadStrictly("tasks.tutorial.cooldown", 5);

    /// <summary>
    /// Missing or non-numeric text gives the caller's count; "12" gives 12, and zero or a negative
    /// number is returned as it is.
    /// </summary>
    public int GetEnabledRoomsNumber(int shipped) => int.TryParse(Read("rooms.enabled.rooms.number", ""), out var count) ? count : shipped;
    public int GetFakeRoomsNumber() => int.TryParse(Read("rooms.fake.rooms.number", ""), out var count) ? count : 1;

    /// <summary>
    /// One bad piece discards the whole list: "0;4;9" gives 0, 4 and 9, but "0;4;" ends in an empty
    /// piece and gives 0 and 5. The check has to come first, because int.Parse would throw.
    /// </summary>
    public int[] GetSeasonsIndexes() =>
        Read("rooms.seasons.indexes", "").Split(';') is var starts && starts.All(start => int.TryParse(start, out _))
            ? Array.ConvertAll(starts, int.Parse)
            : [0, 5];

    /// <summary>
    /// Store keys are case-sensitive, so "Level12" is looked up as room.graph.enabled.level12, and
    /// the server must send the level name in lower case.
    /// </summary>
    public bool IsRoomGraphEnabled(string levelName) => Read($"room.graph.enabled.{levelName.ToLowerInvariant()}", true);
    public bool IsIntroTutorialEnabled() => Read("room.tutorial.intro", true);
    public int GetRoomUIIconsStyle() => Read(keyRoomIconsStyle);

    public string GetDialogueReward(string dialogueName, int nodeIndex, int choice, string defaultVal) =>
        Read($"{dialogueName}.{nodeIndex}.{choice}", defaultVal);

    /// <summary>
    /// Choice 1 at node 2 of "intro" has its reward under intro.2.1 and its price under
    /// intro.2.1.price. The dialogue name keeps its case.
    /// </summary>
    public string GetDialoguePrice(string dialogueName, int nodeIndex, int choice, string defaultVal) =>
        Read($"{dialogueName}.{nodeIndex}.{choice}.price", defaultVal);

    public bool IsTournamentEnabled() => ReadStrictly("tournament.enabled", false);
    public int GetTournamentMaxBucketSize() => Read("endgame.bucket", 25);
    public int GetTournamentDuration() => ReadStrictly("endgame.cup.time", 0);
    public int GetTournamentUpdateCooldown() => ReadStrictly("tournament.scoreupdate.cooldown", 10);

    /// <summary>
    /// Numbers after the second are ignored, so "[2,7,9]" gives 2 and 7; a shorter array or a JSON
    /// null throws.
    /// </summary>
    public Int2 GetTournamentBotDailyIncreaseRange() =>
        JsonConvert.DeserializeObject<int[]>(Read("endgame.bot.daily.cup", "[0,3]")) is [var least, var most, ..]
            ? new(least, most)
            : throw new FormatException("The bots' daily range needs two numbers.");

    /// <summary>For each place that wins something, the amounts by reward name.</summary>
    public Dictionary<int, Dictionary<string, int>> GetRewardsForTournament() =>
        JsonConvert.DeserializeObject<Dictionary<int, Dictionary<string, int>>>(Read("tournament.rewards", "")) ?? [];

    public string GetKey(string key, string value) => Read(key, value);

    public bool GetBoolKey(string key) => ReadStrictly(key, true);

    /// <inheritdoc cref="Settings.GetKeysContaining"/>
    public List<string> GetKeys(string phrase) => settings.GetKeysContaining(phrase);

    /// <summary>
    /// The new settings are already in place here, so what InitModel reads from this module is
    /// current. When no PiggyBankManager is found, the call is skipped.
    /// </summary>
    public override void OnModelDownloaded() => Manager.Find<PiggyBankManager>()?.InitModel();
}
