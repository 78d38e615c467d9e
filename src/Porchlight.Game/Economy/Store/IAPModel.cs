namespace Porchlight.Economy;

/// <summary>The catalogue of what can be bought for real money.</summary>
public sealed class IAPModel : ModelModule
{
    // TODO(Economy): the catalogue
    public List<IAPProductInfo> GetProductsInfo() => [];

    public override void OnModelDownloaded() => UtilScript.InitIAPManager();
}
