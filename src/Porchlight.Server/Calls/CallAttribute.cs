namespace Porchlight.Server;

/// <summary>Marks a static method that takes a <see cref="Call"/> as the answer to a path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
abstract class CallAttribute(string path) : Attribute
{
    public string Path => path;

    /// <summary>Refused with 403 unless the backend was started with developer access.</summary>
    public bool DeveloperOnly { get; set; }

    /// <summary>
    /// The call credits something, or writes a score or a key that an event pays on, so it states with <c>call.Require</c>
    /// what makes it due. Each such call has its line in the README's table of what pays.
    /// </summary>
    public bool Pays { get; set; }
}

/// <summary>A call that the game sends once. The path is complete; one that ends in "/*" takes everything below it.</summary>
sealed class DirectAttribute(string path) : CallAttribute(path);

/// <summary>A call of the game's queue, named "Controller/Method": applied once and answered with the player's balances.</summary>
sealed class QueuedAttribute(string name) : CallAttribute(RequestRoutes.Segment + name)
{
    /// <summary>
    /// The player's own records tell a repeat of the call, such as a piece that is bought or a room that is paid once, so that a
    /// resend pays nothing twice even once the ledger has forgotten its key. The ledger keeps the keys of such calls apart, and
    /// the room that it keeps for a player's other keys goes to the calls that only it can tell again.
    /// </summary>
    public bool RecordsTellRepeats { get; set; }
}
