/*
 * Shows a closed and an open chest picture in one place and swaps them in a single animation. The
 * closed one breathes in a loop until the Open trigger is set on chestAnimator, which
 * ChestPopupConnector does on a claim. No transition leads back, so the chest stays open.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The large chest of the popup, which rattles and springs open.</summary>
public sealed class ChestUIElements : Component
{
    public const string Open = "Open";

    const string Closed = "Closed";
    const float Size = 340;
    /// <summary>
    /// One time for the swap and for the start of the open chest's growth from 0.8 to 1; at 0.45 s
    /// of 0.8 s no frame shows both chests or neither.
    /// </summary>
    const float BurstTime = 0.45f;

    static readonly StateMachine opening = new StateMachine(Closed)
        .State(new AnimationClip(Closed, 2.4f).Scale("Closed", (0, 1), (1.2f, 1.04f), (2.4f, 1)).Looping())
        .State(new AnimationClip(Open, 0.8f)
            .Turn("Closed", (0, 0), (0.1f, 7), (0.2f, -7), (0.3f, 9), (BurstTime, 0))
            .Active("Closed", (0, true), (BurstTime, false))
            .Active("Opened", (0, false), (BurstTime, true))
            .Scale("Opened", 0.8f, 1, Ease.OutBack, start: BurstTime))
        .On(Open, from: Closed, to: Open);

    public required Animator chestAnimator;
    public required Image chestImageClosed;
    public required Image chestImageOpened;

    public static SceneObject Build() =>
        Box("Chest", Size, Size,
                Sunburst(Size * 1.5f),
                Icon("chests/closed", Size).Named("Closed").Out(out Image closed),
                Icon("chests/open", Size).Named("Opened").Out(out Image opened).Inactive().Containing(
                    Icon("icons/coin", 64).At(-150, -125),
                    Icon("icons/diamond", 64).At(150, -125),
                    Glitter.Twinkling(new(Size))))
            .With(new Animator(opening), out var animator)
            .With(new ChestUIElements { chestAnimator = animator, chestImageClosed = closed, chestImageOpened = opened });
}
