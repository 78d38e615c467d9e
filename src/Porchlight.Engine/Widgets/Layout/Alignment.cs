namespace Porchlight.Engine;

/// <summary>Where content sits in a box that is larger than it.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class Alignments
{
    /// <summary>The share of the spare room that lies to the left of the content and above it.</summary>
    public static Vector2 Lead(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
