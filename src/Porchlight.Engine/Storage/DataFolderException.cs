namespace Porchlight.Engine;

/// <summary>The game cannot keep its data where it was told to; the message is one sentence meant for the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : IOException(message, cause)
{
    /// <summary>
    /// The refusal, a sentence without its full stop, ended by the one reason that the player can mend at once: a full disk.
    /// </summary>
    public static DataFolderException Refusing(string refusal, Exception cause) =>
        new(DiskFull.Caused(cause) ? $"{refusal}: the disk is full, so make some room on it and start the game again." : $"{refusal}.", cause);
}
