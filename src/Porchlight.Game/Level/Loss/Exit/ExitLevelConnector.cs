/*
 * Builds the popup that asks whether to leave the level, and sets which of its two bodies shows.
 * InitLiveOps lets the live events act on the display, then shows the body with event points if
 * the display holds one, or else the plain body. InitLife settles what is said of lives: the
 * broken hearts in both bodies, and the other hearts and the two lines of the plain one.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="ExitLevelPopup"/>.</summary>
public sealed class ExitLevelConnector : UIConnector
{
    /// <summary>
    /// Bound to the button that keeps playing, while closeButton is bound to the one that gives the
    /// level up.
    /// </summary>
    public required Button acceptButton;
    public required Button closeButton;
    public required LostLiveOpsDisplay display;
    public required SceneObject liveopObject;
    public required SceneObject noLiveopObject;

    /// <summary>What the plain prompt shows where leaving costs no life: the heart as it stands, and the line that says so.</summary>
    public required SceneObject unlimitedLife;
    public required SceneObject wholeLife;
    public required SceneObject losesALife;
    public required SceneObject keepsTheLives;

    /// <summary>Says whether leaving costs a life: under unlimited lives, or on a level outside the progress, it costs none.</summary>
    public void InitLife()
    {
        // In the plain body one heart shows: broken if a life is at stake, otherwise the unlimited
        // or the whole one. With limited lives on a level outside the progress, both values are
        // false, so the whole heart stands beside the line that no life is lost.
        var atStake = LossPieces.LifeAtStake;
        var unlimited = Manager.Get<EnergyManager>().IsEnergyInfinite();
        LossPieces.ShowLifeAtStake(Owner);
        (losesALife.Active, keepsTheLives.Active) = (atStake, !atStake);
        (unlimitedLife.Active, wholeLife.Active) = (!atStake && unlimited, !atStake && !unlimited);
    }

    public void InitLiveOps(Dictionary<string, int> possibleLiveOps)
    {
        // The events work on this same display, so hasAnyLiveOp may be read only after they have
        // all performed. Where no LiveOpsManager is found, nothing performs and the display's own
        // state decides.
        var param = new IExitLevelBehaviourParam(display, possibleLiveOps);
        Manager.Find<LiveOpsManager>()?.Foreach<IExitLevelBehaviour>(liveOp => liveOp.Perform(param));
        (liveopObject.Active, noLiveopObject.Active) = (display.hasAnyLiveOp, !display.hasAnyLiveOp);
    }

    [Template("States/ExitLevelPopup")]
    static SceneObject Build() =>
        Popup("ExitLevel", size: new(1000, 660), ("exit.level.header", "Leave the level?"),
            Column(gap: 16,
                Inset(860, 220, Row(gap: 0,
                    LossPieces.BrokenLife(170).Playing(Motions.Pulse),
                    Icon("icons/life-infinite", 170).Named("UnlimitedLife").Inactive().Out(out var unlimited),
                    Icon("icons/life", 170).Named("WholeLife").Inactive().Out(out var whole))),
                Paragraph(("exit.level.text", "If you leave now, you lose a life."), 860, 90).Named("LosesALife").Out(out var loses),
                Paragraph(("exit.level.text.no.life", "If you leave now, you won't lose a life."), 860, 90).Named("KeepsTheLives").Inactive()
                    .Out(out var keeps)).Out(out var plain),
            Column(gap: 16,
                Paragraph(ExitContent.Warning, 860, 90),
                Inset(860, 220, Row(gap: 30, LossPieces.BrokenLife(160), LostLiveOpsDisplay.Build().Out(out LostLiveOpsDisplay display))))
                .Out(out var withEvents),
            Row(gap: 36,
                RedButton("Resign", ("exit.level.resign", "Give up")).Out(out Button resign),
                GreenButton("Stay", ("exit.level.stay", "Keep playing"), width: 460).Out(out Button stay)))
        .WithDodizOnTheRight("thinking")
        .With(new ExitLevelConnector
        {
            acceptButton = stay,
            closeButton = resign,
            display = display,
            liveopObject = withEvents,
            noLiveopObject = plain,
            unlimitedLife = unlimited,
            wholeLife = whole,
            losesALife = loses,
            keepsTheLives = keeps,
        });
}
