/*
 * Builds and runs a full-screen card tutorial. Build puts the strip's tap button, an Animator and
 * this connector together, and taps go to Close, which asks the Animator whether the entrance is
 * still playing.
 */
namespace Porchlight.LiveOps;

/// <summary>A tutorial that is a screen of its own. A first tap ends the entrance, and the next closes it.</summary>
public sealed class EventTutorialConnector : UIConnector
{
    const string ShowTutorial = "ShowTutorial";
    const string IdleTutorial = "IdleTutorial";

    static readonly StateMachine Machine = new StateMachine(ShowTutorial)
        .State(CardStrip.Entrance(ShowTutorial), then: IdleTutorial)
        .State(IdleTutorial, fromRest: true)
        .On(IdleTutorial, from: ShowTutorial, to: IdleTutorial);

    public required Button skipButton;

    public static SceneObject Build(params (string Picture, Phrase Text)[] cards) =>
        CardStrip.Build("EventTutorial", out var tap, cards)
            .With(new Animator(Machine) { UsesRealTime = true }, new EventTutorialConnector { skipButton = tap });

    public void Close()
    {
        var animator = Owner.Require<Animator>();
        // During the entrance the trigger only skips to the idle state, so closing then takes a
        // second call.
        if (animator.IsIn(ShowTutorial))
            animator.SetTrigger(IdleTutorial);
        else
            CloseScreen();
    }

    protected override void OnCreated() => skipButton.AddClickListener(Close);
}
