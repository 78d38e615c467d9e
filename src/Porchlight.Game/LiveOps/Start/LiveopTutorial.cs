/*
 * Plays a card tutorial in a place inside a window that stays open. Open hides the window's
 * pieces, clones the tutorial for the event's type into the place and gives it an action that
 * brings the pieces back. Taps move the state machine on, and the end of the hide clip calls
 * OnClose, which runs that action and destroys the clone.
 */
namespace Porchlight.LiveOps;

/// <summary>Explains an event in three cards, inside another window. A first tap ends the entrance, and the next sends it off.</summary>
public sealed class LiveopTutorial : Component
{
    const string ShowTutorial = "ShowTutorial";
    const string IdleTutorial = "IdleTutorial";
    const string HideTutorial = "HideTutorial";

    static readonly StateMachine Machine = new StateMachine(ShowTutorial)
        .State(CardStrip.Entrance(ShowTutorial), then: IdleTutorial)
        .State(IdleTutorial, fromRest: true)
        .State(new AnimationClip(HideTutorial, 0.2f).Fade("", 1, 0).AtEnd<LiveopTutorial>(tutorial => tutorial.OnClose()))
        .On(IdleTutorial, from: ShowTutorial, to: IdleTutorial)
        .On(HideTutorial, from: IdleTutorial, to: HideTutorial);

    public required Button tapToContinue;

    Action? onClose;

    Animator Motion => Owner.Require<Animator>();

    public static SceneObject BuildWinstreak() =>
        CardStrip.Build("Tutorial_WINSTREAK", out var tap,
                ("events/streak-thriving", ("event.streak.tutorial.win", "Every win takes the bird one step up the tree.")),
                ("events/tree/gift-red", ("event.streak.tutorial.gift", "Reach a branch, and its gift is yours.")),
                ("events/streak-wilting", ("event.streak.tutorial.lose", "Lose a level, and you drop back to your last gift.")))
            .With(new Animator(Machine) { UsesRealTime = true }, new LiveopTutorial { tapToContinue = tap });

    /// <summary>Plays an event's tutorial, and hides some of the window's pieces for that long.</summary>
    public static void Open(LiveOp liveOp, SceneObject place, SceneObject[] itemsToHide)
    {
        // Only pieces active now are remembered, so one that was already hidden stays hidden
        // afterwards. The list has to be taken before the next line switches them off.
        var shown = Array.FindAll(itemsToHide, item => item.Active);
        Array.ForEach(shown, item => item.Active = false);
        Manager.Get<LiveOpsManager>().GetLiveOpTutorial(liveOp.type).Clone(place).Require<LiveopTutorial>()
            .Init(() => Array.ForEach(shown, item => item.Active = true));
    }

    /// <summary>
    /// Until this runs, taps have no listener.
    /// </summary>
    public void Init(Action onClose)
    {
        this.onClose = onClose;
        tapToContinue.AddClickListener(OnTap);
    }

    /// <summary>
    /// The entrance reaches idle by itself if nobody taps, and then the first tap hides the
    /// tutorial.
    /// </summary>
    void OnTap() => Motion.SetTrigger(Motion.IsIn(ShowTutorial) ? IdleTutorial : HideTutorial);

    void OnClose()
    {
        onClose?.Invoke();
        Owner.Destroy();
    }
}
