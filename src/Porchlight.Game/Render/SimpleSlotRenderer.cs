namespace Porchlight.Render;

// TODO(Render): everything.
/// <summary>Shades the board around a set of cells.</summary>
public class SimpleSlotRenderer : Component;
