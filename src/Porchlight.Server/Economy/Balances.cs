namespace Porchlight.Server;

/// <summary>The names and kinds of the balances.</summary>
static class Balances
{
    public static IReadOnlyList<Balance> All { get; } = Enum.GetValues<Balance>();

    /// <summary>The balance of that name, in any case.</summary>
    public static Balance? Find(string name)
    {
        foreach (var balance in All)
        {
            if (balance.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) return balance;
        }
        return null;
    }

    extension(Balance balance)
    {
        public string Key => balance.ToString().ToLowerInvariant();

        public bool IsCurrency => balance is Balance.SC or Balance.HC or Balance.Superstar;

        public bool IsBooster => balance is >= Balance.CrossBooster and <= Balance.SurpriseBooster;
    }
}
