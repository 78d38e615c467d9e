using System.Text.RegularExpressions;
using Porchlight.States;

namespace Porchlight.Tests.EconomyTests;

public class OfferTests
{
    [Fact]
    public void A_pack_keeps_what_the_server_sends_and_pays_with_the_products_of_the_platform()
    {
        var pack = Newtonsoft.Json.JsonConvert.DeserializeObject<Offerpack>("""
            { "uiq": "p", "iapIdentifier": ["offer.04"], "iapIdentifierIOS": ["offer.04.T4"], "layoutType": 2, "isActive": true,
              "contentTitles": ["first"], "notificationKey": "offer.note", "limitedColor": "#00ff00", "timerColor": "" }
            """)!;

        // The game reports itself as Android, whose store has the plain names.
        Assert.Equal(["offer.04"], pack.iapId);
        Assert.Equal(["offer.04.T4"], pack.iapIdentifierIOS!);
        Assert.Equal((2, true, "first", "offer.note"), (pack.layoutType, pack.isActive, pack.contentTitles![0], pack.notificationKey));
        Assert.Equal((0f, 1f), (pack.GetLimitedColor().R, pack.GetLimitedColor().G));
        Assert.Equal(pack.GetRibbonColor(), pack.GetTimerColor());
    }

    // Five offers stood two abreast at the right, each SALE ribbon on the time of the icon above, and the stack over the door.
    [GameTheory, InlineData(16f / 9), InlineData(21f / 9), InlineData(4f / 3)]
    public void Many_offers_stand_one_column_a_side_with_every_ribbon_clear_of_the_times(float aspect)
    {
        var game = TestGame.Start(TestGame.OfferSetup with { Aspect = aspect }).MeetOffersAt(12);
        foreach (var slot in QuilletDownloader.GetAllQuilletSlotNames())
            game.Offers.AddShownSlot(slot);
        game.Offers.RiseOfferpackChanged();
        game.UntilIdle().Seconds(1);

        var icons = World.FindAll<OfferpackMetaButton>().Where(icon => icon.Owner.ActiveInScene).ToList();
        Assert.True(icons.Count > OfferpackButtonsPanel.MostRows, $"{icons.Count} offers");
        Assert.All(icons.GroupBy(icon => MathF.Round(icon.Owner.Rect.World.X)), column => Assert.InRange(column.Count(), 1, OfferpackButtonsPanel.MostRows));
        var screen = Manager.Get<CanvasManager>().canvas.Owner.Rect.World;
        Assert.Equal(2, icons.Select(icon => icon.Owner.Rect.World.X < screen.X + screen.Width / 2).Distinct().Count());
        var times = icons.Select(icon => icon.Owner.Child("Face/Caption").Rect.World).ToList();
        Assert.DoesNotContain(icons.Select(icon => icon.Owner.Child("Face/Badge").Rect.World), ribbon => times.Any(ribbon.Overlaps));
    }

    [GameTheory]
    [InlineData(2, "")]
    [InlineData(5, "outofenergy roomend")]
    [InlineData(12, "main outofenergy outofmoves advice roomend")]
    public void The_slots_fill_as_the_player_advances_and_every_pack_can_be_sold(int level, string slots)
    {
        var game = TestGame.WithOffersAt(level);
        var offers = game.Offers.quillet.lastQuilletOffers;
        Assert.Equal(slots, string.Join(' ', offers.Keys));
        Assert.All(offers.Keys.Select(game.Offers.GetOfferpackInSlot), pack =>
        {
            Assert.All(pack!.iapId, id => Assert.NotEmpty(Manager.Get<AbstractIAPManager>().GetProductPrice(id)));
            Assert.NotEmpty(pack.GetStory());
        });

        var before = offers.Values.Select(offer => (offer.offerId, offer.expireTs)).ToList();
        game.RefreshOffers();
        Assert.Equal(before, offers.Values.Select(offer => (offer.offerId, offer.expireTs)));
    }

    [GameFact]
    public void The_main_offer_opens_by_itself_after_a_lost_level_and_gives_the_hub_back()
    {
        var game = TestGame.WithOffersAt(7).PlayNextLevel().Resign().Click("Retry/Close");
        game.Until(() => game.IsShown("Offer/Item1"));
        Assert.Contains("Housewarming", game.Texts);
        Assert.False(game.CanClick("PlayButton/Play"));

        game.Click("Offer/Close").Until(() => game.CanClick("PlayButton/Play"));
        Assert.False(game.Offers.TryToShowPack("RoomGameplay", null));
    }

    // The housewarming opened by itself after the wins of levels 6 to 9 and 11, and at a start: every time that the rules' hundred
    // seconds had passed. The targeting puts it up once, so it opens by itself once, and its icon keeps it at hand.
    [Fact]
    public void One_offer_opens_by_itself_once_neither_after_the_wins_that_follow_nor_at_a_start()
    {
        using var phone = new TestPhone(TestGame.OfferSetup).Start();
        phone.Play(game =>
        {
            game.MeetOffersAt(7);
            Assert.Equal("housewarming", game.Offers.currentMainOfferpack?.uiq);
            WinOver(game, 7).Until(() => game.IsShown("Offer/Close")).Click("Offer/Close").UntilHub();
            foreach (var level in (int[])[8, 9])
            {
                WinOver(game, level).UntilHub().Skip(TimeSpan.FromSeconds(101)).Seconds(3);
                Assert.False(game.IsShown("Offer/Close"), $"after the win of level {level}");
            }

            Assert.True(game.IsShown("housewarming button"));
        });

        phone.KillAndRestart().Play(game =>
        {
            game.UntilSynced().EnterRoom(0).RefreshOffers().Seconds(3);
            Assert.Equal("housewarming", game.Offers.currentMainOfferpack?.uiq);
            Assert.False(game.IsShown("Offer/Close"));
            game.OpenOffer("housewarming");
            Assert.True(game.IsShown("Offer/Close"));
        });

        static TestGame WinOver(TestGame game, int level)
        {
            // Numbered as the level it stands for, or the server would turn the win down.
            var design = SampleBoards.OneSwapFromWinning.ToDesign();
            design.number = level;
            Manager.Get<MinigameManager>().indexToDesign[level] = design;
            return game.PlayNextLevel().Drag((3, 0), (2, 0)).LeaveWinScreen();
        }
    }

    [GameFact]
    public void The_level_pack_comes_after_the_second_loss_and_leads_on_to_the_next_attempt()
    {
        var game = TestGame.WithOffersAt(10);
        Lose(game.PlayNextLevel()).Retry();
        Assert.Equal("housewarming", game.Offers.currentMainOfferpack?.uiq);

        Lose(game).Click("Retry/Play").Until(() => game.Texts.Contains("Helping Hand"));
        game.Click("Offer/Close").Until(() => game.CanClick("PassiveBoosters/Play"));

        static TestGame Lose(TestGame game)
        {
            SessionInfo.current.moves = 1;
            return game.RunOutOfMoves().Click("OutOfMoves/Close").UntilScreen(nameof(RetryState));
        }
    }

    [GameFact]
    public void A_finished_room_brings_its_offer_before_the_chooser()
    {
        var game = TestGame.WithOffersAt(5);
        game.Buy(game.FurnishAllButOne()).UntilScreen(nameof(LiveOpClaimRewardState)).Click("Claim");
        game.Until(() => game.Texts.Contains("Grand Opening")).Click("Offer/Close").UntilChooser();
    }

    [GameFact]
    public void A_stuck_player_is_offered_boosters_and_finds_the_offer_again_in_the_hub()
    {
        var game = TestGame.WithOffersAt(15).GetStuck().Click("PlayButton/Play");
        game.Until(() => game.CanClick("SideOffer/Deal")).Click("PassiveBoosters/Close").UntilHub().UntilIdle().OpenOffer("toolkit");
        Assert.Contains("Toolkit", game.Texts);
    }

    [GameFact]
    public void A_side_tag_grants_nothing_when_cancelled_and_grants_before_the_thanks_are_closed()
    {
        var game = TestGame.WithOffersAt(5).SpendLives(5).Click("PlayButton/Play");
        var lives = Manager.Get<EnergyManager>();
        game.Click("SideOffer/Deal").CancelInStore();
        Assert.False(lives.CanUseEnergy());

        game.Click("SideOffer/Deal").Click("TestStore/Buy").Until(() => game.IsShown("PaymentSuccess"));
        Assert.True(lives.CanUseEnergy());
        Assert.Null(game.UntilIdle().RefreshOffers().Offers.GetOfferpackInSlot("outofenergy"));
    }

    [GameFact]
    public void Each_card_of_a_pack_shows_exactly_the_rewards_of_its_own_set_however_few()
    {
        // The cards are drawn with placeholder diamonds: a set too small to fill a card must still replace them.
        var game = TestGame.WithOffersAt(7);
        var pack = game.Offers.GetOfferpackInSlot("main")!;
        pack.content[1] = new() { ["GloveBooster"] = 2 };
        game.OpenOffer(pack.uiq);

        Assert.Equal(4, Shown("Offer/Item0").Count);
        var only = Assert.Single(Shown("Offer/Item1"));
        Assert.Contains("2", only.amount.Text);
        Assert.NotNull(only.image.Sprite);
        Assert.NotSame(Sprite.Load("icons/diamond"), only.image.Sprite);

        List<OfferRewardCell> Shown(string card) =>
            [.. game.Find(card).FindAllInChildren<OfferRewardCell>().Where(cell => cell.Owner.Active)];
    }

    // A pack's coins read "x500" beside "3,500" diamonds, as if they multiplied something.
    [GameFact]
    public void Coins_and_diamonds_read_as_their_amount_and_other_rewards_as_a_count()
    {
        var game = TestGame.WithOffersAt(7);
        var pack = game.Offers.GetOfferpackInSlot("main")!;
        pack.content[1] = new() { ["HC"] = 3500, ["SC"] = 500, ["GloveBooster"] = 2 };
        game.OpenOffer(pack.uiq);

        var amounts = game.Find("Offer/Item1").FindAllInChildren<OfferRewardCell>().Where(cell => cell.Owner.Active)
            .Select(cell => Regex.Replace(cell.amount.Text, "<[^>]*>", ""));
        Assert.Equal(["3,500", "500", "x2"], amounts);
    }

    [GameFact]
    public void A_purchase_that_outlives_its_window_is_granted_and_ends_the_pack()
    {
        var game = TestGame.WithOffersAt(7).OpenOffer("housewarming");
        var before = game.Wallet.Diamonds;
        game.Network.DelayReplies(17, "ConfirmPayment");
        // The slow reply brings the offline notice first, and then the purchase gives up and closes the offer.
        game.Click("Item0/Buy").Click("TestStore/Buy").UntilScreen(nameof(NoInternetPopup)).Until(() => !game.IsShown("Offer/Item0"), seconds: 10);

        game.Until(() => game.IsShown("PaymentSuccess"));
        Assert.Equal(before + 3000, game.UntilSynced().Wallet.Diamonds);
        Assert.Null(game.RefreshOffers().Offers.currentMainOfferpack);
    }

    // Each popup and side tag looks its slot's pack up as it opens, which restarts the pack's timer with the rest of the offer's
    // time: the end stays where the offer puts it, and the offers' record, checked every two seconds, is not written again, though
    // this configuration has no generic packs and so lets them come round again at every check.
    [GameFact]
    public void Looking_a_targeted_pack_up_again_keeps_its_end_and_leaves_the_record_alone()
    {
        var game = TestGame.WithOffersAt(5);
        var offer = game.Offers.quillet.lastQuilletOffers["outofenergy"];
        var pack = game.Offers.GetOfferpackInSlot("outofenergy")!;
        game.Seconds(3);
        var record = Preferences.GetString(OfferpacksRuntime.OFFERPACK_DATA_KEY);

        game.Seconds(5);
        Assert.Same(pack, game.Offers.GetOfferpackInSlot("outofenergy"));
        game.Seconds(5);

        Assert.Equal(record, Preferences.GetString(OfferpacksRuntime.OFFERPACK_DATA_KEY));
        Assert.InRange(offer.expireTs - OfferpackManager.Now - game.Offers.GetTimeToEnd(pack.uiq), 0, 1);
    }

    // The generic packs come round once a period, counted from the last reset: a game killed after a reset keeps its time, so that
    // the next comes when it would have. Without generic packs the period is 0, every check resets, and the time is not written.
    [GameTheory]
    [InlineData(3600.0, true)]
    [InlineData(0.0, false)]
    public void A_generic_reset_with_nothing_ended_is_saved_only_when_a_period_runs(double period, bool isWritten)
    {
        var record = OfferpacksRuntime.CreateClear();
        record.lastGenericReset -= 2 * 3600;
        record.Save();
        var saved = record.lastGenericReset;

        record.TryToResetGenerics(period);

        var kept = OfferpacksRuntime.Load(Preferences.GetString(OfferpacksRuntime.OFFERPACK_DATA_KEY))!.lastGenericReset;
        Assert.True(record.lastGenericReset > saved);
        Assert.Equal(isWritten ? record.lastGenericReset : saved, kept);
    }

    [GameFact]
    public void The_targeting_recovers_from_failed_and_garbled_answers()
    {
        var game = TestGame.WithOffersAt(5);
        game.Network.GarbleReplies("GetOffer");
        Assert.True(game.RefreshOffers().Offers.IsQuilletOfferpackActive("outofenergy"));
        game.Network.Restore();
        game.Network.DropRequests("Quillet");
        game.RefreshOffers().Network.Restore();
        game.PassOfflineNotice();

        BadServer.get.OnMinigameWon(5, 0, 0, "lantern-light", false, false, false, false);
        game.UntilSynced().AtLevel(6);
        BadServer.get.OnMinigameWon(6, 0, 0, "window-panes", false, false, false, false);
        game.Until(() => game.IsShown("housewarming button"), seconds: 35);
    }

    [Fact]
    public void A_taken_step_stays_taken_after_a_restart_and_is_not_paid_twice()
    {
        using var phone = new TestPhone(new() { MakesOffers = true }).Start();
        var wallet = phone.Ask(game => game.MeetOffersAt(12).OpenPackOfSteps().TakeStep(0).UntilSynced().Wallet);
        phone.KillAndRestart().Play(game =>
        {
            game.UntilSynced().EnterRoom(0).RefreshOffers();
            if (!game.IsShown("Engagement"))
                game.OpenOffer("porchparty");
            Assert.Equal((false, true), (game.IsShown("Step0/Buy"), game.IsShown("Step1/Buy")));
            BadServer.get.OnEngagementFreeBonus("porchparty", "");
        });
        Assert.Equal(wallet, phone.Ask(game => game.UntilSynced().Wallet));
    }

    [GameTheory]
    [InlineData(false, "2020-01-01", "2099-01-01", null, true)]
    [InlineData(false, "2020-01-01", "2021-01-01", null, false)]
    [InlineData(false, "2098-01-01", "2099-01-01", null, false)]
    [InlineData(false, "2020-01-01", "2099-01-01", "1.1", false)]
    [InlineData(true, "2020-01-01", "2021-01-01", "1.1", true)]
    public void Dates_and_version_bind_only_packs_that_are_not_generic(bool generic, string start, string end, string? version, bool needed)
    {
        var pack =
            new Offerpack { uiq = "a", isGeneric = generic, startDate = DateTime.Parse(start), endDate = DateTime.Parse(end), version = version };
        Assert.Equal(needed, TestGame.Start().Offers.offerpackDownloader.CheckIfOfferpackIsNeeded(pack));
    }

    // The settings leave the targeting on, so the game asks for its packs on its own turn, unhurried here, and the offer that the
    // server answers is its record that the pack is on sale.
    [Fact]
    public void A_packs_free_step_taken_by_the_pointer_is_paid_by_the_server_too()
    {
        using var phone = new TestPhone(new() { MakesOffers = true }).Start();
        var (gained, sent, client, server) = phone.Ask(game =>
        {
            game.FrameSeconds = Clock.LongestStep;
            game.UntilSynced().EnterRoom(0).AtLevel(12).UntilSynced().Seconds(35).UntilIdle();
            game.Skip(TimeSpan.FromHours(61)).UntilIdle().Seconds(35).UntilIdle();
            if (!game.IsShown("Engagement")) game.OpenOffer("porchparty");
            var before = game.Wallet.Diamonds;
            game.TakeStep(0).UntilSynced();
            return (game.Wallet.Diamonds - before, game.Network.RequestsTo(RequestRoutes.EngagementFreeBonus).Count, Holdings.Text(game),
                Holdings.OnServer(game));
        });

        Assert.Equal((100, 1, client), (gained, sent, server));
    }
}
