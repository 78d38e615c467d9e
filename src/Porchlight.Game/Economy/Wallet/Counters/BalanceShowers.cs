namespace Porchlight.Economy;

/// <summary>Shows the coins, and can call attention to an empty purse.</summary>
public sealed class CurrencyShower : Shower
{
    public const string IsIdle = "IsIdle";

    public bool IsAnimationEnabled;

    public override ServerValue GetServerValue() => Manager.Get<CurrencyManager>().currency;

    protected override void OnSetCurrentValue(int value) =>
        Owner.Find<Animator>()?.SetBool(IsIdle, !IsAnimationEnabled || GetServerValue().Value != 0);
}

/// <summary>Shows the diamonds.</summary>
public sealed class HardCurrencyShower : Shower
{
    public override ServerValue GetServerValue() => Manager.Get<CurrencyManager>().hardCurrency;
}

/// <summary>Shows the superstars.</summary>
public sealed class ClapperShower : Shower
{
    public override ServerValue GetServerValue() => Manager.Get<CurrencyManager>().superStarCurrency;
}
