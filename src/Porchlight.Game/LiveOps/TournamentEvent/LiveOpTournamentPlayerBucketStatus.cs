namespace Porchlight.LiveOps;

/// <summary>The standings of a tournament's bucket, as the server sends them.</summary>
public sealed class LiveOpTournamentPlayerBucketStatus
{
    public int id { get; set; }
    public bool isBucketFinished { get; set; }
    public bool isRewardCollected { get; set; }
    public long currentTime { get; set; }
    public string? eventId { get; set; }

    /// <summary>From the first place down.</summary>
    public List<LiveOpTournamentPlayerData>? playerList { get; set; }

    /// <summary>Counts from 1, which is also the place of a player who is not listed.</summary>
    public int GetPlayerPlace(string playerId) => GetPlayerInBucket(playerId) is { } player ? playerList!.IndexOf(player) + 1 : 1;

    public LiveOpTournamentPlayerData? GetPlayerInBucket(string playerId)
    {
        var player = playerList?.Find(listed => listed.id == playerId);
        if (player is null && playerList is not null)
        {
            Log.Error(PlayerId.Conceal(
                $"[LiveOpTournament] Player {playerId} not found in player bucket status with {playerList.Count} players in it"));
        }

        return player;
    }
}

/// <summary>One player in a tournament's bucket, with the rewards of the place that they hold.</summary>
public sealed record LiveOpTournamentPlayerData(
    string id, int avatarIndex, string nickname, int score, List<LiveOpReward>? rewards, long timeScored, string? eventTarget);
