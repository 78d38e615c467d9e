/*
 * Shows the piggy bank's contents on the hub and keeps its countdown current. Build wires the
 * button, labels and animator together and leaves the icon inactive until Show fills it from the
 * manager. Tick, called each second by the connector's timer, refreshes only the countdown, so a
 * change between filling and full needs another Show.
 */
namespace Porchlight.Rooms;

/// <summary>The piggy bank among the hub's icons: what it holds, and how long it is on offer.</summary>
public sealed class PiggyBankIcon : Component
{
    public const string Jump = "Jump";

    const string IsFull = "IsFull";
    const string Appear = "Show";

    /// <summary>
    /// IsFull names both a state and the flag that leads to it. With exitTime 1 a pop-in or jump
    /// plays to its end before the pulse begins, while the flag turning false leaves the pulse
    /// without such a wait.
    /// </summary>
    static readonly StateMachine machine = new StateMachine(Appear)
        .State(Appear, Motions.PopIn)
        .State(IsFull, Motions.Pulse)
        .State(new AnimationClip(Jump, 0.45f).Squash("", (0, 1, 1), (0.1f, 1.15f, 0.85f), (0.25f, 0.92f, 1.18f), (0.45f, 1, 1)))
        .On(Appear, to: Appear)
        .On(Jump, to: Jump)
        .When(IsFull, true, from: Jump, to: IsFull, exitTime: 1)
        .When(IsFull, true, from: Appear, to: IsFull, exitTime: 1)
        .When(IsFull, false, from: IsFull, to: Appear);

    public required Button iconButton;
    public required Label iconText;
    public required Label timerText;
    public required Animator animator;

    public static SceneObject Build() =>
        HubIcons.Icon("PiggyBank", "hub/piggy", caption: "").Out(out Button button).Out(out Label text)
            .WithTimer(out var timer)
            .With(new Animator(machine), out var animator)
            .With(new PiggyBankIcon { iconButton = button, iconText = text, timerText = timer, animator = animator })
            .Inactive();

    public void Show(PiggyBankManager piggy)
    {
        var isFull = piggy.IsPiggyBankFull();
        Owner.Active = true;
        animator.SetBool(IsFull, isFull);
        iconText.Text = isFull ? Texts.Get("piggybank.full", "Full") : PiggyBankManager.DiamondText(piggy.StoredHC);
        timerText.Text = piggy.GetFakeTimer();
        timerText.Owner.Parent!.Active = !isFull;
    }

    public void Hide() => Owner.Active = false;

    public void Tick(PiggyBankManager piggy)
    {
        if (!IsRunning)
            return;

        // Goes first, so that the text is read after an expiry has been dealt with.
        piggy.CheckIfTimeExpired();
        timerText.Text = piggy.GetFakeTimer();
    }
}
