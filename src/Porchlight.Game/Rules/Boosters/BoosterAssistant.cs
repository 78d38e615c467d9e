namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>Runs boosters on the board.</summary>
public sealed class BoosterAssistant : SceneAssistant<BoosterAssistant>
{
    public PlayingMode? boosterMode;

    public IEnumerator RunInstant(IBooster booster, bool free)
    {
        yield break;
    }
}
