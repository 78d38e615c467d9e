using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>Shows, in the last offer of moves among what the loss would cost, the streak's tree about to wilt.</summary>
public sealed class WinstreakDontGiveUpBehaviour : UIBehaviour<IDontGiveUpBehaviourParam>
{
    public required SceneObject pictureTemplate;

    public static WinstreakDontGiveUpBehaviour Build() =>
        new() { pictureTemplate = Icon("events/streak-wilting", 200).Named("StreakAtStake").Playing(Motions.Pulse) };

    protected override void Show(LiveOp liveOp, IDontGiveUpBehaviourParam param)
    {
        pictureTemplate.Clone(param.winstreakParent);
        param.winstreakParent.Active = true;
    }
}
