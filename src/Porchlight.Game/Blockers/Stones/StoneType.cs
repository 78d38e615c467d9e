namespace Porchlight.Blockers;

/// <summary>The looks of a <see cref="StoneChip"/>.</summary>
public enum StoneType { Stone, Origami, Perfume }
