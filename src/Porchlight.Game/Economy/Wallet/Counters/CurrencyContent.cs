namespace Porchlight.Economy;

/// <summary>Counts up a reward of coins and diamonds.</summary>
public sealed class CurrencyContent : Component
{
    public required SceneObject goldCurrency;
    public required SceneObject diamondsCurrency;

    public void Animate(int coins, int diamonds)
    {
        CoinCounterAnimation.Animate(goldCurrency, 0, coins);
        CoinCounterAnimation.Animate(diamondsCurrency, 0, diamonds);
    }
}
