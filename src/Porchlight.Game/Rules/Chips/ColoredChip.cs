namespace Porchlight.Rules;

/// <summary>Base of the coloured chips that a shuffle may move.</summary>
public abstract class ColoredChip : PaintedChip, IShuffled;
