namespace Porchlight.Core;

/// <summary>A heading in quarter turns, counter-clockwise from the right.</summary>
public enum Orientation { Right, Forward, Left, Backward }
