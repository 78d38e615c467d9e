using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="ExitLevelPopup"/>.</summary>
public sealed class ExitLevelConnector : UIConnector
{
    public required Button acceptButton;
    public required Button closeButton;
    public required LostLiveOpsDisplay display;
    public required SceneObject liveopObject;
    public required SceneObject noLiveopObject;

    public void InitLiveOps(Dictionary<string, int> possibleLiveOps)
    {
        var param = new IExitLevelBehaviourParam(display, possibleLiveOps);
        Manager.Find<LiveOpsManager>()?.Foreach<IExitLevelBehaviour>(liveOp => liveOp.Perform(param));
        (liveopObject.Active, noLiveopObject.Active) = (display.hasAnyLiveOp, !display.hasAnyLiveOp);
    }

    [Template("States/ExitLevelPopup")]
    static SceneObject Build() =>
        Popup("ExitLevel", size: new(1000, 660), ("exit.level.header", "Leave the level?"),
            Column(gap: 16,
                Inset(860, 220, LossPieces.BrokenLife(170).Playing(Motions.Pulse)),
                Paragraph(("exit.level.text", "If you leave now, you lose a life."), 860, 90)).Out(out var plain),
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
        });
}
