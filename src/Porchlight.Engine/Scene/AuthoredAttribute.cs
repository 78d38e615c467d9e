namespace Porchlight.Engine;

/// <summary>Marks a field that is not public but belongs to the template, so that clones get a copy of it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
