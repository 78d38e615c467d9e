/*
 * Checks that what a screen promises or charges is what the player's balance really changes by.
 * Each row of ways pairs a path to a screen with an action that reads the amounts shown there,
 * presses the button and returns them as changes. The single theory adds these changes to the
 * holdings noted beforehand and compares the result with the game, the server and the game after a
 * restart. The helpers below read amounts from labels and pictures instead of fixed numbers, so a
 * change of prices needs no change here.
 */
using Change = (Porchlight.Economy.RewardType Type, int Amount);

namespace Porchlight.Tests.EconomyTests;

/// <summary>Every way of gaining or spending something. A feature that adds one adds a row.</summary>
public class GainingAndSpendingTests
{
    /// <summary>
    /// The key names the test case, Reach leads to the screen and Take acts on it. Spending is a
    /// negative change. A row that buys goods for diamonds names both the goods and the price, and
    /// the goods are read first because paying may close or change the screen.
    /// </summary>
    static readonly Dictionary<string, Way> ways = new()
    {
        ["diamonds on the offers page"] = new(InShop("Offers"), game => BuyCard(game, "OffersPage/hc.05")),
        ["a bundle on the offers page"] = new(InShop("Offers"), game => BuyCard(game, "OffersPage/bundle.08")),
        ["a bundle"] = new(InShop("Bundles"), game => BuyCard(game, "BundlesPage/bundle.15")),
        ["diamonds"] = new(InShop("Diamonds"), game => BuyCard(game, "DiamondsPage/hc.80")),
        ["a refill of lives"] = new(InShop("Lives"), game => PayDiamonds(game, "Refill/Buy")),
        ["infinite lives"] = new(InShop("Lives"), game => PayDiamonds(game, "Infinity/Buy")),
        ["one life"] = new(game => game.SpendLives(5).OpenPopup(nameof(NoEnergyPopup)), game => PayDiamonds(game, "Pay")),
        ["more moves"] = new(game => game.EnterLevel(SampleBoards.Hopeless).RunOutOfMoves().Seconds(1), game => PayDiamonds(game, "Buy")),
        ["boosters"] = new(
            game => game.UseUp("GloveBooster").EnterLevelWithBoosters(SampleBoards.Hopeless).ClickBooster("GloveBooster").Seconds(0.5),
            game => [(RewardType.GloveBooster, NumberOn(The<BoosterShopItem>().countText.Owner)), .. PayDiamonds(game, "BoosterShop/Buy")]),
        ["missing superstars"] = new(
            _ => Manager.Get<CurrencyManager>().ShowNoClaps(2, null, null),
            game => [(RewardType.superstar, NumberOn(The<BuyClapps>().count.Owner)), .. PayDiamonds(game, "BuyClapps/Pay")]),
        ["a free spin"] = new(game => game.OpenWheel(), game => PrizeOfWheel(game.Click("Booth/Spin"))),
        ["a premium spin"] = new(game => game.ReachPremiumWheel(), game => PrizeOfWheel(game.Click("Booth/Spin").PayInStore())),
        ["the piggy bank"] = new(game => game.FillPiggyBank(wins: 9).OpenPiggyBank(), BreakPiggyBank),
        ["the second item of a pack"] = Offered(7, game => game.OpenOffer("housewarming"), game => BuyOffer(game, "Item1", "Buy")),
        ["a side tag"] = Offered(7,
            game => game.SpendLives(5).OpenPopup(nameof(NoEnergyPopup)), game => BuyOffer(game, "SideOffer", "Deal")),
        ["a pack of steps with its gift"] = Offered(12, game => game.OpenPackOfSteps(), TakeAllSteps),
        ["the gift for won levels"] = new(
            game => game.EnterRoom(0).FillLevelChest(), game => Collect(game.OpenGift(), "Gift/Rewards", "Gift/Claim")),
        ["a daily reward"] = new(
            game => game.EnterRoom(0).UnlockDailyRewards().OpenDailyRewards(), game => Collect(game, "Day1/Rewards", "DailyRewards/Confirm")),
        ["a won level"] = new(game => game.EnterLevel(SampleBoards.OneSwapFromWinning), WinLevel),
    };

    /// <summary>
    /// Only the names go to xUnit, as plain text it can list and run one by one; the delegates are
    /// looked up again inside the test.
    /// </summary>
    public static TheoryData<string> Names => [.. ways.Keys];

    [Theory, MemberData(nameof(Names))]
    public void The_balance_changes_by_what_the_screen_named_and_stays_so(string way)
    {
        // Offers are switched on for the phone before the game starts, hence the flag on the row
        // instead of a step in Reach.
        using var phone = new TestPhone(new() { MakesOffers = ways[way].NeedsOffers }).Start();
        var named = phone.Ask(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            ways[way].Reach(game.UntilSynced().EarnDiamonds(tasks: 4));
            // The sync settles the diamonds just earned and whatever Reach spent, so the baseline
            // contains nothing that is still under way.
            var before = Holdings.Of(game.UntilSynced());
            var changes = ways[way].Take(game);
            // Without a named change the expected text would equal the baseline, and an action
            // that did nothing would pass.
            Assert.NotEmpty(changes);
            return Holdings.Text(before, changes);
        });

        // The same text must hold at four points: right after the action, after the sync, in the
        // server's books, and after the game was killed and started again. A double payment or a
        // lost one would show at one of the later points.
        Assert.Equal(named, phone.Ask(Holdings.Text));
        Assert.Equal(named, phone.Ask(game => Holdings.Text(game.UntilSynced())));
        Assert.Equal(named, phone.Ask(Holdings.OnServer));
        Assert.Equal(named, phone.KillAndRestart().Ask(game => Holdings.Text(game.UntilSynced())));
    }

    /// <summary>
    /// Two lives are spent on the way, so that the Lives tab has something to refill.
    /// </summary>
    static Action<TestGame> InShop(string tab) => game => game.SpendLives(2).OpenShop().TurnShopTo(tab);

    static Change[] BuyCard(TestGame game, string card)
    {
        // A card of diamonds shows its amount as a plain number, while a bundle shows a picture
        // for each reward and needs the lookup by picture.
        Change[] named = game.Find(card).Has<HCShopItem>() ? [(RewardType.HC, NumberOn(game.Find($"{card}/Amount")))] : PicturedOn(game.Find(card));
        game.Click($"{card}/Buy").PayInStore();
        return named;
    }

    /// <summary>
    /// Brings the player to the level at which the offer appears before opening it, and marks the
    /// row as needing offers.
    /// </summary>
    static Way Offered(int level, Action<TestGame> open, Func<TestGame, Change[]> take) =>
        new(game => open(game.MeetOffersAt(level)), take) { NeedsOffers = true };

    static Change[] BuyOffer(TestGame game, string card, string button)
    {
        var named = OfferedOn(game.Find(card));
        game.Click($"{card}/{button}").PayInStore();
        return named;
    }

    static Change[] TakeAllSteps(TestGame game)
    {
        // The gift at the end counts as well as the steps, and both must be read now, because the
        // pack is gone from the screen once it is finished.
        Change[] named =
            [.. OfferedOn(game.Find("Engagement")), (RewardType.HC, NumberOn(The<EngagementOfferpack>().additionalRewardTextSmall.Owner))];
        game.TakeStep(0).TakeStep(1).TakeStep(2).Click("Finale/Continue").Until(() => !game.IsShown("Engagement"));
        return named;
    }

    /// <summary>The pictures from the server are named after their rewards; diamonds may keep the game's own.</summary>
    static Change[] OfferedOn(SceneObject widget) =>
    [
        .. widget.FindAllInChildren<OfferRewardCell>()
            .Select(cell => (RewardTypes.Find(cell.image.Sprite!.Name) ?? RewardType.HC, NumberOn(cell.Owner))),
    ];

    static Change[] Collect(TestGame game, string rewards, string button)
    {
        // Claiming leads back to the hub, so the pictures have to be read before the click.
        var named = PicturedOn(game.Find(rewards));
        game.Click(button).UntilHub();
        return named;
    }

    static Change[] WinLevel(TestGame game)
    {
        // This one swap wins the sample board. The amounts are read from the win screen before it
        // is left.
        game.Drag((3, 0), (2, 0)).Until(() => game.IsShown("MinigameWin/Continue"), seconds: 60).Seconds(1);
        var screen = The<States.MinigameWinConnector>();
        Change[] named = [(RewardType.SC, NumberOn(screen.coinText.Owner)), (RewardType.HC, NumberOn(screen.diamondText.Owner))];
        game.LeaveWinScreen();
        return named;
    }

    static Change[] PrizeOfWheel(TestGame game)
    {
        game.UntilWheelPrize();
        // Exactly one wheel may be running, or Single throws. The slot under the pointer is known
        // only after the spin has ended, so here the prize is read after the action.
        var wheel = World.FindAll<Wheel>().Single(shown => shown.IsRunning);
        var prizes = wheel.wheelSlots[wheel.SlotUnderPointer].Owner.FindAllInChildren<WheelSlotReward>();
        return [.. prizes.Select(prize => (prize.wheelRewardType, NumberOn(prize.Owner)))];
    }

    static Change[] BreakPiggyBank(TestGame game)
    {
        // The amount saved before the purchase must be the one shown after the pig has been tapped
        // three times; that same number is expected in the balance.
        var named = NumberOn(game.Find("Saved"));
        game.Click("Offer/Buy").PayInStore().TapPig(3);
        Assert.Equal(named, NumberOn(game.Find("Reward/Amount")));
        return [(RewardType.HC, named)];
    }

    static Change[] PayDiamonds(TestGame game, string button)
    {
        // The price is the number on the button itself: a button showing 90 gives a change of -90
        // diamonds. The old wallet is kept to notice when the payment has gone through. Goods
        // bought this way are not named here, so rows that hand some out add them.
        var (price, before) = (NumberOn(game.Find(button)), game.Wallet);
        game.Click(button).Until(() => game.Wallet != before);
        return [(RewardType.HC, -price)];
    }

    /// <summary>Each picture of a reward, with the number that stands beside it; without one it is a single piece.</summary>
    static Change[] PicturedOn(SceneObject widget) =>
    [
        .. from image in widget.FindAllInChildren<Image>()
           from type in RewardTypes.All
           where image.Sprite?.Name == type.Picture
           let item = image.Owner.Parent!
           select (type, item.FindInChildren<Label>() is null ? 1 : NumberOn(item)),
    ];

    /// <summary>
    /// Takes the first label below the widget that contains a digit and drops its other characters:
    /// "x3" gives 3 and "1,200" gives 1200. Signs and decimal points are lost too, so it suits
    /// whole, positive amounts. It throws when no label has a digit.
    /// </summary>
    static int NumberOn(SceneObject widget) => int.Parse(widget.FindAllInChildren<Label>()
        .Select(label => string.Concat(label.PlainText.Where(char.IsAsciiDigit))).First(digits => digits != ""));

    /// <summary>
    /// Fails when the component is missing or there is more than one, so a test cannot read from
    /// the wrong screen unnoticed.
    /// </summary>
    static T The<T>() where T : Component => World.FindAll<T>().Single();

    /// <param name="Reach">Leads a player with some diamonds to the screen.</param>
    /// <param name="Take">Gains or spends by the pointer, and answers the changes that the screen named.</param>
    sealed record Way(Action<TestGame> Reach, Func<TestGame, Change[]> Take)
    {
        /// <summary>
        /// False unless the row is built by Offered, and read before the game starts.
        /// </summary>
        public bool NeedsOffers { get; init; }
    }
}
