namespace Porchlight.Core;

/// <summary>An axis of space.</summary>
public enum Asix { X, Y, Z }
