/*
 * Reads the booster packages in the settings from JSON and picks those on sale for one booster.
 */
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>A number of one booster, on sale for diamonds.</summary>
sealed record BoosterPackage(string Booster, int Cost, int Count, bool Enabled = true)
{
    /// <summary>
    /// A package that leaves out "enabled" counts as enabled.
    /// </summary>
    public static IEnumerable<BoosterPackage> OnSale(Settings settings, Balance booster) => settings.Numbered("booster.package.")
        .Select(json => JsonSerializer.Deserialize<BoosterPackage>(json, JsonSerializerOptions.Web))
        .OfType<BoosterPackage>()
        .Where(package => package.Enabled && Balances.Find(package.Booster) == booster);
}
