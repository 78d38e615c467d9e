/*
 * Keeps a chance from 0 to 1 for each position and compares it with a play value on every request.
 */
using System.Globalization;

namespace Porchlight.Board;

/// <summary>Lets each generator drop a chip with a chance of its own.</summary>
public sealed class GeneratedWithProbability(string templateName) : GeneratedChipController($"probability_{templateName}")
{
    readonly Dictionary<Int2, float> mask = [];

    public void SetProbabilityMask(Int2 position, float value) => mask[position] = FloatMath.Clamp01(value);

    public float GetMask(Int2 position) => mask.GetValueOrDefault(position);

    /// <summary>
    /// The comparison is strict: a chance of 0.25 passes at 0.1 but not at 0.25, and an unset
    /// position counts as 0.
    /// </summary>
    public override bool CanItBeGenerated(Int2 position) => GetMask(position) > Chance.Play.Value;

    public override void SetMask(Int2 position, LevelParameter parameter) => SetProbabilityMask(position, parameter.Float);

    /// <summary>
    /// Two decimals are kept, so 0.333 is written as 0.33.
    /// </summary>
    public override string FormatMask(Int2 position) => GetMask(position).ToString("F2", CultureInfo.InvariantCulture);
}
