namespace Porchlight.Core;

/// <summary>Tells editing tools to offer an enumeration field as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute(string? name = null) : Attribute
{
    public readonly string? enumName = name;
}
