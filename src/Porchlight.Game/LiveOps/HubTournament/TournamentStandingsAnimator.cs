/*
 * Replays a gain on rows that already hold their final players. Animate stores those seats and
 * raises the input blocker; Play then seats the player in the lower row one point short, shows the
 * point, and swaps the two back while their faces slide. Finish restores the stored seats, whether
 * the routine ends or the component is disabled midway.
 */
namespace Porchlight.LiveOps;

/// <summary>Shows the point that the player has gained, and then the climb past the row below.</summary>
public sealed class TournamentStandingsAnimator : Component
{
    const float ScoreDelay = 1;
    const float ScoreSeconds = 0.6f;
    const float SwapSeconds = 0.75f;

    public required SceneObject inputBlocker;

    (TournamentPlayerSlot Slot, TournamentPlayerData Player)[] finalSeats = [];

    /// <summary>
    /// The stored seats double as the running flag: Animate fills them and Finish empties them.
    /// </summary>
    public bool isAnimating => finalSeats.Length > 0;

    /// <summary>Both rows already show the standings as they are now.</summary>
    public void Animate(TournamentPlayerSlot own, TournamentPlayerSlot? overtaken)
    {
        if (isAnimating)
            return;
        // Captured before Play starts, because Exchange overwrites the Player of both slots.
        finalSeats = overtaken is null ? [(own, own.Player)] : [(own, own.Player), (overtaken, overtaken.Player)];
        inputBlocker.Active = true;
        StartRoutine(Play(own, overtaken ?? own));
    }

    protected override void OnDisabled() => Finish();

    static void GlideFrom(TournamentPlayerSlot slot, TournamentPlayerSlot origin)
    {
        slot.face.Owner.Position = origin.Owner.Position;
        slot.face.Owner.SlideTo(Vector2.Zero, SwapSeconds, Ease.InOutQuad);
    }

    IEnumerator Play(TournamentPlayerSlot own, TournamentPlayerSlot before)
    {
        // With no row overtaken, before is own, and the exchange changes nothing.
        Exchange();
        before.HoldBackLastPoint();
        yield return Wait.Seconds(ScoreDelay);
        before.ShowScoreUpAnimation();
        yield return Wait.Seconds(ScoreSeconds);
        if (before != own)
        {
            Exchange();
            GlideFrom(own, before);
            GlideFrom(before, own);
            Manager.Get<AudioManager>().PlaySound("sounds/whoosh_01");
            yield return Wait.Seconds(SwapSeconds);
        }
        Finish();

        void Exchange()
        {
            var upper = own.Player;
            own.Seat(before.Player);
            before.Seat(upper);
        }
    }

    void Finish()
    {
        foreach (var (slot, player) in finalSeats)
        {
            // Completing the tweens puts a face stopped in mid-slide at its end position; Seat
            // then rewrites a score that is still held back.
            slot.face.Owner.KillTweens(complete: true);
            slot.Seat(player);
        }
        (finalSeats, inputBlocker.Active) = ([], false);
    }
}
