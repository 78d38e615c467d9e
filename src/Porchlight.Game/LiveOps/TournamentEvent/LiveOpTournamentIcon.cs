/*
 * Shows the tournament in the hub as an icon with a place badge, and picks the screen that a click
 * opens. Init shows the standings already held by the manager, then polls for newer ones, and both
 * go through SetScore. OnIconBump sends the collected targets flying to the icon, and their
 * arrival plays the bump and the sound.
 */
using Newtonsoft.Json;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The tournament event's button in the hub. It shows the player's place once they have scored.</summary>
public sealed class LiveOpTournamentIcon : LiveOpIcon
{
    /// <summary>
    /// Names both the bump clip in Build and the trigger set in OnAnimationPathReached, so the two
    /// have to match.
    /// </summary>
    const string Collect = "collect";

    public required LiveOpTournamentTargetFlyAnimationController flyController;
    public required LiveOpTournamentUpdater liveOpTournamentUpdater;
    public required Animator animController;
    public required SceneObject placeBadge;
    public required Label placeText;

    public static LiveOpTournamentIcon Build() => Frame("events/rosette", out var icon, out var button, out var timer)
        .Containing(
            Badge("", Tone.Gold).Named("Place").Pinned(Alignment.TopRight, -12, -16).Inactive().Out(out var badge).Out(out Label place),
            LiveOpTournamentTargetFlyAnimationController.Build().Out(out LiveOpTournamentTargetFlyAnimationController flight))
        .With(new Animator(Reacting(BumpClip(Collect))), out var animator)
        .With(new LiveOpTournamentUpdater(), out var updater)
        .Add(new LiveOpTournamentIcon
        {
            icon = icon,
            button = button,
            timerText = timer,
            flyController = flight,
            liveOpTournamentUpdater = updater,
            animController = animator,
            placeBadge = badge,
            placeText = place,
        });

    public override void Init(LiveOp shown, Sprite? sprite, Action? onClicked)
    {
        base.Init(shown, sprite, onClicked);
        // Fills the badge before the first reply. If the manager holds nothing for this event it
        // returns an empty status, which leaves the badge hidden.
        SetScore(Manager.Get<LiveOpTournamentManager>().GetBucketStatusForLiveOps(eventId));
        liveOpTournamentUpdater.StartUpdating(shown, SetScore, () => Log.Info($"[LiveOpTournament] Icon update fail {eventId}"));
    }

    public void SetScore(LiveOpTournamentPlayerBucketStatus status)
    {
        if (status.playerList is not { Count: > 0 })
            Log.Error($"[LiveOpTournament] PlayerList not found {JsonConvert.SerializeObject(status)}");

        var playerId = PlayerId.GetId();
        // The lookup comes first because GetPlayerPlace answers 1 for a player who isn't listed,
        // which would read as a first place.
        placeText.Text = status.GetPlayerInBucket(playerId) is null ? "" : $"{status.GetPlayerPlace(playerId)}";
        // Asking for standings already enrols the player, so they can be listed without having
        // scored. HasScored keeps the badge hidden until then.
        placeBadge.Active = placeText.Text.Length > 0 && LiveOpTournamentManager.HasScored(eventId);
    }

    public override void OnIconBump(int value) =>
        flyController.StartAnimation(LiveOp.GetTargetSprite(liveOp.target), value, OnAnimationPathReached);

    public void OnAnimationPathReached()
    {
        animController.SetTrigger(Collect);
        Manager.Get<AudioManager>().PlaySound("sounds/goal_collected_01");
    }
}

/// <summary>Opens the leaderboard from the tournament's icon, or the start window until the player has scored.</summary>
public sealed class LiveOpTournamentIconBehaviour : LiveOpIconBehaviour
{
    protected override void Show(LiveOp liveOp, LiveOpIconBehaviourParam param)
    {
        // HasScored asks whether the preference exists and not what it holds, so the leaderboard
        // keeps opening after that preference is set to false.
        if (LiveOpTournamentManager.HasScored(liveOp.uiq))
            Screens.PushState<LiveOpTournamentState>(param.stateStartParameter);
        else
            Screens.PushState<LiveOpTournamentStartState>(param.stateStartParameter);
    }
}
