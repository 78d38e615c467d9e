namespace Porchlight.Tests.BackendTests;

/// <summary>A queued change whose every application shows: a new account has five superstars, and each purchase adds to them.</summary>
static class Purchases
{
    public const string Path = RequestRoutes.BuySuperstars;
    public const int StartingSuperstars = 5;

    public static TestGame BuySuperstars(this TestGame game, int count = 1, Action<Response>? onFinish = null, Action? onError = null)
    {
        // The diamonds that pay for them are the server's alone, so that only the superstars show.
        game.Until(() => BadServer.get is { firstData: true }, what: "the server to know the player");
        BackendBooks.Add(game.Surroundings, PlayerId.GetId(), "hc", Math.Max(count, 0) * Manager.Get<ModelManager>().currency.clapperCost);
        Manager.Get<CurrencyManager>().superStarCurrency.MakeLocalChange(count, Report.ByNextRequest);
        BadServer.get.OnBuySuperstars(count, onFinish, onError);
        return game;
    }

    /// <summary>Waits for the queue, and answers how many superstars the server has added.</summary>
    public static int SuperstarsBought(this TestGame game)
    {
        game.UntilSynced();
        return BadServer.get.lastResponse!.data!.superstar - StartingSuperstars;
    }

    public static void Interrupt(this TestGame game, bool afterTheServerActed)
    {
        if (afterTheServerActed)
            game.Network.LoseReplies(Path);
        else
            game.Network.DropRequests(Path);
    }
}
