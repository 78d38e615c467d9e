/*
 * Builds a cup button with a time label and an animator; Setup then wires the click and asks the
 * server for the time left. The label is written once, when the reply arrives, and is not counted
 * down here.
 */
namespace Porchlight.LiveOps;

/// <summary>Opens the standings while the hub shows the room.</summary>
public sealed class TournamentIcon : Component
{
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Bump = "Bump";

    /// <summary>
    /// Each trigger has the name of its state, so SetTrigger(Bump) plays Bump. Starting in Show
    /// makes a new icon pop in without a trigger.
    /// </summary>
    static readonly StateMachine Machine = new StateMachine(Show)
        .State(Show, Motions.PopIn)
        .State(Bump, Motions.Bump)
        .State(new AnimationClip(Hide, 0.2f).Scale("", 1, 0, Ease.InBack))
        .On(Show, to: Show).On(Hide, to: Hide).On(Bump, to: Bump);

    public required Label timerText;
    public required Button button;
    public required Animator animator;

    public static SceneObject Build() =>
        HubIcons.Icon("TournamentIcon", "icons/trophy", "").Out(out Button button).Out(out Label timer)
            .With(new Animator(Machine), out var animator)
            .With(new TournamentIcon { timerText = timer, button = button, animator = animator });

    public void Setup(Action onClick)
    {
        button.AddClickListener(onClick);
        BadServer.get.SendTournamentRequest(status => timerText.Text = status.TimeLeftText(), OnTimeFailed, DirectRoutes.CupStatus);
    }

    void OnTimeFailed()
    {
        Log.Info("The tournament's time left could not be fetched.");
        timerText.Text = "";
    }
}
