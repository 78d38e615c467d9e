namespace Porchlight.Core;

/// <summary>Whether something runs along a row or a column.</summary>
public enum OrientationLine { Horizontal, Vertical }
