namespace Porchlight.LiveOps;

/// <summary>How far a community has come with its chest, as the server sends it and a snapshot keeps it.</summary>
public sealed class TeamChestBucketStatus
{
    const int ClanPrefixLength = 16;

    public int bucketId { get; set; }
    public string? eventId { get; set; }

    /// <summary>A prefix of fixed length, followed by the community's name.</summary>
    public string? clanId { get; set; }

    public int clanScore { get; set; }
    public bool isBucketFinished { get; set; }

    /// <summary>The server's time in Unix seconds.</summary>
    public string? currentTime { get; set; }

    /// <summary>From the first place down.</summary>
    public List<TeamChestPlayerInfo>? players { get; set; }

    public string GetClanName() => clanId is { Length: > ClanPrefixLength } ? clanId[ClanPrefixLength..] : "";
}

/// <summary>What one member has given to the chest.</summary>
public sealed class TeamChestPlayerInfo
{
    public string? playerId { get; set; }
    public int score { get; set; }
    public long timeScored { get; set; }
    public bool hasReceivedRewardInThisEvent { get; set; }
    public int avatarIndex { get; set; }
    public string? nickname { get; set; }
}
