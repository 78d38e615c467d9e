namespace Porchlight.Engine;

/// <summary>Lines children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);
