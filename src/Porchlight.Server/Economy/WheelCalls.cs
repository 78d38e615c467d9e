using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// The wheel of fortune. Won levels earn free spins, by the gaps that the settings give, and the server draws the slot of each spin,
/// free or bought, by the settings' weights. The settings say what is in each slot.
/// </summary>
static class WheelCalls
{
    const string WinsSinceSpin = "wheel.wins";
    const string FreeSpinsUsed = "wheel.spins";
    const string PremiumSpinsBought = "wheel.premium.spins";

    /// <summary>The source of a payment for a premium spin.</summary>
    public const string PurchaseSource = "wheel_of_fortune";

    // What the game itself falls back on when the settings leave them out.
    const string DefaultGaps = "5,10,10,20";
    const int DefaultShowIconLevel = 5;
    const int DefaultPremiumLevel = 20;
    const string DefaultPremiumProduct = "hc.01";

    public static Rewards PrizeOf(Settings settings, string wheel, long slot) =>
        settings.List($"wheel.config.{wheel}").ElementAtOrDefault((int)slot) is { } id
            ? Rewards.Parse(settings.Text($"wheel.reward.{id}"))
            : throw Refusal.BadRequest("The wheel has no such slot.");

    /// <summary>
    /// The prize of a premium spin, which the game offers once after each free spin from a level on, for the wheel's own product.
    /// The slot is the one that the server drew as the purchase was registered.
    /// </summary>
    public static Rewards PremiumPrize(Call call, Payment payment)
    {
        CheckPremiumSale(call, payment);
        return PrizeOf(call.Settings, "premium", payment.OfferIndex);
    }

    /// <summary>The purchase of a premium spin with the slot that the server draws by the premium wheel's weights, whatever the game names.</summary>
    public static Payment WithDrawnSlot(Call call, Payment payment)
    {
        CheckPremiumSale(call, payment);
        return payment with { OfferIndex = Draw(call, "premium") };
    }

    static void CheckPremiumSale(Call call, Payment payment)
    {
        if (payment.ProductId != (call.Settings.FindText("wheel.iap.name") ?? DefaultPremiumProduct))
            throw Refusal.BadRequest("That product does not buy a spin of the wheel.");
        var opensAt = call.Settings.FindInt("wheel.premium.start") ?? DefaultPremiumLevel;
        if (call.Wallet[Balance.Level] < opensAt)
            throw new Refusal(StatusCodes.Status409Conflict, $"The premium wheel opens at level {opensAt}.");
        if (Count(call.Player, PremiumSpinsBought) >= Count(call.Player, FreeSpinsUsed))
            throw new Refusal(StatusCodes.Status409Conflict, "A premium spin is offered only after a free one.");
    }

    /// <summary>Takes up the premium spin that the last free spin offered.</summary>
    public static void NotePremiumSpin(Call call) => call.Player[PremiumSpinsBought] = $"{Count(call.Player, PremiumSpinsBought) + 1}";

    /// <summary>Counts a win towards the next free spin, as the game does once the wheel's icon is shown.</summary>
    public static void NoteWin(Call call)
    {
        if (call.Wallet[Balance.Level] > (call.Settings.FindInt("wheel.show.icon.level") ?? DefaultShowIconLevel))
            call.Player[WinsSinceSpin] = $"{Count(call.Player, WinsSinceSpin) + 1}";
    }

    /// <summary>
    /// The free spins used and the wins still wanted for the next one, by these books: the game's wheel counts down from them,
    /// or a copy of the data folder, another server or a restored backup would offer a spin that is not due here.
    /// </summary>
    public static (int SpinsUsed, int WinsToGo) ProgressOf(Call call)
    {
        var used = Count(call.Player, FreeSpinsUsed);
        return (used, Math.Max(WinsBefore(call.Settings, used) - Count(call.Player, WinsSinceSpin), 0));
    }

    // A developer may force a spin at any time.
    [Queued(RequestRoutes.FreeSpin, Pays = true, RecordsTellRepeats = true)]
    static void SpinForFree(Call call)
    {
        var used = Count(call.Player, FreeSpinsUsed);
        call.Require(Count(call.Player, WinsSinceSpin) >= WinsBefore(call.Settings, used), StatusCodes.Status400BadRequest,
            "No free spin is due.");

        var slot = Draw(call, "free");
        call.Grant(PrizeOf(call.Settings, "free", slot));
        call.AdditionalData["index"] = slot;
        call.Player[WinsSinceSpin] = "0";
        call.Player[FreeSpinsUsed] = $"{used + 1}";
    }

    // The game picks the gap before it counts the spin, so the first gap comes twice.
    static int WinsBefore(Settings settings, int spinsUsed)
    {
        var gaps = (settings.FindText("wheel.levels") ?? DefaultGaps).Split(',')
            .Select(gap => int.Parse(gap, CultureInfo.InvariantCulture)).ToArray();
        return gaps[Math.Clamp(spinsUsed - 1, 0, gaps.Length - 1)];
    }

    static int Draw(Call call, string wheel)
    {
        var weights = call.Settings.List($"wheel.config.{wheel}.weights");
        var slots = call.Settings.List($"wheel.config.{wheel}").Length;
        var chances = Enumerable.Range(0, slots)
            .Select(slot => double.TryParse(weights.ElementAtOrDefault(slot), CultureInfo.InvariantCulture, out var weight) ? Math.Max(weight, 0) : 0)
            .ToArray();
        var total = chances.Sum();
        if (slots == 0) throw Refusal.BadRequest("The wheel has no slots.");
        if (total <= 0) return call.Random.Next(slots);

        var point = call.Random.NextDouble() * total;
        for (var slot = 0; slot < slots; slot++)
        {
            point -= chances[slot];
            if (point < 0) return slot;
        }
        return slots - 1;
    }

    static int Count(Player player, string name) => int.TryParse(player[name], CultureInfo.InvariantCulture, out var count) ? count : 0;
}
