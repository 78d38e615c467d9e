namespace Porchlight.DevTools;

// TODO(DevTools): everything, and its controls in HubTemplate
/// <summary>What a developer can do in the hub.</summary>
public sealed class MetagameDevModeController : MetagameController
{
    public void InitDevButtons() { }
}
