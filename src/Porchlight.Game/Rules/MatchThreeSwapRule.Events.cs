using R3;

namespace Porchlight.Rules;

public sealed partial class MatchThreeSwapRule
{
    readonly Subject<bool> onNoMoves = new();
    readonly Subject<bool> onSuccess = new();
    readonly Subject<bool> onLose = new();
    readonly Subject<bool> onFieldReady = new();
    readonly Subject<HitCounter> onHitCounterChanged = new();
    readonly Subject<int> onClapperValueRaised = new();
    readonly Subject<int> onCombo = new();
    readonly Subject<int> onEndOfMatch = new();

    int previousHitCounter;

    /// <summary>The level is lost unless a listener sets <see cref="MinigameManager.waitingForNoMoreMoves"/>.</summary>
    public Observable<bool> noMovesEvent => onNoMoves;

    public Observable<bool> onSuccessEvent => onSuccess;
    public Observable<bool> onLoseEvent => onLose;
    public Observable<bool> onFieldReadyEvent => onFieldReady;
    public Observable<HitCounter> onHitCounterChangedEvent => onHitCounterChanged;

    /// <summary>Points for the score meter.</summary>
    public Observable<int> onClapperValueRaisedEvent => onClapperValueRaised;

    public Observable<int> onComboEvent => onCombo;

    /// <summary>The number of hits in the move that has just ended.</summary>
    public Observable<int> onEndOfMatchEvent => onEndOfMatch;

    public void RiseNoMoves() => onNoMoves.OnNext(true);

    public void RiseSuccess() => onSuccess.OnNext(true);

    public void RiseLose() => onLose.OnNext(true);

    public void RaiseFieldReady() => onFieldReady.OnNext(true);

    public void RiseOnHitCounterChangedEvent(HitCounter counter) => onHitCounterChanged.OnNext(counter);

    public void RiseOnClapperValueRaised(int points) => onClapperValueRaised.OnNext(points);

    public void RiseOnCombo(int count) => onCombo.OnNext(count);

    public void RiseOfEndOfMatch(int value) => onEndOfMatch.OnNext(value);

    /// <summary>Reports the hits of the last move beside those of the one before it, or with false forgets them.</summary>
    public void ManageHitCounterChange(bool value)
    {
        if (value)
            RiseOnHitCounterChangedEvent(new(previousHitCounter, Slot.hitCounter));
        previousHitCounter = value ? Slot.hitCounter : 0;
    }
}
