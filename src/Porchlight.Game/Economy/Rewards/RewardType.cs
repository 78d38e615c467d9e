using System.Globalization;

namespace Porchlight.Economy;

/// <summary>The kinds of reward. Settings, replies and saves spell them by these names, and tables follow this order.</summary>
public enum RewardType
{
    /// <summary>Coins.</summary>
    SC,

    /// <summary>Diamonds.</summary>
    HC,
    TornadoBooster,
    GloveBooster,
    ObjectSwapBooster,
    CrossBooster,
    ExtraMovesBooster,
    TransmogrifyGrayJamBooster,
    TransmogrifyLightningChipBooster,

    /// <summary>Infinite lives, in hours.</summary>
    INF_E,
    superstar,
    HardCurrencyMultiplier,

    // Only pictures: a pile of diamonds, and those of the first and the second place.
    HC_Bundle,
    HC_Bundle1,
    HC_Bundle2,

    // A chest turns these into a booster when it is opened.
    random_booster,
    least_booster,
    most_booster,

    // The boosters that came last, after the numbers above were fixed.
    FireworkBooster,
    PaintBooster,
    DodizBooster,
    SurpriseBooster,
}

/// <summary>How the kinds of reward are named and shown.</summary>
public static class RewardTypes
{
    public static IReadOnlyList<RewardType> All { get; } = Enum.GetValues<RewardType>();

    /// <summary>The kind of that name, in any case.</summary>
    public static RewardType? Find(string name) =>
        All.Cast<RewardType?>().FirstOrDefault(type => name.Equals($"{type}", StringComparison.OrdinalIgnoreCase));

    /// <summary>The kind behind a prize name of the tournament's settings.</summary>
    public static RewardType? OfTournamentPrize(string name) => name switch
    {
        "SC" => RewardType.SC,
        "HC" => RewardType.HC,
        "tornado" => RewardType.TornadoBooster,
        "hammer" => RewardType.GloveBooster,
        "swap" => RewardType.ObjectSwapBooster,
        "crossbooster" => RewardType.CrossBooster,
        "moves" => RewardType.ExtraMovesBooster,
        "rocket" => RewardType.TransmogrifyGrayJamBooster,
        "lightingbomb" => RewardType.TransmogrifyLightningChipBooster,
        "superstar" => RewardType.superstar,
        _ => null,
    };

    public static float? ParseAmount(string amount) => float.TryParse(amount, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>0 for anything but a whole number.</summary>
    public static int ParseWholeAmount(string amount) => int.TryParse(amount, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static string MultiplierText(int uses)
    {
        var factor = Manager.Get<ModelManager>().minigame.GetMultiplier(MultiplierType.Consumable);
        var shown = Texts.Get("tag.value.format", "x{0}").Replace("{0}", $"{factor}");
        return uses > 1 ? $"{uses} × {shown}" : shown;
    }

    extension(RewardType type)
    {
        /// <summary>The path of its picture below content/art.</summary>
        public string Picture => type switch
        {
            RewardType.SC => "icons/coin",
            RewardType.HC => "icons/diamond",
            RewardType.TornadoBooster => "boosters/tornado",
            RewardType.GloveBooster => "boosters/glove",
            RewardType.ObjectSwapBooster => "boosters/object-swap",
            RewardType.CrossBooster => "boosters/cross",
            RewardType.ExtraMovesBooster => "boosters/extra-moves",
            RewardType.TransmogrifyGrayJamBooster => "boosters/rockets",
            RewardType.TransmogrifyLightningChipBooster => "boosters/colour-bombs",
            RewardType.INF_E => "icons/life-infinite",
            RewardType.superstar => "icons/superstar",
            RewardType.HardCurrencyMultiplier => "icons/multiplier",
            RewardType.HC_Bundle => "rewards/diamond-pile",
            RewardType.HC_Bundle1 => "rewards/diamond-chest",
            RewardType.HC_Bundle2 => "rewards/diamond-sack",
            RewardType.random_booster => "rewards/random-booster",
            RewardType.least_booster => "rewards/least-booster",
            RewardType.most_booster => "rewards/most-booster",
            RewardType.FireworkBooster => "boosters/firework",
            RewardType.PaintBooster => "boosters/paint",
            RewardType.DodizBooster => "boosters/pearls",
            RewardType.SurpriseBooster => "boosters/surprise",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

        /// <summary>
        /// An amount as a label shows it: hours of infinite lives become a time, and a doubling of a level's diamonds says what it
        /// does ("x2"), with how many levels it holds for when more than one; as a bare "2" beside its diamonds it read "2 diamonds".
        /// </summary>
        public string AmountText(string amount) => type switch
        {
            RewardType.INF_E when ParseAmount(amount) is { } hours => EnergyManager.GetParsedEnergyString(hours),
            RewardType.HardCurrencyMultiplier => MultiplierText(ParseAmount(amount) is { } uses ? (int)uses : 1),
            _ => amount,
        };
    }
}
