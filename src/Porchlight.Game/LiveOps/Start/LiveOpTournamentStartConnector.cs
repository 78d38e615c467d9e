/*
 * Extends the common start window with a tournament status request, a tutorial screen and an
 * infinite-lives bonus. Init sets up the window and sends the request, whose two outcomes are only
 * logged. The bonus widgets are built inactive, and stay so until LiveOpTournamentStartState calls
 * InitInf_E; AnimateInf_E comes after it, and only when the bonus is newly granted.
 */
using static Porchlight.LiveOps.LiveOpTournamentTutorialState;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The start window of a tournament event, whose opening enrols the player.</summary>
public sealed class LiveOpTournamentStartConnector : LiveOpsStartConnector
{
    const float BonusDelay = 0.3f;
    const float FlightSeconds = 0.9f;
    const float FadeSeconds = 0.2f;

    public required MetaTopPanel topPanel;
    public required SceneObject infeIconHolder;
    public required Label infeIconText;
    public required Image walkerImage;

    public override void Init(LiveOp liveOp, Action? onBigButton, string buttonKey)
    {
        base.Init(liveOp, onBigButton, buttonKey);
        Manager.Get<LiveOpTournamentManager>().RequestStatus(liveOp,
            static reply => Log.Info($"[LiveOpTournament] Joining successful {PlayerId.Conceal(reply.Text)}"),
            static () => Log.Info("[LiveOpTournament] Joining the tournament failed."));
        View.tutorialButton.AddClickListener(() =>
            Manager.Get<StateMachineManager>().PushState<LiveOpTournamentTutorialState>(new LiveOpTournamentTutorialStartParam(liveOp)));
    }

    /// <summary>
    /// Shows the bonus without granting it; the state does the granting.
    /// </summary>
    public void InitInf_E(float hours)
    {
        topPanel.Owner.Active = infeIconHolder.Active = true;
        topPanel.Init(enableButtons: false, onCoins: null);
        infeIconText.Text = $"+{EnergyManager.GetParsedEnergyString(hours)}";
    }

    /// <summary>
    /// Positions are read after the 0.3-second pause, not at the call. The walker sets off from the
    /// bonus icon, takes 0.9 seconds to the energy display, then fades for 0.2, so the whole takes
    /// 1.4 seconds. InitInf_E must have shown the panel and the icon first.
    /// </summary>
    public void AnimateInf_E() => Tween.Pause(this, BonusDelay).Then(() =>
    {
        (walkerImage.Owner.Active, walkerImage.Owner.Position) = (true, infeIconHolder.Position);
        walkerImage.Owner.MoveTo(topPanel.energyElement.Owner.Position, FlightSeconds, Ease.InBack)
            .Then(() => walkerImage.FadeTo(0, FadeSeconds));
    });

    [Template("States/LiveOpTournamentStartState")]
    static SceneObject Build()
    {
        var window = StartWindowView.Build("TournamentStart", "events/tournament-podium");
        window.Child("Window").Containing(
            Icon("icons/life-infinite", 160).At(-530, -230).Inactive().Out(out var bonus)
                .Containing(Badge("", Tone.Teal, 150).Pinned(Alignment.Bottom).Out(out Label hours)),
            MetaTopPanel.Build().Inactive().Out(out MetaTopPanel topPanel),
            Icon("icons/life-infinite", 130).Inactive().Out(out Image walker));
        return window.With(
            new LiveOpTournamentStartConnector { topPanel = topPanel, infeIconHolder = bonus, infeIconText = hours, walkerImage = walker });
    }
}
