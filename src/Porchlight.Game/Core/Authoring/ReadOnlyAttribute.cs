namespace Porchlight.Core;

/// <summary>Tells editing tools to show a field without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
