namespace Porchlight.Testing;

/// <summary>A test that gets a game of its own.</summary>
public sealed class GameFactAttribute : Attribute;
