namespace Porchlight.Economy;

/// <summary>A reward from a live event, as the server announces it and the game saves it until it is shown.</summary>
public sealed class RewardToClaim
{
    public const string liveOpTournamentSource = "liveoptournament";
    public const string liveOpTeamChestSource = "teamchest";

    public Dictionary<RewardType, string> rewards = [];
    public string? source;
    public string? eventId;
    public long timeReceived;
    public string? modelVersion;

    /// <summary>The team's standings when the reward was earned.</summary>
    public TeamChestBucketStatus? bucketSnapshot;

    public bool IsFrom(string sourceName) => sourceName.Equals(source, StringComparison.OrdinalIgnoreCase);

    public bool IsFromSameEventAs(RewardToClaim other) => eventId == other.eventId;
}
