namespace Porchlight.LiveOps;

/// <summary>Shows a quest's panel, which comes with the quest's bundle.</summary>
public sealed class LiveOpsQuestState : VandrelState<QuestSystemController>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.Init((LiveOpStartParameter)startParameter!);
    }

    public override void Close() => connector.GoBack();
}
