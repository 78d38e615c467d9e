namespace Porchlight.Backend;

/// <summary>Why the game changed a balance by itself.</summary>
public enum LocalChangeCause
{
    /// <summary>What the player did or won, which the game reports to the server.</summary>
    Player,

    /// <summary>What a reply's callback grants; the reply's balances hold it already.</summary>
    ServerReply,

    /// <summary>A gift that the server never hears of, such as the coins for the first wall.</summary>
    Gift,

    /// <summary>What a request that the server refused had reported, taken back: the server changed nothing for it.</summary>
    Refused,
}

/// <summary>
/// One change that the game made to a balance by itself, with the preference that keeps it, where it was made, and the key of the
/// request that reports it or, when taken back, of the request that was refused; none when no request reports it.
/// </summary>
public readonly record struct LocalChange(string Preference, int Amount, LocalChangeCause Cause, string File, string Method, string? RequestKey);
