/*
 * Declares the static events of the board in two groups with different lifetimes. The plain
 * delegates keep their subscribers from level to level. The others are made by ForOneLevel, which
 * records each one's Clear in a shared list, and ClearDelegates runs that list.
 * SessionAssistant.Quit raises onLevelClose and onLevelEnd before clearing, so listeners still
 * hear the end of their level.
 */
namespace Porchlight.Board;

public sealed partial class Project
{
    // These callbacks outlive the level: whoever subscribes has to leave again.
    public static Action? onPlayerMove;
    /// <summary>
    /// Subscribe with += here, because a plain assignment would drop the other listeners. It is
    /// null while nobody listens.
    /// </summary>
    public static Action? onMatch;
    public static Action<ISlotContent?>? onContentHit;

    /// <summary>The flag tells whether the player's own move made the bomb.</summary>
    public static Action<IBomb, bool>? onBombCreated;

    public static Action? onOtherMixed;
    public static Action? onLightningMixed;
    public static Action? onIngredientMoved;
    public static Action? onBombUsed;
    public static Action? postWaitEnter;
    public static Action? onHintShow;
    public static Action<ISlotContent>? onGoalProgressed;
    public static Action? onBigObjectHit;

    /// <summary>
    /// Has to stand above the events: static initializers run in textual order, and ForOneLevel
    /// already adds to this list while they are being created.
    /// </summary>
    static readonly List<Action> clearers = [];

    // These events lose their listeners whenever a level ends.
    public static readonly Event<List<Slot>> onReleaseStack = ForOneLevel<List<Slot>>();
    public static readonly Signal onStartFillingStack = ForOneLevel();
    public static readonly Event<ISlotContent> onSlotContentDestroyed = ForOneLevel<ISlotContent>();
    public static readonly Signal onSomeContentDestroyed = ForOneLevel();
    public static readonly Event<ISlotContent> onSlotContentPrepareToDestroy = ForOneLevel<ISlotContent>();
    public static readonly Signal onChipCrush = ForOneLevel();
    public static readonly Signal onStartWaitingNextMove = ForOneLevel();
    public static readonly Signal onLevelCreate = ForOneLevel();
    public static readonly Signal onLevelStart = ForOneLevel();
    public static readonly Signal onLevelComplete = ForOneLevel();
    public static readonly Signal onLevelEnd = ForOneLevel();
    public static readonly Signal onLevelFailed = ForOneLevel();
    public static readonly Signal onLevelClose = ForOneLevel();
    public static readonly Signal onAllTargetsIsReached = ForOneLevel();
    public static readonly Signal onScoreChanged = ForOneLevel();
    public static readonly Signal onReachedTheStar = ForOneLevel();
    public static readonly Signal onSuperMatch = ForOneLevel();
    public static readonly Signal onStackCountChanged = ForOneLevel();
    public static readonly Signal onSwapSuccess = ForOneLevel();
    public static readonly Event<ISlotContent> onCollectionObjectHit = ForOneLevel<ISlotContent>();
    public static readonly Event<HitContext> onHitSolution = ForOneLevel<HitContext>();
    public static readonly Event<PlayingMode> onPlayingModeChanged = ForOneLevel<PlayingMode>();

    /// <summary>
    /// Empties the listeners but keeps the events and this list, so it works again after each
    /// level. Whoever wants to follow the next level has to subscribe anew.
    /// </summary>
    public static void ClearDelegates() => clearers.ForEach(clear => clear());

    /// <summary>
    /// An event made with a bare constructor would not be registered, and its listeners would
    /// survive the level.
    /// </summary>
    static Signal ForOneLevel()
    {
        var signal = new Signal();
        clearers.Add(signal.Clear);
        return signal;
    }

    /// <summary>
    /// The same for events that carry a value. The registered Clear is bound to this one instance,
    /// so each event needs its own call.
    /// </summary>
    static Event<T> ForOneLevel<T>()
    {
        var signal = new Event<T>();
        clearers.Add(signal.Clear);
        return signal;
    }
}
