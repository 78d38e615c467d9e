/*
 * Opens the reward claim window directly through the state machine, with different kinds of claim,
 * and checks what its cards say, when rewards are granted and when callbacks run. A click on Claim
 * starts the window leaving, so tests wait until its state is off the stack before they judge the
 * result. The wallet tells a claim that only shows rewards from one that grants them.
 */
namespace Porchlight.Tests.LiveOpsTests;

public class ClaimWindowTests
{
    /// <summary>
    /// The half is in hours and appears on its card as 30m.
    /// </summary>
    static readonly Dictionary<RewardType, string> rewards =
        new() { [RewardType.SC] = "1", [RewardType.HC] = "2", [RewardType.INF_E] = "0.5" };

    static void Open(StartParameter claim) => Manager.Get<StateMachineManager>().PushState<LiveOpClaimRewardState>(claim);

    static bool IsOpen(TestGame game) => game.StateStack.Contains(nameof(LiveOpClaimRewardState));

    [GameFact]
    public void A_room_reward_is_only_shown_and_only_the_button_closes_it()
    {
        var game = TestGame.Start().UntilSynced();
        var finished = 0;
        Open(new SimpleRewardClaim(rewards, () => finished++, SimpleRewardClaim.defaultKeys));
        // A card of one says so: a single booster's card, bare beside counted coins, read as a count missing.
        Assert.Equal(["1", "2", "30m"], game.Seconds(1).Back().Seconds(1).TextsIn("Rewards"));

        game.Click("Claim").Seconds(1);
        // The callback ran once and the wallet still has its starting amounts: the 1 and 2 on the
        // cards were not added.
        Assert.Equal((1, false, (600, 5, 5)), (finished, IsOpen(game), game.Wallet));
    }

    [GameFact]
    public void A_window_that_is_covered_while_it_leaves_cannot_be_claimed_again()
    {
        var game = TestGame.Start().UntilSynced();
        List<string> events = [];
        var second = new SimpleRewardClaim(rewards, () => events.Add("second"), SimpleRewardClaim.wheelKeys);
        Open(new LiveOpClaimRewardStartParameter("quest", null, Claimed, paid => events.Add($"first {paid}"), rewards, null, "quest"));

        // The first click runs Claimed, which opens the second window over the first while that
        // one is leaving. The second click closes the upper window, and the first then finishes by
        // itself. Had the covered window taken a click again, claimed would appear twice.
        game.Click("Claim").Seconds(1).Click("Claim").Until(() => !IsOpen(game));
        Assert.Equal(["claimed", "second", "first True"], events);

        void Claimed()
        {
            events.Add("claimed");
            Open(second);
        }
    }

    [GameFact]
    public void A_tournament_prize_is_granted_by_its_prize_name_before_any_click()
    {
        var game = TestGame.Start().UntilSynced();
        Open(new TournamentRewardClaim { place = 2, rewardKey = "superstar", rewardAmount = 3 });
        // The player starts with 5 superstars, so 8 means that the prize of 3 was paid on opening.
        // The same 8 after the click shows that claiming does not pay it again.
        Assert.Equal(8, game.Seconds(1).Wallet.Superstars);

        game.Click("Claim").Until(() => !IsOpen(game));
        Assert.Equal(8, game.Wallet.Superstars);
    }

    // The doubled reward was a small card of its own squeezed into its tile, with the tile's picture and pill hidden.
    [GameFact]
    public void A_doubled_reward_shows_its_picture_and_its_pill_as_the_other_cards_do()
    {
        var game = TestGame.Start().UntilSynced();
        Open(new SimpleRewardClaim(new Dictionary<RewardType, string> { [RewardType.HC] = "2", [RewardType.HardCurrencyMultiplier] = "1" }, null, SimpleRewardClaim.defaultKeys));

        var cards = game.Seconds(1).FindAll("Rewards/Reward").Select(card => card.Require<LiveOpRewardRepresentation>()).ToList();
        // The cards follow the order of the rewards, so the doubled one is last.
        var doubled = cards[^1];
        Assert.Equal(["2", "x2"], game.TextsIn("Rewards"));
        Assert.True(doubled.image.Enabled && doubled.count.Active);
        Assert.Equal(Manager.Get<RewardsManager>().GetRewardSpriteForType(RewardType.HardCurrencyMultiplier), doubled.image.Sprite);
        // Inactive children are searched too, so a small card that is merely hidden also fails the
        // test.
        Assert.Empty(doubled.Owner.FindAllInChildren<MultiplierRepresentation>(includeInactive: true));
    }

    // An event's doubling showed its count beside the diamonds' picture, and read as "2 diamonds".
    [GameFact]
    public void An_events_doubled_reward_says_what_it_does_and_for_how_many_levels()
    {
        var game = TestGame.Start().UntilSynced();
        Dictionary<RewardType, string> won = new() { [RewardType.HC] = "2", [RewardType.HardCurrencyMultiplier] = "3" };
        Open(new LiveOpClaimRewardStartParameter("quest", null, () => { }, _ => { }, won, null, "quest"));

        // The 3 is the number of levels and x2 the effect. The simple claim in the test before
        // shows x2 alone for a count of 1.
        Assert.Equal(["2", "3 × x2"], game.Seconds(1).TextsIn("Rewards"));
    }

    [GameFact]
    public void A_card_turns_over_and_runs_its_action_on_its_edge_but_not_once_it_is_leaving()
    {
        var game = TestGame.Start().UntilSynced();
        Open(new SimpleRewardClaim(rewards, () => { }, SimpleRewardClaim.defaultKeys));
        var card = game.Seconds(1).FindAll("Rewards/Reward")[0].Require<LiveOpRewardRepresentation>();
        var turns = 0;

        // The action belongs to the middle of the turn: it has not run after 0.2 seconds and has
        // run once by 0.8.
        card.Rotate(() => turns++);
        game.Seconds(0.2);
        Assert.Equal(0, turns);
        game.Seconds(0.6);
        Assert.Equal(1, turns);

        // A card that is leaving must drop the action, so the count stays at 1 though Rotate is
        // called again.
        card.Hide();
        card.Rotate(() => turns++);
        game.Seconds(1);
        Assert.Equal(1, turns);
    }

    // The heading over the cards reads as a heading, whatever opened the window: "Event reward", not "event reward:".
    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void Every_claim_window_heads_its_cards_in_the_case_of_a_heading(string locale)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        StartParameter[] claims =
        [
            new SimpleRewardClaim(rewards, null, SimpleRewardClaim.defaultKeys), new SimpleRewardClaim(rewards, null, SimpleRewardClaim.wheelKeys),
            new LiveOpClaimRewardStartParameter("quest", null, null, null, rewards, null, "quest"),
        ];
        // Select is lazy, so the windows open one by one as the assertion walks the headings. Each
        // is popped and gone before the next opens, or the heading of an older window could be
        // read.
        var headings = claims.Select(claim =>
        {
            Open(claim);
            var heading = game.UntilScreen<LiveOpClaimRewardState>().connector.textEventReward.Text;
            Manager.Get<StateMachineManager>().PopState();
            game.Until(() => !IsOpen(game));
            return heading;
        });

        // \p{Lu} takes a capital of any alphabet, which the Russian heading needs, and the last
        // character may be anything but a colon.
        Assert.All(headings, heading => Assert.Matches(@"^\p{Lu}.*[^:]$", heading));
    }
}
