namespace Porchlight.Rules;

/// <summary>Runs the booster that is wrapped inside it, under its own name.</summary>
public sealed class SurpriseBooster : ISingleUseBooster
{
    /// <summary>A child in the template.</summary>
    public required IBooster logic;

    public override void Initialize()
    {
        base.Initialize();
        logic.Initialize();
    }

    public override IEnumerator RunLogic() => logic.SelectTargetLogic();

    public override void OnKill()
    {
        logic.Kill();
        base.OnKill();
    }
}
