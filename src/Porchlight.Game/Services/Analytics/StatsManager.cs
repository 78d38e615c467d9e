namespace Porchlight.Services;

// TODO(Services): everything.
/// <summary>Queues and sends the statistics.</summary>
public sealed class StatsManager : Manager
{
    public long? currentMinigameId;

    public override void Init() { }

    public FPSStatReporter fpsReporter { get; } = new();

    public void GetMinigameId(Action<long> callback) { }
}
