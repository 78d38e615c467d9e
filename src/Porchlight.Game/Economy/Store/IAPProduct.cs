namespace Porchlight.Economy;

/// <summary>A product to register with the store.</summary>
public readonly record struct IAPProductInfo(string ID, ProductKind TYPE = ProductKind.Consumable);

/// <summary>Base of the products that do not come from the catalogue.</summary>
public abstract class IAPProduct;

/// <summary>The product that is always registered first.</summary>
public sealed class RemoveAdsIAPProduct : IAPProduct
{
    public static IAPProductInfo productInfo => new("removeads", ProductKind.NonConsumable);
}

/// <summary>A product for trying out a store.</summary>
public sealed class TestIAPProduct : IAPProduct
{
    public static IAPProductInfo productInfo => new("test");
}
