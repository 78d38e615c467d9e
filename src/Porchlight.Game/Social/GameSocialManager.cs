namespace Porchlight.Social;

// TODO(Social): everything, and a line in ManagersTemplate.
/// <summary>The player's side of the community.</summary>
public sealed class GameSocialManager : Manager
{
    public override void Init() { }

    public bool IsSocialActive() => false;

    public void ShowZeroLivesNotifications(bool show) { }
}
