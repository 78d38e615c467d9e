namespace Porchlight.Economy;

/// <summary>What a card sells, and who hears of the sale.</summary>
/// <param name="window">Where the shop was opened from.</param>
/// <param name="source">The name of the page.</param>
/// <param name="index">The card's position on the page.</param>
public sealed record ShopListing(IAPModel.Package package, string window, string source, int index)
{
    public Action? onStart { get; init; }

    /// <summary>The wait is over, whatever its outcome.</summary>
    public Action? onFinish { get; init; }

    public Action? onSuccess { get; init; }

    public bool setColors { get; init; } = true;

    public long quilletId { get; init; }

    public string bundleName { get; init; } = "";
}
