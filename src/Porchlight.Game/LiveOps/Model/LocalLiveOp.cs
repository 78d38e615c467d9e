namespace Porchlight.LiveOps;

/// <summary>Base of the events whose steps are counted and claimed on this device, one after another.</summary>
public abstract class LocalLiveOp : LiveOp
{
    public bool IsFinished => finished;

    public override LiveOpSteps? GetCurrentStep() => rewards.ElementAtOrDefault(GetCurrentStepIndex());

    public SimpleRewardClaim.LiveOpClaimTranslations GetClaimRewardTranslations() => new(
        Texts.Get(nameKey, "Event"), Texts.Get("live.ops.event.reward", "Event reward"), Texts.Get("live.ops.reward", "Claim rewards"));

    /// <summary>
    /// Comes to the server's record of the run: a step that it has paid is claimed, without being paid again, and one that it has
    /// not paid is claimed no more, but for the steps left alone, such as one whose claim is on its way. Answers whether anything
    /// changed.
    /// </summary>
    public bool FollowPaidSteps(Func<int, bool> isPaid, Func<int, bool> isLeftAlone)
    {
        var (changed, takenBack) = (false, false);
        foreach (var (index, step) in rewards.Index())
        {
            if (step.claimed == isPaid(index) || isLeftAlone(index))
                continue;

            step.claimed = !step.claimed;
            (changed, takenBack) = (true, takenBack || !step.claimed);
        }

        if (changed)
            Recount(takenBack);
        return changed;
    }

    /// <summary>
    /// Sets the counts after the claims followed the server's: a paid step is reached, and where a claim was taken back, the wins
    /// behind it never reached the server, so the count goes back to the last step paid.
    /// </summary>
    protected abstract void Recount(bool takenBack);

    protected void PayStep(int index)
    {
        rewards[index].claimed = true;
        rewards[index].Claim(Report.ByNextRequest);
        BadServer.get.OnLiveopsRewardClaim(uiq, index);
    }
}
