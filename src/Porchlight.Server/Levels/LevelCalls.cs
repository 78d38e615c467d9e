namespace Porchlight.Server;

/// <summary>Pays for won levels.</summary>
static class LevelCalls
{
    [Queued("MinigameReward/MinigameWon")]
    static void Won(Call call)
    {
        var win = new LevelWin(call.Fields, call.Content);
        var wallet = call.Wallet;
        call.Grant(new Rewards { { "SC", win.Coins }, { "HC", win.Diamonds }, { "superstar", win.Superstars } });
        wallet[Balance.PiggyScore] = (int)Math.Min(wallet[Balance.PiggyScore] + win.PiggyDiamonds, call.Settings.Int("piggy.maxcapacity"));
        ChestCalls.NoteWin(call.Player);
        if (!win.IsLoop) wallet[Balance.Level] = Math.Max(wallet[Balance.Level], win.Index + 1);
    }
}
