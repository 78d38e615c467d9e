namespace Porchlight.Story;

/// <summary>Reports the lesson as finished before it really is.</summary>
public sealed class FunnelAction : PlainStep
{
    public override IEnumerator Logic()
    {
        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.MINIGAME_TUTORIAL_ENDED);
        yield return null;
    }

    public override string GetDetails() => nameof(VandrelFunnelType.MINIGAME_TUTORIAL_ENDED);
}
