using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>The server's reply to every call of the hub's tournament.</summary>
public sealed class TournamentResponse
{
    public string? bucketId;

    /// <summary>The real players of the bucket, in any order.</summary>
    public List<TournamentPlayerData>? data;

    public Dictionary<string, int>? reward;
    public bool isFinished;
    public int place;

    /// <summary>The bucket's start, in Unix seconds.</summary>
    public int time;

    [JsonIgnore]
    public KeyValuePair<string, int>? RewardToGet => reward is { Count: > 0 } ? reward.First() : null;

    public string TimeLeftText() => TimeText.OfSeconds(
        (long)time + Manager.Get<ModelManager>().misc.GetTournamentDuration() - (long)Manager.Get<TimeManager>().GetCurrentTimestamp());
}

/// <summary>One player of a bucket, as the server sends it and as bots are saved.</summary>
public sealed class TournamentPlayerData
{
    public string? playerId;
    public int playerScore;
    public int playerAvatar;
    public string playerNick = "";
    public bool isBot;

    [JsonIgnore]
    public bool IsThisPlayer => !isBot && playerId == PlayerId.GetId();
}
