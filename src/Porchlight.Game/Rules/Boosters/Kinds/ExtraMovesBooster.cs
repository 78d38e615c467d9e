/*
 * Grants the moves at a steady pace while the notice shows, and ends when both are done. The
 * inherited count is used up as the loop counter, so the notice text is made first.
 */
namespace Porchlight.Rules;

/// <summary>Adds moves one by one, behind a notice.</summary>
public sealed class ExtraMovesBooster : ISingleUseBooster
{
    const float LeadSeconds = 0.1f;
    const float SecondsPerMove = 0.2f;

    public AudioClip? bump;

    public override IEnumerator RunLogic()
    {
        var overlayEndedShowing = false;
        var notice = Texts.Counted("add.moves", "+{0} moves!", count);
        Manager.Get<OverlayManager>().ShowHardCurrencyOverlayContent(notice, icon, () => overlayEndedShowing = true);
        yield return Wait.Seconds(LeadSeconds);

        // A count of 5 takes about 1 second; zero adds nothing but still waits for the notice.
        for (; count > 0; count--)
        {
            SessionInfo.current.AddMove();
            Play(bump);
            yield return Wait.Seconds(SecondsPerMove);
        }

        yield return Wait.Until(() => overlayEndedShowing);
        Manager.Get<MinigameManager>().waitingForNoMoreMoves = false;
    }
}
