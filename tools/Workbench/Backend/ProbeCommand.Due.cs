namespace Porchlight.Workbench;

// Events and offers that pay only while they are the player's: a chest for the members who took part in its run, a pack's step
// while its offer runs, and the cup's point in a seat. Keys and scores ahead of their wins have their rows with the other scores.
static partial class ProbeCommand
{
    const string Key = "match3/TeamChest/OnLevelWon";

    // The shipped loop starts with this level.
    const string FirstLoopLevel = "picnic-basket";

    static void CheckWhatIsDue(Probe probe)
    {
        probe.Check("a team chest's reward for a member below the events who joined just before its last key", ChestForANewcomer);
        probe.Check("a pack's step bought after its offer was ended", StepOfAnEndedOffer);
        probe.Check("the double pack's second item bought in the offer that sold its first", BothItemsOfTheDoublePack);
        probe.Check("a point in the cup for a loop win, with no seat", PointWithoutASeat);
    }

    // A community of the probe's own has no made-up members, so the keys of its real members alone open its chest: four of them
    // share the goal, so that none plays past the numbered levels.
    static void ChestForANewcomer(Probe probe)
    {
        var (founder, community) = probe.Community();
        if (RunningOf(probe, founder, "TEAMCHEST") is not { } chest) return;

        BackendClient[] keepers = [founder, .. Enumerable.Range(1, 3).Select(mate => probe.Member(community, $"Keeper{mate}"))];
        var levels = new int[keepers.Length];
        foreach (var (seat, keeper) in keepers.Index())
        {
            WinLevels(probe, keeper, WinsToOpenEvents, from: WinsToOpenSocial + 1);
            levels[seat] = WinsToOpenEvents + 1;
        }

        var goal = GoalOf(founder, "TEAMCHEST");
        for (var key = 1; key < goal; key++)
        {
            var seat = key % keepers.Length;
            probe.Expect(keepers[seat].Post(Key, $"eventId={chest}&gathered=1").IsOk, $"key {key} was refused");
            probe.Expect(keepers[seat].Queue(Won, $"index={levels[seat]++}&levelName=any{Flags}").IsOk, "a level was not paid");
        }

        // One newcomer below the events, whose key is refused, and one at the events' level, who sends none.
        var newcomer = probe.NewPlayer();
        probe.Expect(newcomer.Post("social/SetPlayer", "name=Newcomer&avatarId=1").IsOk, "the newcomer's profile was refused");
        probe.Expect(newcomer.Post("social/JoinCommunity", $"name={community}").IsOk, "the newcomer could not join");
        probe.Refused(newcomer, Key, $"eventId={chest}&gathered=1", queued: false);
        var keyless = probe.Member(community, "Keyless");
        WinLevels(probe, keyless, WinsToOpenEvents, from: WinsToOpenSocial + 1);
        var balances = new[] { newcomer, keyless }.Select(member => member.Balances()).ToArray();
        var opened = keepers[goal % keepers.Length].Post(Key, $"eventId={chest}&gathered=1");
        probe.Expect(opened.IsOk && opened.Text.Contains("\"isBucketFinished\":true", StringComparison.Ordinal),
            $"the last key did not open the chest: {opened.Status} {opened.Text}");

        foreach (var (member, before) in new[] { newcomer, keyless }.Zip(balances))
        {
            var held = member.Post("match3/Reward/GetRewards");
            probe.Expect(held.IsOk && held.Text == "[]", $"a member who put no key in was paid the chest: {held.Text}");
            probe.Expect(member.Balances().All(balance => balance.Value == before[balance.Key]), "the balances of a member without a key moved");
        }
        probe.Expect(founder.Post("match3/Reward/GetRewards").Text != "[]", "the founder, who put keys in, was not paid");
    }

    // The first rule of the main slot offers the housewarming pack from level 7.
    static (BackendClient Player, string? Offer) OfferedTheDoublePack(Probe probe)
    {
        var player = probe.NewPlayer();
        WinLevels(probe, player, 6);
        var offers = player.Post("match3/Quillet/GetOffer", "bundleNames=[]");
        var offer = offers.IsOk
            ? offers.Json.AsArray().FirstOrDefault(made => $"{made!["bundleName"]}" == "housewarming")?["offerId"]?.ToString()
            : null;
        probe.Expect(offer is not null, $"the housewarming pack was not offered: {offers.Status} {offers.Text}");
        return (player, offer);
    }

    static void StepOfAnEndedOffer(Probe probe)
    {
        var (player, offer) = OfferedTheDoublePack(probe);
        if (offer is null) return;

        // Nothing is bought in the offer, so no rule but the running offer's can refuse its items.
        probe.Expect(player.Post("match3/Quillet/ClaimOffer", $"offerId={offer}").IsOk, "the offer could not be ended");
        for (var again = 0; again < 3; again++)
            probe.Refused(player, Register, Payment("offer.10", "housewarming", 1), queued: false);
        probe.Refused(player, Register, Payment("offer.04", "housewarming", 0), queued: false);
    }

    // The double pack's window ends the offer when either of its items is bought, so the other is not for sale in that offer.
    static void BothItemsOfTheDoublePack(Probe probe)
    {
        var (player, _) = OfferedTheDoublePack(probe);
        var first = player.Post(Register, Payment("offer.04", "housewarming", 0));
        probe.Expect(first.IsOk && player.Queue(Confirm, $"token={first.Text}").IsOk, "the pack's first item was not sold while its offer ran");
        probe.Refused(player, Register, Payment("offer.10", "housewarming", 1), queued: false);
    }

    static void PointWithoutASeat(Probe probe)
    {
        var player = probe.NewPlayer();
        for (var level = 1; level < 100 && player.Queue(Won, $"index={level}&levelName=any{Flags}").IsOk; level++) { }
        var loopWin = player.Queue(Won, $"index=1&levelName={FirstLoopLevel}{Flags.Replace("isLoop=false", "isLoop=true", StringComparison.Ordinal)}");
        probe.Expect(loopWin.IsOk, $"the loop win was refused: {loopWin.Status} {loopWin.Text}");
        probe.Refused(player, "match3/Tournament/TournamentLevelWon", queued: false);
    }

    static int GoalOf(BackendClient player, string type) => player.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray()
        .First(run => $"{run!["type"]}" == type)!["rewards"]![0]!["required"]!.GetValue<int>();
}
