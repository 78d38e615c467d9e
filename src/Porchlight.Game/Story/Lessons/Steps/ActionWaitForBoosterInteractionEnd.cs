namespace Porchlight.Story;

/// <summary>Waits until a booster has its targets and starts to act.</summary>
public sealed class ActionWaitForBoosterInteractionEnd : PlainStep
{
    public override IEnumerator Logic() => WaitForNext(BoosterAssistant.main.onBoosterStartPlayingEvent);

    public override string GetDetails() => "wait for booster interaction end";
}
