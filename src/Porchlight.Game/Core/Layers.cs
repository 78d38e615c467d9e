namespace Porchlight.Core;

/// <summary>The object layers by which the cameras choose what they draw.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Water and other mirrors, which no mirror shows.</summary>
    public const int Mirrors = 4;

    public const int UI = 5;
    public const int Match3 = 8;
    public const int Room = 9;

    /// <summary>Special chips that were carried over to the next sublevel.</summary>
    public const int CarriedChips = 13;

    public const int WinCharacter = 14;

    /// <summary>What the board's effects camera draws.</summary>
    public const int Effects = 15;
}
