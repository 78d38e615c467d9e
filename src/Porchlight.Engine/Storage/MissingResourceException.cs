namespace Porchlight.Engine;

/// <summary>Content was asked for by a name that it does not have.</summary>
public sealed class MissingResourceException(string name) : IOException($"The resource \"{name}\" is missing.")
{
    public string Name => name;
}
