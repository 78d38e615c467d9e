namespace Porchlight.LiveOps;

// TODO(LiveOps): everything.
/// <summary>Keeps the hub's icons of the live events, and introduces the community.</summary>
public sealed class MetagameSocialLiveOpsController : MetagameController
{
    public void CreateLiveOpsButtons() { }

    public bool ShowSocialDialog() => false;
}
