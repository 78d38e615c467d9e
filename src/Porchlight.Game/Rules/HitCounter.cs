namespace Porchlight.Rules;

/// <summary>How many cells were hit in the move before the last, and in the last.</summary>
public readonly record struct HitCounter(int oldValue, int newValue);
