/*
 * Follows a move through the level's cycle of matching, gravity and reactions, up to waiting,
 * winning or losing. Many cases share a one-row board on which FirstMove and SecondMove each
 * complete a line in a part of their own, and observe the cycle through events. Scripted and
 * Provider put logging routines in place of real reactions, so that the order of the calls can be
 * read from a list.
 */
using System.Xml.Linq;
using R3;

namespace Porchlight.Tests.RulesTests;

public class PipelineTests
{
    // Three moves, of which none disturbs another.
    static readonly TextBoard threeMoves = new("R R Y R # G G B G # B B O B");

    [GameFact]
    public void A_move_runs_through_the_modes_and_back_to_waiting()
    {
        var game = TestGame.OnBoard(threeMoves);
        List<PlayingMode> modes = [];
        Project.onPlayingModeChanged.Add(modes.Add);

        FirstMove(game);

        // The flowers let the ice go first, which takes a turn of its own.
        Assert.Equal("Matching Matching Gravity Matching Reaction Reaction Wait", string.Join(' ', modes));
    }

    [GameFact]
    public void The_last_move_loses_the_level_and_removes_the_board_unless_more_are_bought()
    {
        var game = TestGame.OnBoard(threeMoves.Moves(1));
        var manager = Manager.Get<MinigameManager>();
        // Stands in for an offer of more moves: with the flag set, the level is neither won nor
        // lost but held with input off.
        var offer = game.Rule.noMovesEvent.Subscribe(_ => manager.waitingForNoMoreMoves = true);

        FirstMove(game).Seconds(2);
        Assert.Equal((null, false), (game.HasWon, ControlAssistant.main.inputEnabled));

        // Without the subscription nothing holds the level when the added move is spent, so the
        // second time it is lost and the board cleared.
        offer.Dispose();
        SessionInfo.current.AddMove();
        manager.waitingForNoMoreMoves = false;
        SecondMove(game.UntilSettled());

        Assert.Equal((false, false, 2), (game.HasWon, SessionInfo.current.isPlaying, SessionInfo.current.burnedMoves));
        Assert.Empty(ILiveContent.all);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_met_goal_wins_on_the_last_move_and_also_while_the_board_waits(bool byMove)
    {
        var game = TestGame.OnBoard(threeMoves.Moves(1));
        var goal = SessionInfo.current.GetLevelGoal<EndlessGoal>()!;
        // In the first case the goal is met by the match of the only move, so winning must take
        // precedence over having no moves left.
        Project.onMatch += () => goal.IsMet = true;

        if (byMove)
            FirstMove(game);
        else
            goal.IsMet = true;
        game.Until(() => game.HasWon is not null);

        Assert.Equal((true, 1), (game.HasWon, Preferences.GetInt("FirstPass")));
    }

    [GameFact]
    public void Reactions_to_the_match_come_first_and_those_to_the_move_run_once_unless_a_booster_was_used()
    {
        var game = TestGame.Start().StartBoard(threeMoves);
        List<string> log = [];
        // The move reaction is listed first on purpose: the expected log shows that the type
        // decides the order, not the position in the list.
        game.Rule.reactions =
        [
            new Scripted(ReactionType.Move, () => Act("move", ReactionResult.Gravity)),
            new Scripted(ReactionType.Match, () => Act("match", log is [] ? ReactionResult.GravityAndRepeate : ReactionResult.Complete)),
            new Scripted(ReactionType.Match, () => Act("idle", ReactionResult.Complete, hasWork: false)),
        ];
        // A provided reaction runs with those to the move, after them, and is left out as well
        // when a booster was used.
        SessionInfo.current.AddReaction(new Provider(() => Act("provided", ReactionResult.DoingThings)));

        FirstMove(game.UntilSettled());
        // The first match run finds the log empty and asks for a repeat, hence two entries. The
        // idle routine reports Complete at its first step and is dropped before it can log.
        Assert.Equal(["match", "match", "move", "provided"], log);

        // One entry stays so that the log is not empty: the match reaction then completes at once
        // and adds a single entry.
        log.RemoveRange(1, 3);
        game.Rule.Matching.boosterWasUsed = true;
        SecondMove(game);
        Assert.Equal(["match", "match"], log);
        Assert.False(game.Rule.Matching.boosterWasUsed);

        IEnumerator Act(string name, ReactionResult result, bool hasWork = true)
        {
            // A routine that waits for its turn is advanced a step in every pass, so it has to have some to spare.
            for (var step = 0; step < 10; step++)
                yield return hasWork ? ReactionResult.DoingThings : ReactionResult.Complete;
            log.Add(name);
            yield return result;
        }
    }

    [GameFact]
    public void A_gravity_locker_holds_the_chips_up_until_it_is_gone()
    {
        var game = TestGame.OnBoard("G B G G\nR R Y R");
        var locker = SceneObject.Create("Locker").Add<EndlessGoal>();
        // Added at the match, the locker is in force before the chips above the cleared cells
        // would start to fall.
        Project.onMatch += () => ISlotContent.gravityLockers.Add(locker);

        game.Drag(from: (3, 0), to: (2, 0)).Seconds(2);
        Assert.Equal("G B G G\n. . . Y", game.Grid);

        locker.Owner.Destroy();
        game.Until(() => game.SlotAt(0, 0).chip is not null, seconds: 1);
    }

    [GameFact]
    public void A_level_without_a_dialogue_hints_at_the_travelling_chip_after_the_delay_until_a_move_is_made()
    {
        // Checks half a second before the delay is over and then 0.2 seconds after it, which
        // brackets the moment of the hint.
        var game = TestGame.OnBoard(threeMoves).Seconds(MatchThreeHints.HintDelay - 0.5);
        Assert.False(game.Rule.Hints.isHintVisible);

        game.Seconds(0.7);
        var clips = Enumerable.Range(0, 4).Select(x => game.SlotAt(x, 0).chip!.animator!.current_clip);
        Assert.Equal(["HintCenter", "HintCenter", "Awake", "HintLeft"], clips);

        // The second move leaves the hinted chips alone, so their animation must stop because a
        // move was made, not because they were cleared.
        SecondMove(game);
        Assert.False(game.Rule.Hints.isHintVisible || game.SlotAt(3, 0).chip!.animator!.IsPlaying());
    }

    [GameFact]
    public void A_hint_prefers_the_move_that_makes_a_special_chip()
    {
        var game = TestGame.OnBoard("R R Y R # P O G Y\nB P O B # G G B G");

        game.Until(() => game.Rule.Hints.isHintVisible);

        // Lowering the G at (7, 1) makes four in a row; the moves along a row make three. The clip
        // on that chip shows the downward move was chosen.
        Assert.Equal("HintBottom", game.SlotAt(7, 1).chip!.animator!.current_clip);
    }

    /// <summary>
    /// Turns R R Y R into R R R Y; the walls keep the other two groups out of it.
    /// </summary>
    static TestGame FirstMove(TestGame game) => game.Drag(from: (3, 0), to: (2, 0)).UntilSettled();

    static TestGame SecondMove(TestGame game) => game.Drag(from: (8, 0), to: (7, 0)).UntilSettled();

    /// <summary>
    /// React calls the script anew for each run, which is what allows a repeated reaction to start
    /// from its first step again.
    /// </summary>
    sealed class Scripted(ReactionType type, Func<IEnumerator> script) : Reaction
    {
        public override int GetPriority() => 0;

        public override IEnumerator React() => script();

        public override ReactionType GetReactionType() => type;
    }

    sealed class Provider(Func<IEnumerator> script) : IReactionProvider
    {
        public Func<IEnumerator> GetReactorLogic() => script;

        public void Serialize(XElement element) { }

        public void Deserizalie(XElement element) { }
    }
}
