namespace Porchlight.Engine;

/// <summary>What one preference holds: an integer, a float or a text.</summary>
readonly record struct PreferenceValue(int? Int = null, float? Float = null, string? Text = null);
