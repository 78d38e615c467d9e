/*
 * Sends each route marked as paying to the backend with made-up fields and checks that an
 * undeserving player gains nothing. Both tests pass a table of calls and a way to set up a player
 * to SendsEveryPayingCall, which fills in the event runs, gives each call a player of its own, and
 * compares wallet, waiting rewards and Held before and after. The first test uses brand-new
 * players; the second raises them to the events' level and puts them in a community, and so leaves
 * out the calls in DueByLevel.
 */
using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server.Tests.CallsTests;

public class PayingCallTests
{
    /// <summary>
    /// Both constants begin with "&amp;" because they are appended to fields that already hold at
    /// least one pair.
    /// </summary>
    const string Flags = "&movesleft=0&score=0&isLoop=false&isTournament=false&isMultiplier=false&isMultiplierComsumable=false";
    const string Payment = "&quilletId=0&price=199&currency=USD";

    // What a new player asks of each call that pays, and has not earned. "{tournament}", "{chest}" and "{steps}" stand for the
    // runs of the shipped events that are on.
    static readonly Dictionary<string, string> Unearned = new(StringComparer.OrdinalIgnoreCase)
    {
        ["match3/MinigameReward/MinigameWon"] = "index=2&levelName=garden-path" + Flags,
        ["match3/Chest/GrantLevelChest"] = "least_booster=&most_booster=",
        ["match3/Wheel/GetFreeReward"] = "index=0",
        ["match3/IAP/registerPayment"] = "productId=offer.10&source=housewarming&index=1" + Payment,
        ["match3/IAP/ConfirmPayment"] = "token=1",
        ["match3/piggy/OnPiggyUnlock"] = "pigstatus=True",
        ["match3/piggy/GrantPiggy"] = "",
        ["match3/Daily/ClaimReward"] = "playerOffset=0",
        ["match3/Booster/BuyBooster"] = "booster=GloveBooster",
        ["match3/Currency/BuySuperstars"] = "buyCount=1000000",
        ["match3/Currency/BuyFurniture"] = "furnitureName=s01e02.wall",
        ["match3/LevelComplete/GrantLevelReward"] = "levelname=s01e01.tutorial",
        ["match3/TaskReward/GrantTaskReward"] = "taskIndex=s01e02-pie",
        ["match3/Dialogues/GrantReward"] = "dialogueName=d.s01e03.wardrobe&nodeIndex=2&choice=1",
        ["match3/IAP/AddEngagementFreeBonus"] = "packageUiq=housewarming&offerpackConfig=engagement",
        ["match3/IAP/AddEngagementCompletetBonus"] = "packageUiq=porchparty&offerpackConfig=engagement",
        ["match3/Liveops/ClaimReward"] = "index=0&liveopName={steps}",
        ["match3/TournamentLiveOp/OnLevelFinished"] = "eventId={tournament}&amountCollected=40",
        ["match3/TeamChest/OnLevelWon"] = "eventId={chest}&gathered=1",
        ["match3/Reward/GetRewards"] = "",
        ["match3/Tournament/JoinTournament"] = "",
        ["match3/Tournament/GetPlayerBucketStatus"] = "",
        ["match3/Tournament/TournamentLevelWon"] = "",
        ["match3/Tournament/TournamentCollectReward"] = "",
        ["match3/Currency/SocialReward"] = "",
        ["social/RequestEnergy"] = "name=Nest&message=Help",
        ["social/RespondToEnergy"] = "name=Nest&msgId=1",
        ["social/WriteToInbox"] = "author=Ostrel&message=Welcome",
        ["social/SetPlayer"] = "name=Newcomer&avatarId=1",
    };

    // What the campaign's level alone makes due, with nothing else on record: a day's reward, the piggy bank's start, a letter
    // of welcome and a profile. The rest pays only on a record of its own.
    static readonly string[] DueByLevel =
        ["match3/Daily/ClaimReward", "match3/piggy/OnPiggyUnlock", "social/WriteToInbox", "social/SetPlayer"];

    [Fact]
    public void Every_paying_call_pays_a_new_player_nothing_that_they_have_not_earned()
    {
        using var server = new TestBackend(shippedContent: true);
        // The table must name exactly the routes marked as paying, so adding such a route without
        // an entry here fails before any call is sent. The sort ignores case, but the comparison
        // does not, so the spelling must match as well.
        Assert.Equal(Routes.All.Where(route => route.Mark.Pays).Select(route => route.Mark.Path).Order(StringComparer.OrdinalIgnoreCase),
            Unearned.Keys.Order(StringComparer.OrdinalIgnoreCase));
        SendsEveryPayingCall(server, Unearned, path => $"new-{path}");
    }

    // At the events' level, in a community, with no win of any run: each event's own check of a win of its run is all that
    // stands between the call and its payment.
    [Fact]
    public void Every_paying_call_pays_a_community_member_at_the_events_level_nothing_without_a_win_of_the_run()
    {
        using var server = new TestBackend(shippedContent: true);
        // The level comes from the shipped settings, so the test follows the content when the
        // events open at another level.
        var events = JsonNode.Parse(File.ReadAllText(Path.Combine(TestBackend.ShippedContent, "settings", "events.json")))!;
        var level = (int)events["live.ops.level.enabled"]!;
        var calls = Unearned.Where(call => !DueByLevel.Contains(call.Key)).ToDictionary();

        SendsEveryPayingCall(server, calls, path =>
        {
            var (id, player) = ($"member-{path}", server.Device($"member-{path}"));
            _ = player.Wallet;
            // An update changes only a row that is there, so the wallet is read first to have the
            // backend set the player up. Writing the level directly reaches it without a single
            // win on record.
            using (var db = server.OpenDatabase())
                db.Execute("update balances set amount = @level where player = @id and name = 'level'", new { level, id = LocalBackend.AccountOf(id) });
            player.Post("social/SetPlayer", "name=Member&avatarId=1").Ok();
            // The position of the call in the table makes each community's name different, such as
            // "Nest 0" and "Nest 1".
            player.Post("social/CreateCommunity", $"name=Nest {calls.Keys.ToList().IndexOf(path)}&description=Hi&avatarId=0&lang=English").Ok();
            return id;
        });
    }

    static void SendsEveryPayingCall(TestBackend server, Dictionary<string, string> calls, Func<string, string> newPlayer)
    {
        // The runs are asked for once, by the server's own player, and their ids then serve the
        // players of all the calls.
        var runs = server.Player.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray();
        // Takes the first active run of one of the given types and throws if there is none. All
        // three lookups are made for each call, even one without a placeholder, so the shipped
        // events must have a run of each kind on.
        string Running(params string[] types) => $"{runs.First(run => types.Contains($"{run!["type"]}"))!["uiq"]}";

        foreach (var (path, unearned) in calls)
        {
            var id = newPlayer(path);
            var player = server.Device(id);
            // Both snapshots are taken after newPlayer has finished, so whatever the setup itself
            // changed does not count as a payment.
            var before = player.Wallet;
            var held = Held(server, Identity.Of(id).PublicId);
            var fields = unearned.Replace("{steps}", Running("WINSTREAK", "QUEST"), StringComparison.Ordinal)
                .Replace("{tournament}", Running("TOURNAMENT"), StringComparison.Ordinal)
                .Replace("{chest}", Running("TEAMCHEST"), StringComparison.Ordinal);

            var answer = player.Post(path, fields, requestId: 0);

            // A refusal is as good an answer as a success that pays nothing; only a fault of the
            // server fails here.
            Assert.True(answer.Status < 500, $"{path}: {answer.Text}");
            // Only a rise counts: a call may spend, so a balance that goes from 600 to 400 passes,
            // while one that goes from 600 to 610 is named in the failure.
            var raised = player.Wallet.Where(balance => balance.Value > before[balance.Key]).Select(balance => balance.Key);
            Assert.True(!raised.Any(), $"{path} paid {string.Join(", ", raised)}");
            // A payment may also wait in the list of rewards instead of reaching the wallet, so
            // that list must be empty. The path stands on both sides just to name the call when
            // the comparison fails.
            Assert.Equal((path, "[]"), (path, player.Post("match3/Reward/GetRewards").Text));
            Assert.Equal((path, held), (path, Held(server, Identity.Of(id).PublicId)));
        }
    }

    // The records that a payment writes besides the balances: things claimed, scores and keys, and payments registered.
    static long Held(TestBackend server, string player)
    {
        using var db = server.OpenDatabase();
        // Adds five figures into one number, which is enough to compare before and after: two
        // claims and a score of 40 give 42. A sum over no rows is null and would make the whole
        // total null, hence the coalesce to 0; a count is 0 by itself.
        return db.ExecuteScalar<long>(
            """
            select (select count(*) from claims where player = @player)
                + (select coalesce(sum(score), 0) from event_entries where player = @player)
                + (select coalesce(sum(score), 0) from team_chest_keys where profile = @player)
                + (select coalesce(sum(score), 0) from cup_seats where player = @player)
                + (select count(*) from payments where player = @player)
            """, new { player });
    }
}
