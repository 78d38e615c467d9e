namespace Porchlight.Board;

// TODO(Board): everything.
/// <summary>Turns the direction in which chips fall, cell by cell.</summary>
public sealed class AntiGravitation : ILevelExtension;
