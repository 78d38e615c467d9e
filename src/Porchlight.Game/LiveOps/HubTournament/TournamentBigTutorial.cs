/*
 * Shows the tutorial's cards and lets the animator take them away: Show activates them, a tap
 * triggers Hide, and the end of that clip deactivates them. isDismissed remembers the tap across a
 * restart of the animator, and the static isOpen tells other code whether the tutorial is up.
 */
namespace Porchlight.LiveOps;

/// <summary>Explains the hub's tournament, over its standings.</summary>
public sealed class TournamentBigTutorial : Component
{
    const string Showing = "TournamentBigTutorialShow";
    const string Hide = "Hide";

    static readonly StateMachine Machine = new StateMachine(Showing)
        .State(CardStrip.Entrance(Showing))
        .State(new AnimationClip(Hide, 0.2f).Fade("", 1, 0).Event(0.2f, static tutorial => tutorial.Active = false))
        .On(Hide, from: Showing, to: Hide);

    public required Button closeButton;

    bool isDismissed;

    public static bool isOpen { get; private set; }

    public static SceneObject Build() =>
        CardStrip.Build("TournamentTutorial", out var tap,
                ("icons/trophy", ("tournament.hint", "Every level you win earns a cup!")),
                ("events/tournament-podium", ("tournament.tutorial.climb", "Collect more cups than the others to climb the standings.")),
                ("rewards/diamond-chest", ("tournament.tutorial.prize", "When time is up, the best places win the best prizes.")))
            .Inactive()
            .With(new Animator(Machine), new TournamentBigTutorial { closeButton = tap });

    /// <summary>
    /// isDismissed is reset before the owner is activated, because OnEnabled reads it.
    /// </summary>
    public void Show()
    {
        (isDismissed, Owner.Active) = (false, true);
        closeButton.AddClickListener(HideTutorial);
    }

    /// <summary>Closed from its page, it hands the hub to the tournament's elements.</summary>
    public void HideTutorial()
    {
        var animator = Owner.Require<Animator>();
        // A second tap, with the tutorial already on its way out, does not switch the elements
        // again.
        if (animator.IsIn(Showing))
        {
            var elements = Manager.Get<MetagameStateManager>();
            elements.EnableElements(elements.tournamentTemplate);
        }
        animator.SetTrigger(Hide);
        (isDismissed, isOpen) = (true, false);
    }

    // Being covered starts the animator over, which would bring back a tutorial that was on its way out.
    protected override void OnEnabled()
    {
        isOpen = !isDismissed;
        // At 0.9 of a clip of 0.2 seconds, about 0.02 seconds remain before its last event
        // deactivates the tutorial.
        if (isDismissed)
            Owner.Require<Animator>().Play(Hide, normalizedTime: 0.9f);
    }

    protected override void OnDisabled() => isOpen = false;
}
