namespace Porchlight.Workbench;

// The rows of what the game used to be taken at its word for: the premium wheel's slot, a win's score, the order of a room's
// pieces and a dialogue's options.
static partial class ProbeCommand
{
    const int Jackpot = 0;
    const int PremiumBuyers = 3;

    static readonly (string Row, Action<Probe> Try)[] gaps =
    [
        ("the premium wheel's jackpot named by the game", NamedJackpot),
        ("a won level's score above what the level can give", InflatedScore),
        ("a later room's piece, and a piece before its turn", PiecesOutOfTurn),
        ("a dialogue option that its node does not offer", MissingOption),
    ];

    static void CheckGaps(Probe probe) => CheckRows(probe, gaps);

    // The slot is drawn by the weights, on which the jackpot is rare: three buyers who all name it must not all get it.
    static void NamedJackpot(Probe probe)
    {
        List<int> drawn = [];
        for (var buyer = 0; buyer < PremiumBuyers; buyer++)
        {
            var player = probe.NewPlayer();
            WinLevels(probe, player, WinsForPremium);
            probe.Expect(player.Queue(RequestRoutes.FreeSpin).IsOk, "the free spin was refused");
            var token = player.Post(Register, Payment(WheelProduct, "wheel_of_fortune", Jackpot));
            probe.Expect(token.IsOk, $"the premium spin was not offered: {token.Status} {token.Text}");
            if (!token.IsOk) return;
            var paid = player.Queue(Confirm, $"token={token.Text}");
            var slot = paid.IsOk ? (int?)paid.Json["additionalData"]?["index"] : null;
            probe.Expect(slot is not null, $"the premium spin named no slot: {paid.Status} {paid.Text}");
            drawn.Add(slot ?? Jackpot);
        }

        probe.Expect(drawn.Any(slot => slot != Jackpot), "every buyer got the jackpot that they named");
    }

    static void InflatedScore(Probe probe) =>
        probe.Refused(probe.NewPlayer(), Won, $"index=1&levelName=front-gate&score=999999{Flags}");

    static void PiecesOutOfTurn(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, RequestRoutes.BuyPiece, "furnitureName=s01e03.wall");
        probe.Refused(player, RequestRoutes.BuyPiece, "furnitureName=s01e01.tutorial.floor");
    }

    static void MissingOption(Probe probe) =>
        probe.Refused(probe.NewPlayer(), RequestRoutes.StoryChoice, "dialogueName=d.s01e01.fireplace&nodeIndex=4&choice=5");
}
