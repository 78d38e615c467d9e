/*
 * Turns the downloaded settings into the difficulty texts and weights that PlayerSkillManager
 * works with. On each download it hands over both player types in one call, or does nothing if
 * that manager is not found. Booster weights are not part of that call: the manager fetches them
 * by name through GetWeight.
 */
using System.Globalization;

namespace Porchlight.Level;

/// <summary>The configuration of the adaptive difficulty.</summary>
public sealed class PlayerSkillModel : ModelModule
{
    const float DefaultWeight = 0.01f;

    static readonly Setting<bool> keyEnabled = new("skill.enabled", false);
    static readonly Setting<int> keyNormalIntervals = new("skill.intervals.normal", 1);
    static readonly Setting<int> keyPaidIntervals = new("skill.intervals.paid", 1);

    /// <summary>
    /// Text that does not parse gives 0.01. The finite check is needed because TryParse also
    /// accepts NaN and infinity, which would spoil the skill sum.
    /// </summary>
    public float GetWeight(PlayerType type, string name) =>
        float.TryParse(Read($"skill.value.{KeyOf(type)}.{name}", ""), CultureInfo.InvariantCulture, out var weight)
        && float.IsFinite(weight)
            ? weight
            : DefaultWeight;

    public override void OnModelDownloaded() => Manager.Find<PlayerSkillManager>()?.InitDifficulties(
        Read(keyEnabled),
        Read("skill.difficulty.default", ""),
        ReadDifficulties(PlayerType.Normal, keyNormalIntervals),
        ReadValues(PlayerType.Normal),
        ReadDifficulties(PlayerType.Paid, keyPaidIntervals),
        ReadValues(PlayerType.Paid));

    static string KeyOf(PlayerType type) => type.ToString().ToLowerInvariant();

    /// <summary>
    /// A count of 2 reads the indexes 0 and 1. A negative count is raised to 0, since
    /// Enumerable.Range would throw on it.
    /// </summary>
    string[] ReadDifficulties(PlayerType type, Setting<int> intervals) =>
        [.. Enumerable.Range(0, Math.Max(0, Read(intervals))).Select(index => Read($"skill.difficulty.{KeyOf(type)}.{index}", ""))];

    Values ReadValues(PlayerType type) => new(
        GetWeight(type, "won.game"), GetWeight(type, "lost.game"), GetWeight(type, "streak"), GetWeight(type, "moves"),
        GetWeight(type, "bought.moves"));
}
