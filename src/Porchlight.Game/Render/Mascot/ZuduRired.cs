namespace Porchlight.Render;

// TODO(Render): everything, and its look in MinigameTemplate.
/// <summary>The mascot, who follows the play from beside the board.</summary>
public sealed class ZuduRired : Component
{
    public void InitMascot(MatchThreeSwapRule rule) { }
}
