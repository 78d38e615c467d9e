/*
 * Builds the popup that tells of an unlocked or a new tournament, and fills it for the type passed
 * to Init. The button sends no join request; its click may record two flags, then triggers the
 * Hide animation, and the popup's motion is given CloseScreen to end the window. The static isOpen
 * is raised in Init and lowered on the click or on destruction.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="TournamentGenericWindow"/>.</summary>
public sealed class TournamentGenericWindowConnector : UIConnector
{
    public required Label title;
    public required Label info;
    public required Button joinButton;

    /// <summary>
    /// Turns false on the click, while the Hide animation may still be running; OnDestroyed covers
    /// a window that goes without a click.
    /// </summary>
    public static bool isOpen { get; private set; }

    public void Init(TournamentWindowType type)
    {
        isOpen = true;
        if (type == TournamentWindowType.NewLeaderboard)
        {
            // Showing the window uses up the flag that TournamentManager.OnRejoined raises when
            // the hub is not at rest.
            TournamentManager.ShowNewTournamentAvailable = false;
            title.Text = Texts.Get("tournament.newleaderboard.title", "New tournament available");
            info.Text = Texts.Get("tournament.newleaderboard.info", "");
        }
        else
        {
            title.Text = Texts.Get("tournament.unlock.title", "Join tournament");
            info.Text = Texts.Get("tournament.unlock.info", "You have unlocked the tournament. Join now and get free lives and diamonds!");
        }
        joinButton.AddClickListener(() => OnJoinClick(type));
    }

    protected override void OnDestroyed() => isOpen = false;

    [Template("States/TournamentGenericWindow")]
    static SceneObject Build() =>
        Popup("TournamentNews", size: new(1040, 800), title: "",
                Showpiece("events/tournament-podium", 290),
                Paragraph("", 860, 130).Out(out Label info),
                GreenButton("Join", ("tournament.unlock.button", "Join"), width: 440).Out(out Button join))
            .OutTitle(out var title)
            .Change<Animator>(animator => animator.Machine = PopupMotion.WhenHidden<TournamentGenericWindowConnector>(static window => window.CloseScreen()))
            .With(new TournamentGenericWindowConnector { title = title, info = info, joinButton = join });

    void OnJoinClick(TournamentWindowType type)
    {
        // HasShownUnlockWindow makes TournamentManager.CanUnlock false. Neither flag is set for a
        // new leaderboard, or once IsTooHigh no longer holds.
        if (type == TournamentWindowType.Unlock && Manager.Get<MinigameManager>().IsTooHigh())
            TournamentManager.ShowTutorialOnRoomGameplayEntered = TournamentManager.HasShownUnlockWindow = true;
        Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);
        isOpen = false;
    }
}
