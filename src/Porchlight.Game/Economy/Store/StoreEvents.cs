namespace Porchlight.Economy;

/// <summary>The end of the store's start-up.</summary>
public sealed record InitializationEvent(bool success);

/// <summary>A purchase that succeeded.</summary>
public sealed record ProductEvent(StoreProduct product);

/// <summary>A purchase that the store did not make.</summary>
public sealed record FailEvent(StoreProduct product, string reason);

/// <summary>The outcome of a purchase, either way.</summary>
public sealed record ValidationEvent(bool result, StoreProduct product);
