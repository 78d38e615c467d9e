namespace Porchlight.Services;

// TODO(Services): everything.
/// <summary>Reports the frame rate of each part of the game.</summary>
public sealed class FPSStatReporter
{
    public void SetGameMode(GameMode mode) { }
}
