using System.Text.Json.Nodes;
using R3;

namespace Porchlight.Workbench;

/// <summary>Three balances side by side: coins, diamonds and superstars.</summary>
record struct Purse(int Coins, int Diamonds, int Superstars)
{
    public static Purse operator +(Purse a, Purse b) => new(a.Coins + b.Coins, a.Diamonds + b.Diamonds, a.Superstars + b.Superstars);

    public override string ToString() => $"{Coins} coins, {Diamonds} diamonds, {Superstars} superstars";
}

/// <summary>
/// Adds up what the game itself changes in the wallet, and holds the sum against the server's own ledger. Every price and reward
/// is booked by the game as it happens, and the server works out the same from its content; requests that it refused are allowed for.
/// </summary>
sealed class Ledger
{
    const string RequestId = "X-Request-Id";

    readonly TestGame game;
    Purse local;

    public Ledger(TestGame game)
    {
        this.game = game;
        var wallet = Manager.Get<CurrencyManager>();
        wallet.currency.localChanges.Subscribe(change => local += new Purse(change, 0, 0));
        wallet.hardCurrency.localChanges.Subscribe(change => local += new Purse(0, change, 0));
        wallet.superStarCurrency.localChanges.Subscribe(change => local += new Purse(0, 0, change));
        Start = ServerBalance();
    }

    public Purse Start { get; }

    /// <summary>Queued requests that the server refused, or that never arrived; their changes stay the game's alone.</summary>
    public List<string> Refused { get; } = [];

    /// <summary>What the game tried to pay the store.</summary>
    public List<string> Payments { get; } = [];

    public Purse Expected => Start + local;

    /// <summary>Waits until the server has heard of every change, and answers its balances, which should be <see cref="Expected"/>.</summary>
    public Purse Settle()
    {
        game.UntilSynced(TestGame.Patience * 4);
        var requests = game.Network.Requests.Where(request => request.IsDone).ToList();
        Payments.AddRange(requests.Select(PathOf).Where(path => path.Contains("IAP/registerPayment", StringComparison.OrdinalIgnoreCase)));

        // A queued request is sent again after a timeout under the same id, so only one that never got through counts as refused.
        Refused.Clear();
        Refused.AddRange(from request in requests
                         where request.RequestHeaders.ContainsKey(RequestId)
                         group request by (PathOf(request), request.RequestHeaders[RequestId]) into attempts
                         where !attempts.Any(attempt => attempt.Succeeded)
                         select $"{attempts.Key.Item1}: {attempts.Last().Status} {attempts.Last().Error}");
        return ServerBalance();
    }

    static string PathOf(HttpRequest request) => new Uri(request.Url).AbsolutePath;

    // Asked afresh, as the game asks at its start, so that no reply that the game has kept stands in for it.
    Purse ServerBalance()
    {
        using var client = new HttpClient(game.Backend.CreateHandler());
        var fields = BadServer.get.GetNewRequestParams().ToDictionary(field => field.Key, field => $"{field.Value}");
        using var body = new FormUrlEncodedContent(fields);
        var reply = client.PostAsync(BadServer.get.Path("Tobb", "GetPlayerData"), body).GetAwaiter().GetResult();
        var data = JsonNode.Parse(reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync().GetAwaiter().GetResult())!["data"]!;
        return new((int)data["sc"]!, (int)data["hc"]!, (int)data["superstar"]!);
    }
}
