namespace Porchlight.Board;

/// <summary>The six colours of chips, and the values that stand in for one. Level files store the numbers.</summary>
public enum ItemColor
{
    Red,
    Green,
    Blue,
    Yellow,
    Pink,
    Orange,
    Unknown = 100,
    Uncolored,
    Universal,
    Dust,
}
