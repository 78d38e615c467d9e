using R3;

namespace Porchlight.AI;

/// <summary>The bot on the level screen. It ignores the goals, and makes the strongest special chip that it can.</summary>
public sealed class AiPlayer : Component
{
    const float PatienceSeconds = 2;

    AiPlayerManager aiPlayerManager = null!;
    Routine? waitStateTooLong;

    /// <summary>The bot has nothing to show: it only plays.</summary>
    public static SceneObject Build() => new SceneObject(nameof(AiPlayer)).With(new AiPlayer());

    public void MakeBestMove()
    {
        if (SessionInfo.current?.rule is not { } rule || rule.StateMachine.GetMode() != PlayingMode.Wait)
            return;

        if (MoveChoice.ByPriority(rule.FieldAnalysis.FindMoves(), aiPlayerManager.priorityTable) is { } move)
            MoveMaking.Play(rule, move, this);
        else
            Log.Error("UNHANDLED EXCEPTION - NO MOVES FOUND");
    }

    protected override void OnFirstFrame()
    {
        aiPlayerManager = Manager.Get<AiPlayerManager>();
        TimeScaleHelper.value = aiPlayerManager.config.timeScale;
        Project.onStartWaitingNextMove.Add(MakeBestMove);
        Project.onPlayingModeChanged.Add(OnPlayingModeChanged);
        SessionInfo.current.rule.onFieldReadyEvent.Subscribe(_ => MakeBestMove()).AddTo(this);
    }

    protected override void OnDestroyed()
    {
        TimeScaleHelper.value = 1;
        Project.onStartWaitingNextMove.Remove(MakeBestMove);
        Project.onPlayingModeChanged.Remove(OnPlayingModeChanged);
    }

    // A pass of gravity ends in a new wait, which gives the bot another try.
    static IEnumerator WaitTooLong()
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        SessionInfo.current.rule.StateMachine.SetMode(PlayingMode.Gravity);
    }

    void OnPlayingModeChanged(PlayingMode mode)
    {
        waitStateTooLong?.Stop();
        waitStateTooLong = mode == PlayingMode.Wait ? StartRoutine(WaitTooLong()) : null;
    }
}
