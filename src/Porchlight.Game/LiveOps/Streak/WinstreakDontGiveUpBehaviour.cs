using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>Shows, beside the last offer of moves, the streak's tree about to wilt.</summary>
public sealed class WinstreakDontGiveUpBehaviour : UIBehaviour<IDontGiveUpBehaviourParam>
{
    public required SceneObject pictureTemplate;

    public static WinstreakDontGiveUpBehaviour Build() =>
        new() { pictureTemplate = Icon("events/streak-wilting", 300).Named("StreakAtStake").Playing(Motions.Pulse) };

    protected override void Show(LiveOp liveOp, IDontGiveUpBehaviourParam param) => pictureTemplate.Clone(param.winstreakParent);
}
