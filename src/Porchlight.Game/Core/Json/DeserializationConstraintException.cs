namespace Porchlight.Core;

/// <summary>A JSON object lacks a member that its record requires.</summary>
public sealed class DeserializationConstraintException(string message) : Exception(message);
