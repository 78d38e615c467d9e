namespace Porchlight.Economy;

/// <summary>How often a product can be bought.</summary>
public enum ProductKind { Consumable, NonConsumable, Subscription }

/// <summary>A product as the store sells it, priced in the player's currency.</summary>
public sealed record StoreProduct(string Id, ProductKind Kind, decimal Price, string PriceText, string Currency)
{
    public bool IsAvailable { get; init; } = true;

    /// <summary>The purchase that has been paid for and not yet finished.</summary>
    public string? TransactionId { get; set; }

    public bool HasReceipt => TransactionId is not null;

    public override string ToString() => Id;
}
