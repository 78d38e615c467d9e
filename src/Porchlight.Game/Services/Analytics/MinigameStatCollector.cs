/*
 * Collects statistics of a level as one record for each move. Init subscribes to the game's
 * events, whose handlers raise counts in the open record; OnPlayerMove closes that record and
 * opens the next. OnGameOver closes the last one and unsubscribes, and GetSummary adds up what is
 * closed.
 */
namespace Porchlight.Services;

/// <summary>Watches one level that a person plays, and counts what each move brings about.</summary>
public sealed class MinigameStatCollector : Component
{
    /// <summary>
    /// Nothing empties this list, so a collector serves one level; a second Init would add to the
    /// earlier records.
    /// </summary>
    readonly List<MatchInfo> matches = [];
    MatchInfo currentMatchContent = new();
    SessionInfo? currentSession;

    /// <summary>Between <see cref="Init"/> and <see cref="OnGameOver"/>.</summary>
    public bool IsCollecting => currentSession is not null;

    /// <summary>
    /// False without a session, so nothing counts as automatic then.
    /// </summary>
    bool IsAutomatic => currentSession?.rule.Matching.IsAutomatching == true;

    /// <summary>
    /// Needs SessionInfo.current to be set, because OnGameOver takes a null session to mean that
    /// nothing is subscribed. Calling it twice without OnGameOver between would count each event
    /// twice.
    /// </summary>
    public void Init()
    {
        (currentSession, currentMatchContent) = (SessionInfo.current, new());
        Project.postWaitEnter += OnPlayerMove;
        Project.onMatch += OnMatch;
        Project.onContentHit += OnContentHit;
        Project.onBombCreated += OnBombCreated;
        Project.onIngredientMoved += OnIngredientMoved;
        Project.onLightningMixed += OnLightningBombMixed;
        Project.onOtherMixed += OnOtherMixed;
        Project.onBombUsed += OnBombUsed;
        Project.onGoalProgressed += OnGoalProgressed;
        Project.onHintShow += OnHintShow;
        Project.onBigObjectHit += OnBigObjectHit;
    }

    /// <summary>Closes the record of the last move and stops listening.</summary>
    public void OnGameOver()
    {
        // Makes repeated calls harmless: OnDestroyed calls this again after a normal end, and the
        // last record must not be added twice.
        if (currentSession is null)
            return;
        matches.Add(currentMatchContent);
        currentSession = null;
        Project.postWaitEnter -= OnPlayerMove;
        Project.onMatch -= OnMatch;
        Project.onContentHit -= OnContentHit;
        Project.onBombCreated -= OnBombCreated;
        Project.onIngredientMoved -= OnIngredientMoved;
        Project.onLightningMixed -= OnLightningBombMixed;
        Project.onOtherMixed -= OnOtherMixed;
        Project.onBombUsed -= OnBombUsed;
        Project.onGoalProgressed -= OnGoalProgressed;
        Project.onHintShow -= OnHintShow;
        Project.onBigObjectHit -= OnBigObjectHit;
    }

    /// <summary>Covers the closed records only, so a loss's lacks its last move.</summary>
    public MatchSummary GetSummary() => new(
        allBombsCreated: matches.Sum(move => move.allBombsCreated),
        bombsCreatedByAutomatches: matches.Count(move => move.IsBombAutomatch),
        goalsHitByAutomatch: matches.Count(move => move.IsGoalAutomatch),
        emptyMatches: matches.Count(move => move.IsEmpty),
        cascadeLength: matches.Sum(move => move.cascadeLength),
        bombsUsed: matches.Sum(move => move.bombsUsed),
        delayedMoves: matches.Count(move => move.isMoveDelayed),
        lightningMixed: matches.Sum(move => move.lightningBombsMixed),
        otherMixed: matches.Sum(move => move.otherMixed));

    /// <summary>
    /// Covers a level left midway, whose handlers would otherwise stay subscribed.
    /// </summary>
    protected override void OnDestroyed() => OnGameOver();

    void OnPlayerMove()
    {
        matches.Add(currentMatchContent);
        currentMatchContent = new();
    }

    /// <summary>
    /// The player's own match is not counted: one followed by two automatic matches gives a
    /// cascadeLength of 2.
    /// </summary>
    void OnMatch() => currentMatchContent.cascadeLength += IsAutomatic ? 1 : 0;

    void OnContentHit(ISlotContent? content)
    {
        if (content is IBlock)
            currentMatchContent.blocksDestroyed++;
        if (content is ILayered)
            currentMatchContent.layersDestroyed++;
        // A block that is also a goal's target adds one, not two. The session cannot be null here,
        // as IsAutomatic is true only with one.
        if (IsAutomatic && (content is IBlock || currentSession!.IsTargetOfAnyGoal(content)))
            currentMatchContent.goalAutomatches++;
    }

    void OnBombCreated(IBomb bomb, bool createdByPlayer)
    {
        currentMatchContent.allBombsCreated++;
        currentMatchContent.bombsCreatedByAutomatches += createdByPlayer ? 0 : 1;
    }

    void OnIngredientMoved()
    {
        currentMatchContent.hasMovedIngredient = true;
        currentMatchContent.goalAutomatches += IsAutomatic ? 1 : 0;
    }

    /// <summary>
    /// Progress during automatic matching never marks the move as a goal match of the player's.
    /// </summary>
    void OnGoalProgressed(ISlotContent content)
    {
        if (IsAutomatic)
            currentMatchContent.goalAutomatches++;
        else
            currentMatchContent.isGoalMatch = true;
    }

    void OnLightningBombMixed() => currentMatchContent.lightningBombsMixed++;

    void OnOtherMixed() => currentMatchContent.otherMixed++;

    void OnBombUsed() => currentMatchContent.bombsUsed++;

    /// <summary>
    /// A flag, not a count, so several hints within a move make one delayed move.
    /// </summary>
    void OnHintShow() => currentMatchContent.isMoveDelayed = true;

    void OnBigObjectHit() => currentMatchContent.layersDestroyed++;
}
