namespace Porchlight.Core;

/// <summary>A JSON node is of the wrong kind for the type that it is read as.</summary>
public sealed class DeserializationException(string message) : Exception(message);
