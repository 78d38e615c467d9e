namespace Porchlight.Server;

/// <summary>A player, real or made up, in the standings of an event. The id is the public one.</summary>
sealed record Contestant
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public int Avatar { get; init; }
    public int Score { get; init; }
    public long TimeScored { get; init; }

    /// <summary>From the first place down. Of two with the same score, whoever had it first is ahead.</summary>
    public static List<Contestant> Ranked(IEnumerable<Contestant> contestants) =>
        [.. contestants.OrderByDescending(each => each.Score).ThenBy(each => each.TimeScored)];
}
