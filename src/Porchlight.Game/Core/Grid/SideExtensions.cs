namespace Porchlight.Core;

/// <summary>Turns a direction into a step on the board.</summary>
public static class SideExtensions
{
    public static Int2 ToInt2(this Side side) => new(side.X(), side.Y());
}
