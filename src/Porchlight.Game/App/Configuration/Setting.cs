namespace Porchlight.App;

/// <summary>A key with its default: text, int, float or bool. A <see cref="ModelModule"/> declares it by having it as a field.</summary>
public sealed record Setting<T>(string Key, T Default) where T : notnull;
