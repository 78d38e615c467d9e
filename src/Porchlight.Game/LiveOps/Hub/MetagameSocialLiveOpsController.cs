/*
 * Rebuilds the hub's row of event icons and guards two things the hub offers: starting a level
 * from an icon, and the one-time popup about the community. Callers decide when to rebuild the
 * row; the icons call back into StartMinigame. Whether the popup has been shown is kept in the
 * preferences, so it outlasts the session.
 */
using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>Keeps the hub's icons of the live events, and introduces the community.</summary>
public sealed class MetagameSocialLiveOpsController : MetagameController
{
    public const string SocialDialogShownKey = "social.dialog.shown";

    static LiveOpsManager Events => Manager.Get<LiveOpsManager>();
    static StateMachineManager Screens => Manager.Get<StateMachineManager>();

    SceneObject IconRow => roomGameplayConnector.liveOpsIconParent;

    public void CreateLiveOpsButtons()
    {
        // The row also holds the icon that MetagameTournamentController spawns, so a rebuild
        // clears that one too, and CheckTournament has to follow for it to return.
        foreach (var icon in IconRow.Children.ToList())
        {
            // It would otherwise keep its place in the row until the frame ends.
            icon.Active = false;
            icon.Destroy();
        }

        Events.Foreach<LiveOp>(liveOp => liveOp.CreateIcon(IconRow, StartMinigame));
        Events.CreateTeamChestSnapshotIcon(IconRow, StartMinigame);
    }

    public void StartMinigame()
    {
        if (!Screens.IsStateInStack(typeof(PassiveBoostersPopup)))
            roomGameplay.metagameMatchThreeController.TryToStartMinigame();
    }

    /// <summary>Introduces the community, once, and answers whether it did.</summary>
    public bool ShowSocialDialog()
    {
        // A missing GameSocialManager counts as inactive, because null is not equal to true.
        if (roomGameplay.inTutorial || Preferences.HasKey(SocialDialogShownKey) || Manager.Find<GameSocialManager>()?.IsSocialActive() != true)
            return false;

        Screens.PushState<UnlockPopup>(UnlockPopup.GetSocial());
        Preferences.SetInt(SocialDialogShownKey, 1);
        return true;
    }

    public void HighlightSocialButton(bool enabled, Action? onButtonClicked) =>
        roomGameplayConnector.socialButton.HighlightEnabled(enabled, onButtonClicked);

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Down) && DeveloperModeBehaviour.isDeveloper)
            Events.CreateTeamChestSnapshotIcon(IconRow, StartMinigame);
    }
}
