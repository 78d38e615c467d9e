namespace Porchlight.Services;

// TODO(Services): everything.
/// <summary>Counts what happens on the board in one level.</summary>
public sealed class MinigameStatCollector : Component
{
    public void Init() { }

    public void OnGameOver() { }

    public Summary GetSummary() => new();

    public sealed record Summary;
}
