namespace Porchlight.Rules;

/// <summary>When a reaction takes its turn.</summary>
[Flags]
public enum ReactionType
{
    /// <summary>Once for each change of the move counter, unless a booster was used.</summary>
    Move = 1,

    /// <summary>After every action, once its matches are over, and before any reaction to the move.</summary>
    Match = 2,
}
