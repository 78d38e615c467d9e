/*
 * Asks the backend for rewards, goods and spins that a player has not earned or paid for, and
 * expects a refusal. Each row starts with a new player, so the rows do not lean on one another,
 * and WinLevels brings that player to the level a row needs. A purchase takes two steps: Register
 * is posted with the form that Payment builds and answers with a token, and Confirm is queued with
 * that token to be paid. The constants and both helpers also serve the class's other rows.
 */
namespace Porchlight.Workbench;

// The rows of the economy, the levels, the rooms, the story and the offers.
static partial class ProbeCommand
{
    const string Register = "match3/IAP/registerPayment";
    const string Confirm = RequestRoutes.ConfirmPayment;
    const string WheelProduct = "hc.01";

    // Past the level that opens the premium wheel, with a free spin and a full chest on the way.
    const int WinsForPremium = 20;

    static void CheckEconomy(Probe probe)
    {
        probe.Check("a room and a task whose pieces were not bought", UnboughtRoomAndTask);
        probe.Check("the daily reward below the level that opens it", EarlyDaily);
        probe.Check("a dialogue of a room that the player has not come to", LaterRoomsDialogue);
        probe.Check("payments for goods that their product does not buy", WrongProducts);
        probe.Check("the piggy bank's payout without its purchase", UnboughtPiggy);
        probe.Check("a free step of a pack that has none or was never offered, and a gift of steps not bought", UnearnedPackSteps);
        probe.Check("a premium spin with no free spin before it", PremiumSpins);
        probe.Check("the chest's most used booster with no use on record", MostUsedBooster);
    }

    /// <summary>
    /// After the plain refusals one piece is bought and the room is asked for again: a room that is
    /// begun but not finished must not pay either.
    /// </summary>
    static void UnboughtRoomAndTask(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, RequestRoutes.RoomReward, "levelname=s01e01.tutorial");
        probe.Refused(player, RequestRoutes.RoomReward, "levelname=s01e02");
        probe.Refused(player, RequestRoutes.TaskReward, "taskIndex=s01e02-pie");
        probe.Expect(player.Queue(RequestRoutes.BuyPiece, "furnitureName=s01e01.tutorial.wall").IsOk, "a piece was not sold");
        probe.Refused(player, RequestRoutes.RoomReward, "levelname=s01e01.tutorial");
    }

    static void LaterRoomsDialogue(Probe probe) =>
        probe.Refused(probe.NewPlayer(), RequestRoutes.StoryChoice, "dialogueName=d.s01e03.wardrobe&nodeIndex=2&choice=1");

    static void EarlyDaily(Probe probe) => probe.Refused(probe.NewPlayer(), RequestRoutes.DailyReward, "playerOffset=0");

    /// <summary>
    /// Names the product "free" for several sources, which must fail at registration; the last call
    /// confirms a token that this player was never given.
    /// </summary>
    static void WrongProducts(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, Register, Payment("free", "wheel_of_fortune", 0), queued: false);
        probe.Refused(player, Register, Payment("free", "pig", 0), queued: false);
        probe.Refused(player, Register, Payment("free", "packageshop", 0), queued: false);
        probe.Refused(player, Register, Payment("free", "housewarming", 0), queued: false);
        probe.Refused(player, Confirm, "token=999999999");
    }

    static void UnboughtPiggy(Probe probe) => probe.Refused(probe.NewPlayer(), RequestRoutes.PiggyGrant);

    /// <summary>
    /// The new player has been offered no pack and has bought no step, so neither the free steps
    /// nor the gift for completing a pack has anything behind it.
    /// </summary>
    static void UnearnedPackSteps(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, RequestRoutes.EngagementFreeBonus, "packageUiq=housewarming&offerpackConfig=engagement");
        probe.Refused(player, RequestRoutes.EngagementFreeBonus, "packageUiq=porchparty&offerpackConfig=engagement");
        probe.Refused(player, RequestRoutes.EngagementCompleteBonus, "packageUiq=porchparty&offerpackConfig=engagement");
    }

    /// <summary>
    /// Walks through the conditions in order: refused before any win, refused after 20 wins while
    /// the free spin is unused, and sold once that spin is taken.
    /// </summary>
    static void PremiumSpins(Probe probe)
    {
        var player = probe.NewPlayer();
        probe.Refused(player, Register, Payment(WheelProduct, "wheel_of_fortune", 0), queued: false);
        WinLevels(probe, player, WinsForPremium);
        probe.Refused(player, Register, Payment(WheelProduct, "wheel_of_fortune", 0), queued: false);

        probe.Expect(player.Queue(RequestRoutes.FreeSpin).IsOk, "the free spin was refused");
        var first = player.Post(Register, Payment(WheelProduct, "wheel_of_fortune", 0));
        // The second token is taken before the first is confirmed, so both are registered on the
        // strength of one free spin. Confirming must then pay the first and refuse the second.
        var second = player.Post(Register, Payment(WheelProduct, "wheel_of_fortune", 0));
        probe.Expect(first.IsOk && second.IsOk, $"the premium spin was not offered: {first.Status} {first.Text}");
        // Without both tokens the confirmations below would test nothing.
        if (!first.IsOk || !second.IsOk) return;
        probe.Expect(player.Queue(Confirm, $"token={first.Text}").IsOk, "the premium spin was not paid");
        probe.Refused(player, Confirm, $"token={second.Text}");
    }

    /// <summary>
    /// The chest itself is due after 20 wins and must be paid; what must not happen is that the
    /// booster named in the request decides its content.
    /// </summary>
    static void MostUsedBooster(Probe probe)
    {
        var player = probe.NewPlayer();
        WinLevels(probe, player, WinsForPremium);
        var chest = player.Queue(RequestRoutes.LevelChest, "least_booster=&most_booster=SurpriseBooster");
        probe.Expect(chest.IsOk, $"the full chest was refused: {chest.Status} {chest.Text}");
        if (chest.IsOk)
            probe.Expect(chest.Json["reward"]?["SurpriseBooster"] is null, $"the chest paid the booster that was named: {chest.Text}");
    }

    /// <summary>
    /// Wins the levels in order, with both ends included: a last of 2 wins levels 1 and 2, and a
    /// last of 24 from 24 wins that one level. A player who has already won some needs "from" set
    /// to the next level, such as 5 after four wins.
    /// </summary>
    static void WinLevels(Probe probe, BackendClient player, int last, int from = 1)
    {
        for (var level = from; level <= last; level++)
            probe.Expect(player.Queue(Won, $"index={level}&levelName=any{Flags}").IsOk, $"level {level} was not paid");
    }

    /// <summary>
    /// The index picks the item within a pack, as with 0 for offer.04 and 1 for offer.10 in the
    /// housewarming pack. The price is the same for every product, so no row depends on it. Values
    /// go into the form unescaped and must not contain characters such as "&amp;".
    /// </summary>
    static string Payment(string product, string source, int index) =>
        $"productId={product}&source={source}&index={index}&quilletId=0&price=199&currency=USD";
}
