namespace Porchlight.Backend;

/// <summary>The game server's reply to a queued call or to the player-data fetch.</summary>
public sealed class Response
{
    public PlayerData? data;
    public Dictionary<string, object>? additionalData;

    /// <summary>What the call granted, by reward key.</summary>
    public Dictionary<string, object>? reward;

    public double time;

    public List<KeyValuePair<string, object>> ToList() => [.. reward ?? []];
}
