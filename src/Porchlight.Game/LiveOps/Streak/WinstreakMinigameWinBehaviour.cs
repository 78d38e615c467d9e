namespace Porchlight.LiveOps;

/// <summary>Grows the streak's tree on the win screen, in the place of the left figure.</summary>
public sealed class WinstreakMinigameWinBehaviour : UIBehaviour<IMinigameWinBehaviourParam>
{
    protected override void Show(LiveOp liveOp, IMinigameWinBehaviourParam param)
    {
        if (liveOp is not WinStreak streak || !streak.WasLiveopsShown())
            return;

        param.leftCharacter.Active = false;
        TreeTemplate.Build().Owner.Spawn(param.winstreakTreeParent).Require<TreeGenerator>()
            .Init(streak.GetSteps(), streak.currentCount, rewardAction: null, enableAditionalElements: false, fromWin: true);
    }
}
