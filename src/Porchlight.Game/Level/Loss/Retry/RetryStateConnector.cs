using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="RetryState"/>.</summary>
public sealed class RetryStateConnector : UIConnector
{
    public required Button playButton;
    public required Button cancelButton;

    /// <summary>The goals still missing, in the look of the other popups of a lost level.</summary>
    public required GoalContent goals;

    /// <summary>Says that the loss has cost a life.</summary>
    public required SceneObject bubble;

    [Template("States/RetryState")]
    static SceneObject Build() =>
        Popup("Retry", size: new(940, 640), ("retry.header", "You lose!"), out var close,
            Caption(("retry.goals", "You lose!"), 800),
            Inset(800, 200, Row(gap: 28).Out(out var row).With(new GoalContent { goalParent = row }, out var goals)),
            GreenButton("Play", ("retry.play", "Retry"), width: 440).Out(out Button play))
        .InRedRibbon()
        .WithDodiz("sad")
        .Beside(Bubble(250, 150, Row(gap: 0, LossPieces.BrokenLife(112), Caption("-1", 84, TitleSize)).At(0, 4))
            .Pinned(Alignment.BottomLeft, -190, 540).Playing(Motions.Bob).Out(out var bubble))
        .With(new RetryStateConnector { playButton = play, cancelButton = close, goals = goals, bubble = bubble });
}
