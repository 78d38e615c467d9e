using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>Shows, beside a level's goals, that the level counts for the streak.</summary>
public sealed class WinstreakMinigameStartBarBehaviour : UIBehaviour<IMinigameStartBarBehaviourParam>
{
    public required SceneObject pictureTemplate;

    public static WinstreakMinigameStartBarBehaviour Build() =>
        new() { pictureTemplate = Showpiece("events/streak-thriving", 280).Named("StreakMark") };

    protected override void Show(LiveOp liveOp, IMinigameStartBarBehaviourParam param) => pictureTemplate.Clone(param.winstreakImageParent);
}
