/*
 * Reads a booster's count under the shared prefix, so the key "x" becomes "passive.boosters.x".
 */
namespace Porchlight.Rules;

/// <summary>The strengths of the boosters.</summary>
public sealed class PassiveBoostersModel : ModelModule
{
    const string keyPassiveBooster = "passive.boosters";

    public int GetCount(string key) => ReadStrictly($"{keyPassiveBooster}.{key}", 3);
}
