namespace Porchlight.Blockers;

/// <summary>Puts a life buoy on a flooding board after each move that has left it without one.</summary>
public sealed class SodaGoalReaction : Reaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => SessionInfo.current.IsLevelGoal<FloodGoal>();

    public override IEnumerator React()
    {
        if (!ILiveContent.Contains<LifeBuoyChip>(static buoy => buoy.isActiveContent))
            FieldAssistant.main.Add<LifeBuoyChip>(slot: null);
        yield break;
    }
}
