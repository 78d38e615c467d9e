using R3;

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

    public static readonly Subject<string> onBoosterFinish = new();

    public string GetCurrentBoosterName() => "";

    public void Cancel() { }
}
