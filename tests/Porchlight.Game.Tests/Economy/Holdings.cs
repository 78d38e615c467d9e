namespace Porchlight.Tests.EconomyTests;

/// <summary>Everything of the player's that the server keeps too, as a text that reads well in a failure.</summary>
static class Holdings
{
    public static Dictionary<RewardType, int> Of(TestGame game) =>
        new(RewardTypes.All.Where(type => type is >= RewardType.TornadoBooster and <= RewardType.TransmogrifyLightningChipBooster)
            .Select(booster => KeyValuePair.Create(booster, game.Boosters.GetBoosterCount($"{booster}"))))
        {
            [RewardType.SC] = game.Wallet.Coins,
            [RewardType.HC] = game.Wallet.Diamonds,
            [RewardType.superstar] = game.Wallet.Superstars,
        };

    public static string Text(TestGame game) => Text(Of(game), []);

    /// <summary>The same, as the server's own books have it, asked anew.</summary>
    public static string OnServer(TestGame game)
    {
        var record = game.ServerRecord();
        return Text(Of(game).ToDictionary(held => held.Key, held => record.GetDataByString(held.Key.ToString().ToLowerInvariant())), []);
    }

    public static string Text(Dictionary<RewardType, int> held, (RewardType Type, int Amount)[] changes) => string.Join(' ',
        held.Select(own => $"{own.Key}={own.Value + changes.Where(change => change.Type == own.Key).Sum(change => change.Amount)}"));
}
