namespace Porchlight.DevTools;

// TODO(DevTools): everything, and a line in ManagersTemplate.
/// <summary>Runs the tests of the bot that plays as a player would.</summary>
public sealed class AiPlayerManager : Manager
{
    public override void Init() { }

    public void OnAttempt(bool hasWon) { }

    public void StopTest() { }
}
