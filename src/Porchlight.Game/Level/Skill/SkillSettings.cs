namespace Porchlight.Level;

/// <summary>Whether a player has ever paid real money.</summary>
public enum PlayerType { Normal, Paid }

/// <summary>By how much the events of a level move the skill value.</summary>
public readonly record struct Values(float wonGame, float lostGame, float streak, float moves, float boughtMoves);

/// <summary>The weights and the difficulty table for one type of player.</summary>
public sealed class SkillSettings
{
    public Values values;
    public Difficulty[] difficulties = [];

    /// <summary>The weights of the boosters that have been asked for so far.</summary>
    public readonly Dictionary<string, float> namesToValues = [];
}
