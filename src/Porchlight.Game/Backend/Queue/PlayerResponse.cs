namespace Porchlight.Backend;

/// <summary>The shape that replies had before <see cref="Response"/>.</summary>
public sealed class PlayerResponse
{
    public PlayerData? playerData;
    public Dictionary<string, object>? additionalData;
    public Reward? reward;
    public double time;
}

/// <summary>What a <see cref="PlayerResponse"/> granted, by reward key.</summary>
public sealed class Reward
{
    public Dictionary<string, object>? rewards;

    public List<KeyValuePair<string, object>> ToList() => [.. rewards ?? []];
}
