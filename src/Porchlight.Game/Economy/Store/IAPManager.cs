namespace Porchlight.Economy;

/// <summary>The game's purchasing service. It is started by the arrival of the catalogue, not by the player's consent.</summary>
public sealed class IAPManager : RemoteValidationIAPManager
{
    public override void OnConsentSpecified(bool consent) { }
}
