/*
 * Turns the level's third-star score into a goal. The score decides completion and the share done,
 * while the counters speak in stars. SetInfo hooks Control to the star event, so each star reached
 * refreshes the counters and can announce completion; OnDestroyed removes the hook, which would
 * otherwise keep calling a destroyed goal.
 */
using System.Xml.Linq;

namespace Porchlight.Level;

/// <summary>Asks for the score of the level's third star.</summary>
public sealed class StarsGoal : ILevelGoal
{
    const int Stars = 3;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        Project.onReachedTheStar.Add(Control);
    }

    public override bool IsComplete() => SessionInfo.current is { } session && session.GetScore() >= LevelDesign.selected.thirdStarScore;

    public override bool IsFailed() => false;

    public override float GetCompletionPercent() => Share(SessionInfo.current.GetScore(), LevelDesign.selected.thirdStarScore);

    public override bool IsLevelGoal(ISlotContent content) => false;

    public override int GetAssess(Slot slot) => slot.Content().Sum(PriorityOf);

    public override void ShowValue(TargetCounter counter)
    {
        // Outside play no star counts as earned, so an incomplete goal shows 3; with one star
        // earned in play it shows 2.
        var earned = SessionInfo.current is { isPlaying: true } session ? session.GetStarCount() : 0;
        counter.ShowRemaining(IsComplete() ? 0 : Stars - earned);
    }

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type) =>
        Preview(goal, type, $"{Stars}", preview => preview.ShowProgress(Stars, IsComplete() ? 0 : Stars - SessionInfo.current.GetStarCount()));

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, LevelGoalInfo info) { }

    protected override void OnDestroyed() => Project.onReachedTheStar.Remove(Control);
}
