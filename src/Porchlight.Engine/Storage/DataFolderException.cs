namespace Porchlight.Engine;

/// <summary>The game cannot keep its data where it was told to; the message is one sentence meant for the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : IOException(message, cause);
