/*
 * Exercises the currency manager and the windows and counters that show its amounts. Most tests
 * start from a synced game holding 600 coins, 5 diamonds and 5 superstars, act through the manager
 * or a window, and check the wallet together with the callbacks that ran. The later ones follow
 * numbers on screen over time, so the seconds and frames they let pass are part of what they
 * check.
 */
namespace Porchlight.Tests.EconomyTests;

public class WalletTests
{
    static CurrencyManager Wallet => Manager.Get<CurrencyManager>();

    static TestGame Start() => TestGame.Start().UntilSynced();

    /// <summary>
    /// 600 is all that the player has and may be spent down to 0. At 601 nothing is taken, and the
    /// refusal callback runs.
    /// </summary>
    [GameTheory, InlineData(600, true, 0), InlineData(601, false, 600)]
    public void A_price_is_paid_in_full_or_not_at_all(int price, bool paid, int left)
    {
        var game = Start();
        var refused = false;
        Assert.Equal(paid, Wallet.TryToBuyCurrency(price, showText: true, () => refused = true));
        Assert.Equal((left, !paid), (game.Wallet.Coins, refused));
    }

    [GameFact]
    public void Missing_superstars_are_bought_once_however_often_the_button_is_hit()
    {
        var game = Start().EarnDiamonds(tasks: 1);
        List<(int, int)> spent = [];
        // Seven are asked for and five are held, so the missing two cost 100 diamonds. The
        // callback gets the whole price: 7 superstars and 100 diamonds.
        Wallet.TryToSpendClapps(7, (claps, diamonds) => spent.Add((claps, diamonds)), null);
        var popup = game.Find("BuyClapps").Require<BuyClapps>();
        game.Click("Pay");
        // Calling the handler directly makes the second hit certain, even if the button no longer
        // takes clicks.
        popup.Pay();

        Assert.Equal([(7, 100)], spent);
        Assert.Equal((600, 205, 0), game.Wallet);
        // The diamonds are read again after the sync, since a second charge on the server would
        // only then reach the wallet.
        game.Until(() => !popup.Exists()).UntilSynced();
        Assert.Equal(205, game.Wallet.Diamonds);
        Assert.Single(game.Network.RequestsTo(RequestRoutes.BuySuperstars));
    }

    [GameFact]
    public void The_superstar_offer_closes_and_gives_the_canvas_back_when_the_shop_cannot_open()
    {
        var game = Start().EmptyTheStore();
        var canvas = Kit.Box("Dialogue").Spawn(Manager.Get<CanvasManager>().canvas.Owner);
        // Both callbacks fail the test, because leaving the offer this way must neither pay nor
        // report a purchase.
        Wallet.TryToSpendClapps(7, (_, _) => Assert.Fail("Nothing was paid."), () => Assert.Fail("Nothing was bought."), canvas);
        var popup = game.Find("BuyClapps");

        game.Click("Pay").UntilScreen(nameof(NoInternetPopup)).Back().Until(() => !popup.Exists());
        Assert.True(canvas.Active);
        Assert.Equal((600, 5, 5), game.Wallet);
    }

    [GameFact]
    public void Rewards_are_presented_one_by_one()
    {
        var game = Start();
        var finished = 0;
        // Amounts may be numbers or text, and the ordered dictionary fixes the sequence in which
        // the medallions are expected.
        Wallet.ShowReward(new OrderedDictionary<string, object> { ["SC"] = 1, ["HC"] = "25", ["INF_E"] = 1 }, () => finished++);
        foreach (var amount in (string[])["1", "25", "1h"])
        {
            Assert.Equal([amount], game.Seconds(1).TextsIn("RewardCircle/Medallion"));
            game.Click("Claim");
        }

        game.Seconds(1.1);
        Assert.Equal(1, finished);
        Assert.Empty(game.FindAll("RewardCircle"));
    }

    // The boosters that came last are granted by chests, events and offers in the rooms, where no board has been loaded.
    [GameTheory, InlineData("FireworkBooster"), InlineData("PaintBooster"), InlineData("DodizBooster"), InlineData("SurpriseBooster")]
    public void A_booster_granted_outside_a_level_is_presented_with_its_own_icon(string booster)
    {
        Start();
        Wallet.ShowReward(new OrderedDictionary<string, object> { [booster] = 2 }, () => { });
        var icon = Manager.Get<BoosterManager>().GetBoosterIcon(booster);

        // Without this check two missing icons would count as the same one below.
        Assert.NotNull(icon);
        Assert.Same(icon, World.FindAll<RewardCircle>().Single().rewardItem.image.Sprite);
    }

    [GameFact]
    public void Infinite_lives_named_in_lower_case_are_presented_as_hours()
    {
        var game = Start();
        Wallet.ShowReward(new OrderedDictionary<string, object> { ["inf_e"] = 1 }, () => { });

        Assert.Equal(["1h"], game.Seconds(1).TextsIn("RewardCircle/Medallion"));
        var circle = World.FindAll<RewardCircle>().Single();
        Assert.Equal((false, true), (circle.rewardOne.Owner.Active, circle.rewardItem.Owner.Active));
    }

    [GameFact]
    public void A_frozen_counter_waits_for_its_reward_and_then_follows_again()
    {
        var game = Start();
        var counter = Counters.Coins().Spawn(Manager.Get<CanvasManager>().canvas.Owner).Require<Shower>();
        counter.StoreValue();
        Wallet.currency.MakeLocalChange(300, Report.Never);
        // The wallet already holds 900, but the counter keeps the stored 600 until it is released.
        Assert.Equal(600, ShownAfter(1));

        counter.RestoreValue();
        // Half a second after the release the number is still climbing from 600 to 900, so both
        // ends are excluded.
        Assert.InRange(ShownAfter(0.5), 601, 899);
        Wallet.currency.MakeLocalChange(1, Report.Never);
        // The extra coin arrives during the climb and must be included: 600 + 300 + 1.
        Assert.Equal(901, ShownAfter(2));

        int ShownAfter(double seconds) => int.Parse(game.Seconds(seconds).TextsIn("Coins").Single());
    }

    [GameFact]
    public void The_halving_counter_closes_in_on_its_target()
    {
        var game = Start();
        var counter = Kit.Heading("", 200).Named("Count").With(new AnimatedTextCounter()).Spawn(Manager.Get<CanvasManager>().canvas.Owner);
        counter.Require<AnimatedTextCounter>().AnimateTo(100, immediate: false);

        var shown = Enumerable.Range(0, 90).Select(_ => game.Frames().TextsIn("Count").Single()).Distinct();
        // Each step covers half of what is left, rounded down but at least 1: from 75, half of 25
        // gives 12 and so 87, and from 99 the last step is 1. Distinct drops the frames that
        // repeat a number.
        Assert.Equal(["50", "75", "87", "93", "96", "98", "99", "100"], shown);
    }

    [GameTheory, InlineData(false), InlineData(true)]
    public void The_coins_help_is_skipped_before_it_is_left(bool byPlaying)
    {
        var game = Start();
        var played = false;
        Manager.Get<StateMachineManager>().PushState<SoftCurrencyHelpState>(new SoftCurrencyHelpParameter { onPlay = () => played = true });
        // The first click on the area only skips ahead: the help stays open, and its play button
        // can then be clicked.
        game.Seconds(0.5).Click("CoinsHelp/Area").Seconds(0.2);
        Assert.True(game.CanClick("CoinsHelp/Play"));

        game.Click(byPlaying ? "CoinsHelp/Play" : "CoinsHelp/Area").Frames(3);
        // Either second click takes the help off the stack, but only the play button may run
        // onPlay.
        Assert.Equal((byPlaying, false), (played, game.StateStack.Contains(nameof(SoftCurrencyHelpState))));
    }
}
