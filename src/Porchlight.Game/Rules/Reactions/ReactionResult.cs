namespace Porchlight.Rules;

/// <summary>What a reaction yields to steer the board. The last one before its end decides what follows.</summary>
public enum ReactionResult
{
    /// <summary>Done; chips fall and match before the next reaction.</summary>
    Gravity,

    /// <summary>Chips fall and match, and then the reaction starts over.</summary>
    GravityAndRepeate,

    /// <summary>Done, and nothing has to fall.</summary>
    Complete,

    /// <summary>Still at work.</summary>
    DoingThings,
}
