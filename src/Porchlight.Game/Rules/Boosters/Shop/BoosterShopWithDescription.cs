namespace Porchlight.Rules;

/// <summary>A booster shop that also says what the booster does.</summary>
public sealed class BoosterShopWithDescription : BoosterShop
{
    public required Label description;

    public override void Init(IBooster booster, Action? finish)
    {
        base.Init(booster, finish);
        description.Text = booster.GetDescription();
    }
}
