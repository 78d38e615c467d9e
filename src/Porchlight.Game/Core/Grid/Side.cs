namespace Porchlight.Core;

/// <summary>The eight directions from a cell, counter-clockwise from the right.</summary>
public enum Side
{
    Null = -1,
    Right,
    TopRight,
    Top,
    TopLeft,
    Left,
    BottomLeft,
    Bottom,
    BottomRight,
}
