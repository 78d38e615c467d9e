namespace Porchlight.Board;

/// <summary>What a level can have a generator drop first. The chips and the simple bombs each follow <see cref="ItemColor"/>.</summary>
public enum PredefinedElement
{
    ChipRed,
    ChipGreen,
    ChipBlue,
    ChipYellow,
    ChipPink,
    ChipOrange,
    SimpleBombRed,
    SimpleBombGreen,
    SimpleBombBlue,
    SimpleBombYellow,
    SimpleBombPink,
    SimpleBombOrange,
    GrayBomb,
}
