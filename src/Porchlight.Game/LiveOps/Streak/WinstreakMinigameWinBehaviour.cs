namespace Porchlight.LiveOps;

/// <summary>Grows the streak's tree on the win screen, in the place of the left figure.</summary>
public sealed class WinstreakMinigameWinBehaviour : UIBehaviour<IMinigameWinBehaviourParam>
{
    // TODO(LiveOps): the tree
    public LiveopVisualRepresentation? treeTemplate;

    protected override void Show(LiveOp liveOp, IMinigameWinBehaviourParam param)
    {
        if (treeTemplate is null || liveOp is not WinStreak streak || !streak.WasLiveopsShown())
            return;

        param.leftCharacter.Active = false;
        treeTemplate.CloneOwner(param.winstreakTreeParent)
            .Init(streak.GetSteps(), streak.currentCount, rewardAction: null, enableAditionalElements: false, fromWin: true);
    }
}
