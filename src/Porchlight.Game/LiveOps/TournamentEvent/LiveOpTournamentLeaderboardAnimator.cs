/*
 * Plays the player's rise on the leaderboard with two copies of rows that trade places. The list
 * is already in its new order when Check runs, so the copies start out swapped and move to where
 * the real rows are. The real rows stay transparent meanwhile, and the input blocker both stops
 * clicks and marks the animation as running. EndAnimation undoes all of this.
 */
namespace Porchlight.LiveOps;

/// <summary>Scrolls the leaderboard to the player, and shows them overtaking the row below.</summary>
public sealed class LiveOpTournamentLeaderboardAnimator : Component
{
    const float VisualDelay = 0.5f;

    public required ScrollView scrollRect;
    public required LiveOpTournamentPlayerInitializer rows;
    public required LiveOpTournamentLeaderboardDevMode devMode;
    public required SceneObject inputBlocker;
    public float swapDuration = 1;

    readonly List<(LiveOpTournamentPlayer Original, LiveOpTournamentPlayer Copy)> standIns = [];

    public bool isAnimating => inputBlocker.Active;

    static LiveOpTournamentManager Standings => Manager.Get<LiveOpTournamentManager>();

    public void ScrollToMe() => scrollRect.Reveal(rows.sortedPlayers.Find(row => row.IsThisPlayer));

    /// <summary>Plays the rise if the player's place is better than the one on record.</summary>
    public void Check(LiveOp liveOp)
    {
        if (isAnimating || !Standings.ShouldAnimateLeaderboard(liveOp.uiq))
            return;

        // Recorded before anything plays, so that the next poll with the same place doesn't start
        // the rise again.
        Standings.SetLastRecordedPlaceToCurrentPlace(liveOp.uiq);
        if (DeveloperModeBehaviour.isDeveloper && devMode.isShown)
            devMode.ShowHideDevMode();
        // At place 3 this skips two rows and takes those of places 3 and 4. With no row below the
        // player the pattern fails and nothing plays.
        if (rows.sortedPlayers.Skip(Standings.currentPlace - 1).ToList() is [var player, var overtaken, ..])
            StartRoutine(AnimateProgress(player, overtaken));
    }

    /// <summary>
    /// Closing the window in the middle of a rise must still bring back the hidden rows and lift
    /// the blocker.
    /// </summary>
    protected override void OnDisabled() => EndAnimation();

    IEnumerator AnimateProgress(LiveOpTournamentPlayer player, LiveOpTournamentPlayer overtaken)
    {
        inputBlocker.Active = true;
        ScrollToMe();
        // Gives the scroll a frame to take effect before the rows' positions are read.
        yield return null;

        // If the player now holds place 3, their copy starts on row 4 with badge 4, and the
        // overtaken one on row 3 with badge 3.
        var falling = StandIn(overtaken, at: player);
        var rising = StandIn(player, at: overtaken);
        yield return Wait.Seconds(VisualDelay);

        falling.PlayChangeAnim(overtaken.place);
        // Both copies play the same clip, so waiting for one covers the other.
        yield return rising.PlayChangeAnim(player.place);

        Manager.Get<AudioManager>().PlaySound("sounds/whoosh_01");
        falling.Owner.MoveTo(overtaken.Owner.Position, swapDuration);
        yield return rising.Owner.MoveTo(player.Owner.Position, swapDuration);
        EndAnimation();
    }

    // The list's layout holds the real rows still, so copies do the moving.
    LiveOpTournamentPlayer StandIn(LiveOpTournamentPlayer original, LiveOpTournamentPlayer at)
    {
        // The copy's parent is the viewport and not the scrolled content, which keeps it out of
        // the list's layout.
        var copy = rows.MakeRow(scrollRect.Viewport);
        copy.UpdateUI(at.place, original.data);
        (copy.Owner.Position, original.canvasGroup.Alpha) = (at.Owner.Position, 0);
        standIns.Add((original, copy));
        return copy;
    }

    void EndAnimation()
    {
        // Runs at the end of the routine and again when disabled. The second run finds the list
        // empty and only clears the blocker.
        foreach (var (original, copy) in standIns)
        {
            original.canvasGroup.Alpha = 1;
            copy.Owner.Destroy();
        }

        standIns.Clear();
        inputBlocker.Active = false;
    }
}
