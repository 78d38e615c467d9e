/*
 * Builds the chest's button in the hub and decides what a click opens. The click arrives through
 * TeamChestIconBehaviour in PerformTeamChestCheck, which prefers stored results, removes an icon
 * that has outlived them, and otherwise asks the server about the player's community. That
 * question can end by an answer, a failure or a timeout, and all three go through TakeResponse, so
 * only the first one counts. OnIconBump is separate and plays the animation for gained keys.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The team chest's button in the hub. Where it leads depends on whether the player is in a community.</summary>
public sealed class TeamChestIcon : LiveOpIcon
{
    const string Bump = "Bump";
    const float ResponseTimeout = 15;
    const float LoadingFadeSeconds = 0.5f;
    const float LoadingAlpha = 0.5f;

    /// <summary>
    /// "Gain" must match the name of the box in Build, which is transparent at rest and visible
    /// only during this clip. The sparks and the sound come from the event at 0.1 seconds.
    /// </summary>
    static readonly AnimationClip bumpClip = new AnimationClip(Bump, 1.4f).Including(BumpClip(Bump))
        .Fade("Gain", (0, 0), (0.15f, 1), (1.1f, 1), (1.4f, 0))
        .MoveY("Gain", -20, 40, Ease.OutQuad)
        .Event<TeamChestIcon>(0.1f, static chest => chest.ShowParticles());

    public required Animator animController;
    public required SceneObject loadingIndicator;
    public required SceneObject resultsText;
    public required Label bumpAmountText;
    public required ParticleEmitter bumpParticles;

    /// <summary>
    /// Set exactly while a question to the server is open. It keeps a second click from asking
    /// again and marks late responses as void.
    /// </summary>
    Tween? timeout;

    static TeamChestManager Chests => Manager.Get<TeamChestManager>();

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    public static TeamChestIcon Build()
    {
        var frame = Frame("events/team-chest", out var icon, out var button, out var timer).Containing(
            StandingsKit.Spinner(80).Inactive().Out(out var loading),
            Glitter.Confetti(14, Palette.Gold, Color.White).Out(out ParticleEmitter sparks),
            Box("Gain", 0, 0, Icon("events/key", 70).At(116, 0), Heading("", 100, 48).At(190, 0).Out(out Label amount))
                .With(new CanvasGroup { Alpha = 0 }));
        (sparks.PlaysOnEnable, sparks.Area, sparks.Speed) = (false, new(40), (200, 420));
        // Placed in the timer's own container, because Init shows either the one or the other.
        timer.Owner.Parent!.Containing(
            Heading(("liveop.teamchest.results", "Results"), HubIcons.Size + 12, 28, Palette.Shadow).Inactive().Out(out var results));
        return frame.Add(new TeamChestIcon
        {
            icon = icon,
            button = button,
            timerText = timer,
            animController = frame.Add(new Animator(Reacting(bumpClip))),
            loadingIndicator = loading,
            resultsText = results,
            bumpAmountText = amount,
            bumpParticles = sparks,
        });
    }

    public override void Init(LiveOp shown, Sprite? sprite, Action? onClicked)
    {
        base.Init(shown, sprite, onClicked);
        // The check also deletes a snapshot whose time is up, in which case the timer is shown.
        resultsText.Active = Chests.GetValidSnapshot(eventId) is not null;
        timerText.Owner.Active = !resultsText.Active;
    }

    public override void OnIconBump(int value)
    {
        // Once standings are stored the chest is closed, so no gain is shown. GetSnapshot is
        // enough here, since even an expired snapshot means that the chest is over.
        if (Chests.GetSnapshot(eventId) is not null)
            return;

        bumpAmountText.Text = $"+{value}";
        animController.SetTrigger(Bump);
    }

    public void PerformTeamChestCheck()
    {
        if (Chests.GetValidSnapshot(eventId) is { } snapshot)
            Screens.PushState<TeamChestState>(new TeamChestState.TeamChestStateStartParameter(liveOp, snapshot));
        else if (liveOp.finished)
            Owner.Destroy(); // It stood only for results, and they have expired since it was made.
        else if (timeout is null)
            AskForClan();
    }

    static void StartLevel()
    {
        // Runs later, from a button in another window, so the room may no longer be in the stack.
        // Then nothing happens.
        if (Screens.IsStateInStack(typeof(RoomGameplay)))
            Screens.GetStateInstance<RoomGameplay>().metagameSocialLiveOpsController.StartMinigame();
    }

    void AskForClan()
    {
        ShowLoading(true);
        // The timeout must be set before the request goes out: TakeResponse drops any answer that
        // finds it null, even one that comes at once.
        timeout = Tween.Pause(this, ResponseTimeout).Then(OnNoAnswer);
        BadServer.get.IsPlayerInAnyClan(OnAnswer, OnNoAnswer);
    }

    void OnAnswer(bool hasClan)
    {
        if (!TakeResponse())
            return;

        if (hasClan)
            Screens.PushState<TeamChestState>(new TeamChestState.TeamChestStateStartParameter(liveOp, onPlayButtonPressed: StartLevel));
        else
            Screens.PushState<LiveOpsTeamChestStartState>(new LiveOpStartParameter(liveOp, StartLevel, Screens.PopState, false));
    }

    /// <summary>
    /// Called by the timeout and by a failed request alike. Whichever comes second finds the wait
    /// ended and shows no second message.
    /// </summary>
    void OnNoAnswer()
    {
        if (TakeResponse())
            Manager.Get<ContentManager>().ShowNoInternetConnection();
    }

    /// <summary>Ends the wait, and answers whether the player is still there to be shown its outcome.</summary>
    bool TakeResponse()
    {
        // The wait is already over, or the icon was destroyed while it lasted.
        if (timeout is null || !this.Exists())
            return false;

        timeout.Kill();
        timeout = null;
        ShowLoading(false);
        // The loading state is cleared in any case, but a player who has left the room gets no
        // window pushed over another screen.
        return Screens.currentState is RoomGameplay;
    }

    void ShowLoading(bool enabled)
    {
        // A quick answer can come while the icon is still fading out, so the old fade must end
        // before the new one starts.
        icon.KillTweens();
        icon.FadeTo(enabled ? LoadingAlpha : 1, LoadingFadeSeconds);
        loadingIndicator.Active = enabled;
    }

    void ShowParticles()
    {
        bumpParticles.Play();
        Manager.Get<AudioManager>().PlaySound("sounds/latch_click_01");
    }
}

/// <summary>Lets the team chest's icon choose the window that a click opens.</summary>
public sealed class TeamChestIconBehaviour : LiveOpIconBehaviour
{
    /// <summary>
    /// For any other kind of icon the cast gives null and the click does nothing.
    /// </summary>
    protected override void Show(LiveOp liveOp, LiveOpIconBehaviourParam param) => (param.icon as TeamChestIcon)?.PerformTeamChestCheck();
}
