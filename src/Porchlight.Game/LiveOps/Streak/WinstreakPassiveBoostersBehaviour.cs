namespace Porchlight.LiveOps;

/// <summary>Shows the streak's tree and hint on the popup before a level.</summary>
public sealed class WinstreakPassiveBoostersBehaviour : UIBehaviour<IPassiveBoostersBehaviourParam>
{
    // TODO(LiveOps): the representation, the tree and the background
    protected override void Show(LiveOp liveOp, IPassiveBoostersBehaviourParam param) { }
}
