/*
 * Turns a package's reward names and amounts into goods, into words for the player, and into
 * booster lists for the shop. GrantPackage hands its entries one by one to Grant, which picks the
 * manager by what RewardTypes.Find makes of the key. DescribeContent makes the same choice for its
 * words, so a new reward type has to be handled in both switches. A key that no case takes is
 * treated as a booster's name. Amounts arrive as loose objects and go through TextOf before they
 * are parsed.
 */
using System.Globalization;

namespace Porchlight.Economy;

public sealed partial class IAPModel
{
    public sealed partial class Package
    {
        static BoosterManager Boosters => Manager.Get<BoosterManager>();

        /// <summary>
        /// Turns reward names and amounts into goods. It does not tell the server, whose next reply has the last word; the wallet's
        /// part waits for the reply that <paramref name="report"/> names.
        /// </summary>
        public static void GrantPackage<T>(IEnumerable<KeyValuePair<string, T>>? content, Report report)
        {
            foreach (var (key, amount) in content ?? [])
                Grant(key, amount, report);
        }

        /// <summary>As the settings write it; null when the package has none of that kind.</summary>
        public string? AmountOf(RewardType type) => content?.GetValueOrDefault($"{type}") is { } amount ? TextOf(amount) : null;

        /// <summary>What the package grants, in words, such as "3,500 diamonds, 7 boosters"; empty when it grants nothing known.</summary>
        public string DescribeContent()
        {
            var goods = new List<string>();
            var boosters = 0;
            foreach (var (key, amount) in content ?? [])
            {
                switch (RewardTypes.Find(key))
                {
                    case RewardType.HC: goods.Add(Texts.Counted("payment.received.hc", "{0} diamonds", WholeAmount(amount))); break;
                    case RewardType.SC: goods.Add(Texts.Counted("payment.received.sc", "{0} coins", WholeAmount(amount))); break;
                    case RewardType.superstar: goods.Add(Texts.Counted("payment.received.superstar", "{0} superstars", WholeAmount(amount))); break;
                    case RewardType.INF_E: goods.Add(Texts.Get("payment.received.lives", "{0} of unlimited lives").Formatted(LivesText(amount))); break;
                    // The multiplier gets no words, and needs a case of its own to stay out of the
                    // booster count below.
                    case RewardType.HardCurrencyMultiplier: break;
                    // All kinds of boosters add up, so 3 of one and 4 of another read as 7
                    // boosters. A negative amount counts as 0 and does not lower the sum.
                    default: boosters += Math.Max(0, WholeAmount(amount)); break;
                }
            }
            if (boosters > 0)
                goods.Add(Texts.Counted("payment.received.boosters", "{0} boosters", boosters));
            return string.Join(", ", goods);
        }

        /// <summary>
        /// The amount is in hours; where ParseAmount gives null, the text is shown as the settings
        /// have it.
        /// </summary>
        static string? LivesText(object? amount) => RewardTypes.ParseAmount(TextOf(amount) ?? "") is { } hours ? TimeText.OfHours(hours) : TextOf(amount);

        public (List<string> Names, int Count) GetActiveBoosters() => GetBoosters(Boosters.GetBoosterNames());

        public (List<string> Names, int Count) GetPassiveBoosters() => GetBoosters(Boosters.GetPassiveBoosterNames());

        /// <summary>
        /// Unlike the two methods above, this leaves out entries whose amount is below 1 or does
        /// not parse.
        /// </summary>
        public List<(string Name, int Count)> GetAllBoosters() =>
            EntriesAmong([.. Boosters.GetBoosterNames(), .. Boosters.GetPassiveBoosterNames()]).FindAll(booster => booster.Count >= 1);

        // The shop shows one amount for all the boosters of a kind.
        (List<string> Names, int Count) GetBoosters(IEnumerable<string> kind)
        {
            // The entries keep the order of the content, so the last one sets the amount: 2 of one
            // booster and then 3 of another give both names and 3. Without a match, the default
            // tuple gives 0.
            var entries = EntriesAmong(kind);
            return (entries.ConvertAll(booster => booster.Name), entries.LastOrDefault().Count);
        }

        /// <summary>
        /// Names match whatever their case, but come back as the content spells them.
        /// </summary>
        List<(string Name, int Count)> EntriesAmong(IEnumerable<string> names) =>
        [
            .. (content ?? []).Where(entry => names.Contains(entry.Key, StringComparer.OrdinalIgnoreCase))
                .Select(entry => (entry.Key, WholeAmount(entry.Value))),
        ];

        static void Grant(string key, object? amount, Report report)
        {
            var wallet = Manager.Get<CurrencyManager>();
            switch (RewardTypes.Find(key))
            {
                case RewardType.HC: wallet.hardCurrency.MakeLocalChange(WholeAmount(amount), report); break;
                case RewardType.SC: wallet.currency.MakeLocalChange(WholeAmount(amount), report); break;
                case RewardType.superstar: wallet.superStarCurrency.MakeLocalChange(WholeAmount(amount), report); break;
                // The settings give hours and the energy manager takes seconds, so 1.1 becomes
                // 3960.
                case RewardType.INF_E: Manager.Get<EnergyManager>().SetInfiniteEnergySec(HoursInSeconds(amount)); break;
                // Only this exact spelling is taken here; another key that Find resolves to the
                // same type goes on to the default case.
                case RewardType.HardCurrencyMultiplier when key == nameof(RewardType.HardCurrencyMultiplier):
                    Manager.Get<MinigameManager>().AddMultipliers(WholeAmount(amount));
                    break;
                default: Boosters.AddBooster(key, WholeAmount(amount), report); break;
            }
        }

        /// <summary>
        /// Whatever int cannot parse becomes 0: null, "2.5", "3,500" or a number beyond its range.
        /// A sign is allowed, so "-3" gives -3.
        /// </summary>
        static int WholeAmount(object? amount) => int.TryParse(TextOf(amount), CultureInfo.InvariantCulture, out var whole) ? whole : 0;

        // In decimal, since binary rounding would add a second to amounts such as 1.1 hours.
        static int HoursInSeconds(object? amount) =>
            decimal.TryParse(TextOf(amount), NumberStyles.Float, CultureInfo.InvariantCulture, out var hours)
                ? int.CreateSaturating(Math.Ceiling(hours * TimeSpan.SecondsPerHour))
                : 0;

        /// <summary>
        /// The invariant culture writes a decimal point in every language, as the parsers above
        /// expect. Null becomes empty text.
        /// </summary>
        static string? TextOf(object? amount) => Convert.ToString(amount, CultureInfo.InvariantCulture);
    }
}
