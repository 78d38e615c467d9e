/*
 * Three rows drive one player through calls that the backend accepts, more often than its bounds
 * allow, and then count what its data folder still holds for that player. The counts come through
 * BackendClient from the stored data and not from the backend's answers. Each row reports through
 * the Probe that it is given, and RunRows tries them after the other rows.
 */
namespace Porchlight.Workbench;

// What one player's calls left behind for good, found by trying the backend afresh: the shop's purchases, which the test store
// confirms at once, loop wins, which come without end, and lines of chat in every community that a player passed through.
static partial class ProbeCommand
{
    // The bounds that the backend's README gives.
    const int FinishedPurchasesKept = 10;
    const int WinsKept = 10_000;

    static void CheckWhatIsKept(Probe probe) => CheckRows(probe,
    [
        ("the shop's purchases confirmed one after another, each kept for good", PurchasesKept),
        ("won levels past the ten thousand that a player keeps", WinsPastTheBound),
        ("a player's lines of chat kept in every community that they moved through", LinesInEveryCommunity),
    ]);

    static void PurchasesKept(Probe probe)
    {
        var player = probe.NewPlayer();
        // Fifteen over the bound, so 25 in all: were nothing dropped, the count below would be 25
        // against 10.
        const int Purchases = FinishedPurchasesKept + 15;
        var first = "";
        for (var purchase = 0; purchase < Purchases; purchase++)
        {
            var token = player.Post(Register, "productId=hc.01&source=packageshop&index=0&quilletId=0&price=0.99&currency=USD");
            probe.Expect(token.IsOk, $"the shop's package was not sold: {token.Status} {token.Text}");
            if (!token.IsOk) return;
            probe.Expect(player.Queue(Confirm, $"token={token.Text}").IsOk, "the shop's package was not paid");
            // Only the first token is held on to, since the oldest purchase is the likeliest to
            // have lost its row by the end.
            first = first.Length == 0 ? token.Text : first;
        }

        var kept = BackendClient.RowsOf(probe.DataFolder, "payments", player.PlayerId);
        probe.Expect(kept <= FinishedPurchasesKept, $"the backend keeps {kept} of {Purchases} purchases");
        // The oldest token must not pay again, whether or not its row is still stored.
        probe.Refused(player, Confirm, $"token={first}");
    }

    static void WinsPastTheBound(Probe probe)
    {
        var player = probe.NewPlayer();
        WinLevels(probe, player, 1);
        // The bulk lies between two wins played through the backend: were nothing dropped, 1 +
        // 10,000 + 1 would leave 10,002.
        BackendClient.AddWins(probe.DataFolder, player.PlayerId, WinsKept);
        WinLevels(probe, player, 2, from: 2);

        var kept = BackendClient.RowsOf(probe.DataFolder, "won_levels", player.PlayerId);
        probe.Expect(kept <= WinsKept, $"the backend keeps {kept} won levels of one player");
    }

    static void LinesInEveryCommunity(Probe probe)
    {
        const int LinesEach = 30;
        // ToList founds the three communities once; a lazy sequence would found new ones at each
        // enumeration.
        var communities = Enumerable.Range(0, 3).Select(_ => probe.Community().Community).ToList();
        var mover = probe.NewPlayer();
        WinLevels(probe, mover, WinsToOpenSocial);
        probe.Expect(mover.Post("social/SetPlayer", "name=Mover&avatarId=1").IsOk, "the mover's profile was refused");
        foreach (var community in communities)
        {
            probe.Expect(mover.Post("social/JoinCommunity", $"name={community}").IsOk, $"the mover could not join {community}");
            for (var line = 0; line < LinesEach; line++)
                probe.Expect(mover.Post("social/PostToCommunityChat", $"name={community}&message=Line+{line}&tag=").IsOk, "a line was refused");
            // The founder stays a member, so the community outlives the mover's leaving, and so
            // does its chat.
            probe.Expect(mover.Post("social/RemoveFromCommunity", $"name={community}").IsOk, $"the mover could not leave {community}");
        }

        // One count spans the communities: 3 × 30 = 90 lines were sent, and the bound holds for
        // their sum.
        var kept = BackendClient.ChatLinesOf(probe.DataFolder, mover.PlayerId);
        probe.Expect(kept <= LinesKept, $"one player keeps {kept} lines of chat in {communities.Count} communities");
    }
}
