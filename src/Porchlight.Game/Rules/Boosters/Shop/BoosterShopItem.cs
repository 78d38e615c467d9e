namespace Porchlight.Rules;

/// <summary>One package in a booster shop, hidden until it has something to sell.</summary>
public sealed class BoosterShopItem : Component
{
    public required Image sprite;
    public required Label countText;
    public required Label priceText;
    public required Button button;

    public void InitBooster(IBooster booster, Action buy, int count, int price)
    {
        Owner.Active = true;
        booster.ShowIcon(sprite);
        (countText.Text, priceText.Text) = ($"<size=60>x</size>{count}", $"{price}");
        button.AddClickListener(buy);
    }
}
