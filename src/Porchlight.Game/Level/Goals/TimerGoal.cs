/*
 * Runs a countdown that the level's other goals have to beat. SetInfo reads the seconds and starts
 * RunClock, which calls CountDown once a second during play. The clock stops when the other goals
 * are complete or the time is used up, and in the latter case it asks the state machine for a
 * target check.
 */
using System.Xml.Linq;

namespace Porchlight.Level;

/// <summary>Asks for the level's other goals to be met in time.</summary>
public sealed class TimerGoal : ILevelGoal
{
    public const string timer_parameter = "timer";

    const int TickingSeconds = 10;

    public AudioClip[] tick = [];
    public int startingTime;

    /// <summary>The seconds that are left.</summary>
    public int time;

    bool complete;

    /// <summary>
    /// Negative input gives 0:00, and 75 seconds give 1:15.
    /// </summary>
    public static string FormatTime(int seconds) => seconds < 0 ? FormatTime(0) : $"{seconds / 60}:{seconds % 60:00}";

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        startingTime = time = info[timer_parameter].Int;
        StartRoutine(RunClock(session));
    }

    /// <summary>
    /// Completion is latched: once reached it stays, whatever the other goals report later. The
    /// call also sets the field that IsFailed and ShowValue read.
    /// </summary>
    public override bool IsComplete() => complete = complete || (SessionInfo.current is { } session && AreOtherGoalsComplete(session));

    public override bool IsFailed() => !complete && time < 1;

    public override float GetCompletionPercent() => Share(startingTime - time, startingTime);

    public override bool IsLevelGoal(ISlotContent content) => false;

    public override int GetAssess(Slot slot) => 0;

    public override void ShowValue(TargetCounter counter)
    {
        if (complete)
            counter.Complete();
        else
            counter.ShowValue(FormatTime(time));
    }

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type) =>
        Preview(goal, type, FormatTime(info[timer_parameter].Int));

    public override void Serialize(XElement element) => element.SetAttributeValue(timer_parameter, time);

    public override void Deserialize(XElement element, LevelGoalInfo info) =>
        info[timer_parameter].Int = element.ReadInt(timer_parameter, info[timer_parameter].Int);

    static IEnumerator EndLevel(MatchThreeStateMachine pipeline)
    {
        yield return Wait.Until(() => pipeline.GetMode() == PlayingMode.Wait);
        pipeline.SetMode(PlayingMode.TargetChecking);
    }

    /// <summary>
    /// Timers are skipped, because asking this goal here would call IsComplete again without end.
    /// </summary>
    bool AreOtherGoalsComplete(SessionInfo session) =>
        session.GetGoals().TrueForAll(static goal => goal is TimerGoal || goal.IsComplete());

    IEnumerator RunClock(SessionInfo session)
    {
        var second = Wait.Seconds(1);
        yield return second;
        // Outside play the loop keeps waiting, but neither counts down nor ends on completion.
        while (!IsFailed() && !(session.isPlaying && IsComplete()))
        {
            if (session.isPlaying)
                CountDown();
            yield return second;
        }

        // Asking again lets goals count that were met while 0:00 was showing.
        if (IsComplete())
            ForceUpdateCounters();
        else
            yield return EndLevel(session.rule.StateMachine);
    }

    void CountDown()
    {
        // The decrement comes first, so the tick sounds as the display changes to 10 and at each
        // later second down to 0.
        if (--time <= TickingSeconds)
            Manager.Find<AudioManager>()?.Play(tick);
        ForceUpdateCounters();
    }
}
