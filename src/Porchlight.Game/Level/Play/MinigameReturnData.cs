namespace Porchlight.States;

/// <summary>What a won level brings back, for the room to show flying to its counters.</summary>
public readonly record struct MinigameReturnData(bool softCurrency, bool hardCurrency, bool superstar, Dictionary<string, int> liveOpsShowers);
