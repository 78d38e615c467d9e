/*
 * Plays a board by stepping the game frame by frame and making a move whenever the board can take
 * one. The constructor subscribes to the game's events, which set the shared fields while frames
 * run; Play reads those fields to decide when to move and when to stop. Create it once the session
 * exists, since it takes SessionInfo.current at that moment.
 */
using System.Text;
using R3;

namespace Porchlight.Headless;

/// <summary>Plays the board that has just begun to its end, by the goal-weighted choice.</summary>
sealed class AutoPlayer
{
    // A board is stuck when this much game time passes without a move, or the try as a whole outlasts any real level.
    const double LongestPause = 180;
    const double LongestTry = 3600;

    readonly TestGame game;
    readonly SessionInfo session = SessionInfo.current;
    readonly StringBuilder course = new();

    bool isMoveDue;
    PlayOutcome? outcome;
    int? movesLeft;
    int score;

    public AutoPlayer(TestGame game)
    {
        this.game = game;
        isMoveDue = session.isPlaying;
        Project.onStartWaitingNextMove.Add(() => isMoveDue = true);
        // Keeps the moves left when the targets were first reached; later changes to burnedMoves
        // do not alter it.
        Project.onAllTargetsIsReached.Add(() => movesLeft ??= session.design.movesCount - session.burnedMoves);
        Rule.onClapperValueRaisedEvent.Subscribe(points => score += points);
        // The first result stands, as ??= ignores later ones.
        Rule.onSuccessEvent.Subscribe(_ => outcome ??= PlayOutcome.Won);
        Rule.onLoseEvent.Subscribe(_ => outcome ??= PlayOutcome.Lost);
        Rule.Shuffling.onShuffleFailedEvent.Subscribe(_ => outcome ??= PlayOutcome.Lost);
    }

    MatchThreeSwapRule Rule => session.rule;

    bool MayMove => isMoveDue
        && !session.OutOfLimit()
        && Rule.Input.IsControlEnabled()
        && Rule.StateMachine.GetMode() == PlayingMode.Wait
        && !Rule.Swapping.isSwapping;

    public PlayResult Play()
    {
        var (seconds, lastMove) = (0.0, 0.0);
        // After a last move at 100 s the loop gives up at 280 s; after one at 3500 s it stops at
        // 3600 s.
        for (; outcome is null && seconds < Math.Min(lastMove + LongestPause, LongestTry); seconds += game.FrameSeconds)
        {
            if (MayMove && TryMove())
                lastMove = seconds;
            game.Frames().ThrowIfFaulted();
        }

        // Unused moves of a won board are added to the score as points.
        if (outcome == PlayOutcome.Won)
            score += session.moves * FieldAssistant.main.clapperPointsPerMove;
        return new(outcome ?? PlayOutcome.Stuck, movesLeft ?? 0, score, seconds) { Course = course.Append(score).ToString() };
    }

    bool TryMove()
    {
        // Cleared even if no move is found, so the next attempt waits for the game to ask again.
        isMoveDue = false;
        if (MoveChoice.ByGoals(Rule.FieldAnalysis.FindMoves(), session.GetGoals()) is not { } move)
            return false;

        // Each entry is the score before the move and the move itself; Play appends the final
        // score.
        course.Append(score).Append(' ').Append(move.from).Append('>').Append(move.to).Append(' ');
        MoveMaking.Play(Rule, move, Rule);
        return true;
    }
}
