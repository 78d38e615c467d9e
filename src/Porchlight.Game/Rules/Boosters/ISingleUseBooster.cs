namespace Porchlight.Rules;

/// <summary>A booster that needs no target.</summary>
public abstract class ISingleUseBooster : IBooster
{
    public override IEnumerator SelectTargetLogic()
    {
        Rule.Matching.lastMatchedByPlayer = true;
        yield return Run();
    }
}
