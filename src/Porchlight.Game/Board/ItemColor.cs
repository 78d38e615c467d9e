namespace Porchlight.Board;

/// <summary>The colour of a chip. Level files store these numbers.</summary>
public enum ItemColor { Red, Green, Blue, Yellow, Pink, Orange, Unknown = 100, Uncolored, Universal, Dust }
