namespace Porchlight.Economy;

// TODO(Economy): its members
/// <summary>What the offer-targeting service is told about the player.</summary>
public sealed class QuilletParams;
