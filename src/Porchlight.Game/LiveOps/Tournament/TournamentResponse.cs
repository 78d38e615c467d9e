namespace Porchlight.LiveOps;

// TODO(LiveOps): the players ("data") and RewardToGet
/// <summary>The server's reply to every call of the hub's tournament.</summary>
public sealed class TournamentResponse
{
    public string? bucketId;
    public Dictionary<string, int>? reward;
    public bool isFinished;
    public int place;
    public int time;
}
