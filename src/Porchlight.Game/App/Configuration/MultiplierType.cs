namespace Porchlight.App;

/// <summary>The kind of diamond multiplier that a level was started with.</summary>
public enum MultiplierType { One, Level, Consumable }
