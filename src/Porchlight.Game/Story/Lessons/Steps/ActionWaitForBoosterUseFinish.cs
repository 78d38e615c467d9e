namespace Porchlight.Story;

/// <summary>Waits until a booster has done its work.</summary>
public sealed class ActionWaitForBoosterUseFinish : PlainStep
{
    public override IEnumerator Logic() => WaitForNext(BoosterAssistant.main.onBoosterFinishEvent);

    public override string GetDetails() => "wait for booster finish";
}
