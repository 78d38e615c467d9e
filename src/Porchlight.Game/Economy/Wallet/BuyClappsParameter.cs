namespace Porchlight.Economy;

/// <summary>So many superstars for so many diamonds, and who hears how the offer ended.</summary>
public sealed record BuyClappsParameter(int count, int price)
{
    /// <summary>Paid from the diamonds at hand; hears the count and the price.</summary>
    public Action<int, int>? onFinish { get; init; }

    public Action? onShop { get; init; }
    public Action? onExitShop { get; init; }

    /// <summary>Paid after a visit to the shop. <see cref="onFinish"/> does not run then.</summary>
    public Action? onBuyInShop { get; init; }
}
