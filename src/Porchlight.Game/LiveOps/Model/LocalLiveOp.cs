namespace Porchlight.LiveOps;

/// <summary>Base of the events whose steps are counted and claimed on this device, one after another.</summary>
public abstract class LocalLiveOp : LiveOp
{
    public bool IsFinished => finished;

    public override LiveOpSteps? GetCurrentStep() => rewards.ElementAtOrDefault(GetCurrentStepIndex());

    public SimpleRewardClaim.LiveOpClaimTranslations GetClaimRewardTranslations() => new(
        Texts.Get(nameKey, "Event"), Texts.Get("live.ops.event.reward", "Event reward"), Texts.Get("live.ops.reward", "Claim rewards"));

    protected void PayStep(int index)
    {
        rewards[index].claimed = true;
        rewards[index].Claim(Report.ByNextRequest);
        BadServer.get.OnLiveopsRewardClaim(uiq, index);
    }
}
