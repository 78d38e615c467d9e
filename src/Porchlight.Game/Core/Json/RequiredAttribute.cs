namespace Porchlight.Core;

/// <summary>Marks a field that <see cref="JSONHelper"/> must find in what it reads.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
