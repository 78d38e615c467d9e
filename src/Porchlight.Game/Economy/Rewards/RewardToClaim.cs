using Newtonsoft.Json.Linq;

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

    // TODO(LiveOps): the type of the team chest's bucket status
    /// <summary>The team's standings when the reward was earned.</summary>
    public JObject? bucketSnapshot;
}
