/*
 * Holds back the start window's text and big button until a server reply decides them. Init turns
 * the spinner on and sends the request. A reply goes to OnSuccess, which picks the texts and the
 * button's action; a failure only sets a flag, which OnUpdate reads along with its own timeout.
 * Both paths check isWaiting, so whichever finishes first shuts out the other.
 */
using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>The team chest's start window. Its text and button wait for the server to say whether the player has a team.</summary>
public sealed class LiveOpsTeamChestStartConnector : LiveOpsStartConnector
{
    const float TimeoutSeconds = 15;
    const string Invitation = "Take part to get amazing rewards for your community!";

    public required SceneObject loadingIndicator;

    bool isWaiting;
    bool hasFailed;
    /// <summary>
    /// Real seconds spent waiting while the window is in its Shown state; the entrance doesn't
    /// count.
    /// </summary>
    float waited;

    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    public override void Init(LiveOp liveOp, Action? onBigButton, string buttonKey)
    {
        base.Init(liveOp, onBigButton, buttonKey);
        View.tutorialButton.AddClickListener(static () => Screens.PushState<LiveOpsTeamChestTutorialState>());
        // Set before the request is sent, because OnSuccess ignores a reply unless isWaiting is
        // true.
        SetWaiting(true);
        BadServer.get.LiveOpTeamChestGetStatus(
            liveOp.uiq, reply => OnSuccess(reply, liveOp, onBigButton), () => hasFailed = true, hideIds: true);
    }

    // A failure is acted on here, since only a window that is still open and on top may close itself.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isWaiting || !Owner.Require<Animator>().IsIn(PopupMotion.Shown))
            return;
        waited += Clock.RealDeltaTime;
        if (waited >= TimeoutSeconds)
            Log.Warning("[TeamChest] Request for status timeout");
        else if (!hasFailed)
            return;
        // From here on OnSuccess drops a late reply, so it can't change the window behind the
        // dialog.
        isWaiting = false;
        Manager.Get<ContentManager>().ShowNoInternetConnection(_ => CloseScreen());
    }

    /// <summary>
    /// Returns null for text that can't be parsed and for the JSON literal null; OnSuccess takes
    /// both to mean no team.
    /// </summary>
    static TeamChestBucketStatus? ReadStatus(string reply)
    {
        try
        {
            return JsonConvert.DeserializeObject<TeamChestBucketStatus>(reply);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void OpenCommunity() => Screens.PushState<SocialState>(new SocialStateParameter());

    [Template("States/LiveOpsTeamChestStartState")]
    static SceneObject Build()
    {
        var window = StartWindowView.Build("TeamChestStart", "events/team-chest");
        window.Child("Window").Containing(StandingsKit.Spinner(140).At(260, -90).Out(out var spinner));
        return window.With(new LiveOpsTeamChestStartConnector { loadingIndicator = spinner });
    }

    void SetWaiting(bool waiting)
    {
        isWaiting = loadingIndicator.Active = waiting;
        View.okButton.Owner.Active = View.description.Owner.Active = !waiting;
    }

    void OnSuccess(string reply, LiveOp liveOp, Action? onPlay)
    {
        // The reply may come after the timeout, or after the window is gone.
        if (!isWaiting || !this.Exists())
            return;
        SetWaiting(false);
        var status = ReadStatus(reply);
        (View.bottomButtonText.Text, View.description.Text) = status switch
        {
            null => (Texts.Get("teamchest.noclan.start.button", "Create account"),
                Texts.Get("teamchest.noclan.start.description", Invitation)),
            { isBucketFinished: true } => (Texts.Get("teamchest.withclanfinished.start.button", "Go to clan"),
                Texts.Get("teamchest.withclanfinished.start.description", "Your clan has already finished this event!")),
            _ => (Texts.Get("teamchest.withclan.start.button", "Check leaderboard"),
                Texts.Get("teamchest.withclan.start.description", Invitation)),
        };
        // Replaces the action passed to base.Init, which OnHide will run. An unfinished bucket
        // leads to the team chest; a finished one or no status leads to the community screen.
        onBigButton = status is { isBucketFinished: false }
            ? () => Screens.PushState<TeamChestState>(new TeamChestState.TeamChestStateStartParameter(liveOp, onPlayButtonPressed: onPlay))
            : OpenCommunity;
    }
}
