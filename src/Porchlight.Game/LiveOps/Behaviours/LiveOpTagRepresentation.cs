namespace Porchlight.LiveOps;

/// <summary>What was collected for a live event in one level.</summary>
public sealed record LiveOpTagRepresentation(Sprite? sprite, int amount);
