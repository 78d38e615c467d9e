namespace Porchlight.Engine;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);
