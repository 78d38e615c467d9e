namespace Porchlight.Core;

/// <summary>The plane of space in which a flat vector is laid.</summary>
public enum Asix2 { XY, XZ, YZ }
