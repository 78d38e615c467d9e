namespace Porchlight.Story;

/// <summary>Waits until play moves on to the next sublevel.</summary>
public sealed class ActionSublevelFinished : PlainStep
{
    public override IEnumerator Logic() => WaitForNext(Session.OnSublevelCompletedEvent);

    public override string GetDetails() => "On sublevel finished";
}
