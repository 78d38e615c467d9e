using R3;

namespace Porchlight.Rules;

/// <summary>
/// Decides what the board does next. Each mode is a pipeline of three phases. A phase that yields a mode is never resumed: that
/// mode's pipeline takes over in the next frame. A pipeline that runs to its end ends the level.
/// </summary>
public sealed partial class MatchThreeStateMachine(MatchThreeSwapRule rule)
{
    /// <summary>The match date at which the current move began; later waves are cascades.</summary>
    public int matchingDateDuringLastMove;

    readonly Subject<bool> onWaitStarted = new();
    readonly Subject<bool> onBonus = new();

    bool isFirstMatchInMove = true;

    /// <summary>Setting it announces nothing; see <see cref="SetMode"/>.</summary>
    public PlayingMode mode { get; set; }

    public Observable<bool> onWaitStatedEvent => onWaitStarted;
    public Observable<bool> onBonusEvent => onBonus;

    static SessionInfo Session => SessionInfo.current;

    /// <summary>The mode, or the one that a booster at work stands for.</summary>
    public PlayingMode GetMode() => mode == PlayingMode.Booster ? BoosterAssistant.main.boosterMode ?? mode : mode;

    /// <summary>Takes the board out of <see cref="PlayingMode.Wait"/>.</summary>
    public void SetMode(PlayingMode newMode, bool overrideCheck = false)
    {
        if (GetMode() != PlayingMode.Wait && !overrideCheck)
        {
            Log.Error("You can change playing mode only when current mode is Wait");
            return;
        }

        mode = newMode;
        Project.onPlayingModeChanged.Raise(newMode);
    }

    /// <summary>Lets chips fall after a hit that may have come while the board was waiting.</summary>
    public void FallIfWaiting()
    {
        if (GetMode() == PlayingMode.Wait)
            SetMode(PlayingMode.Gravity);
    }

    public void Complete() => EndIfWaiting(PlayingMode.YouWin);

    public void Fail() => EndIfWaiting(PlayingMode.YouLose);

    public void MarkStartOfMove()
    {
        if (isFirstMatchInMove)
            (isFirstMatchInMove, matchingDateDuringLastMove) = (false, rule.Matching.matchDate);
    }

    public void RiseWaitStarted() => onWaitStarted.OnNext(true);

    public void RiseBonusStarted() => onBonus.OnNext(true);

    public IEnumerator SessionPipeline(PlayingMode of) =>
        PreSessionModes(of).Concat(SessionModes(of)).Concat(PostSessionModes(of)).GetEnumerator();

    static IEnumerable<object?> SwitchTo(PlayingMode next) => [next];

    IEnumerable<object?> PreSessionModes(PlayingMode of) => of switch
    {
        PlayingMode.Wait => PrepareNextMove(),
        PlayingMode.Matching => BeginMatching(),
        PlayingMode.Reaction => React(),
        PlayingMode.TargetChecking => CheckTargets(),
        PlayingMode.Shuffle => Shuffle(),
        PlayingMode.ResourceChecking => CheckMoves(),
        PlayingMode.Bonus => RunBonus(),
        PlayingMode.YouWin => Win(),
        PlayingMode.YouLose => Lose(),
        PlayingMode.Booster => SwitchTo(PlayingMode.Matching),
        _ => [],
    };

    IEnumerable<object?> SessionModes(PlayingMode of) => of switch
    {
        PlayingMode.Wait => CloseLastMove(),
        PlayingMode.Matching => ResolveMatches(),
        PlayingMode.Gravity => [null],
        _ => [],
    };

    IEnumerable<object?> PostSessionModes(PlayingMode of) => of switch
    {
        PlayingMode.Wait => AwaitMove(),
        PlayingMode.Matching => AwaitBlasts(),
        PlayingMode.Gravity => AwaitRest(),
        PlayingMode.TargetChecking => CelebrateTargets(),
        _ => [],
    };

    void EndIfWaiting(PlayingMode ending)
    {
        if (mode == PlayingMode.Wait)
            mode = ending;
    }
}
