namespace Porchlight.Economy;

// TODO(Economy): its members
/// <summary>A set of rewards that is on sale for a time.</summary>
public sealed class Offerpack;
