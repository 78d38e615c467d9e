namespace Porchlight.Level;

/// <summary>What a preview counter shows: the amount to reach, a tick, what is left, or what has been reached of the whole.</summary>
public enum PreviewType { Target, Complete, Current, WithStartingCount }
