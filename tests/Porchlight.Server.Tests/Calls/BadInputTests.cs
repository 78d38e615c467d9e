/*
 * Sends calls with missing, malformed or random fields and compares a dump of the backend from
 * before each call with one from after it. Fixed cases pin the status of known mistakes; the
 * generated ones at the end hold every route to the same rules: no server error, no change on a
 * refusal, no balance raised by a route not marked as paying.
 */
using CsCheck;

namespace Porchlight.Server.Tests.CallsTests;

public class BadInputTests
{
    [Theory]
    [InlineData("match3/Currency/BuyMoves", "", 400)]
    [InlineData("match3/Currency/BuyMoves", "buyCount=-1", 400)]
    [InlineData("match3/Currency/BuyMoves", "buyCount=one&buyCount=1", 400)]
    [InlineData("match3/Currency/BuySuperstars", "buyCount=2000000000", 400)]
    [InlineData("match3/Booster/UseBooster", "booster=hc", 400)]
    [InlineData("match3/Booster/BuyBooster", "booster=GloveBooster", 400)]
    [InlineData("match3/LevelComplete/GrantLevelReward", "levelName=kitchen", 400)]
    [InlineData("match/settutorialfinished", "value=maybe", 400)]
    [InlineData("match/setcurrentroom", "value=-2", 400)]
    [InlineData("settings/GetTranslations", "language=../settings", 400)]
    [InlineData("match3/Currency/PrintMoney", "", 404)]
    [InlineData("social/GetPlayerData", "playerId={257}", 400)]
    public void A_meaningless_call_is_refused_with_a_reason_and_does_not_even_open_an_account(string path, string fields, int status)
    {
        // Only the second device has an account when the dump is taken, so one opened for the
        // first device by the refused call would show as a difference.
        using var server = new TestBackend();
        server.Device("second-device").Record.Ok();
        var before = server.Dump();

        // An attribute takes only constants, so {257} stands for a text of 257 characters that is
        // made here. The request id is given because a queued call without one is refused for that
        // alone.
        var answer = server.Player.Post(path, fields.Replace("{257}", new string('x', 257)), requestId: 0);

        Assert.Equal(status, answer.Status);
        Assert.NotEmpty(answer.Text);
        Assert.Equal(before, server.Dump());
    }

    // What a win gathered is named by event; a name given twice, as a broken or hostile sender may, is the sender's fault.
    [Theory]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("""{"a":1,"b":{"c":1},"a":1}""")]
    [InlineData("""{"a":"many"}""")]
    [InlineData("""{"a":1.5}""")]
    [InlineData("""{"a":{"b":1}}""")]
    [InlineData("""[1]""")]
    [InlineData("""{"a":""")]
    public void A_win_whose_events_cannot_be_read_is_refused_as_the_sender_s_fault(string events)
    {
        using var server = TwoLevels.Add(new TestBackend());
        // Opens the account before the dump, so that only the win itself could change anything.
        server.Player.Record.Ok();
        var before = server.Dump();

        var answer = server.Player.Queue(RequestRoutes.LevelWon, "index=1&levelName=one&movesleft=0&score=0&isLoop=false"
            + $"&isTournament=false&isMultiplier=false&isMultiplierComsumable=false&events={Uri.EscapeDataString(events)}");

        // The start of the text matters as much as the status: a 400 for any other field would not
        // show that the events were read and refused.
        Assert.Equal((400, true), (answer.Status, answer.Text.StartsWith("The field events must", StringComparison.Ordinal)));
        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public void A_queued_call_needs_a_player_and_an_id()
    {
        using var server = new TestBackend();

        Assert.Equal(400, server.Device("").Queue(RequestRoutes.BuyLife).Status);
        // Post without a request id, on a route that needs one.
        Assert.Equal(400, server.Player.Post("match3/Currency/ExtraEnergy").Status);
    }

    [Fact]
    public void No_generated_input_fails_a_call_changes_anything_when_refused_or_is_paid_by_a_call_not_marked_as_paying()
    {
        string[] names =
        [
            "index", "movesleft", "score", "levelName", "levelname", "isLoop", "isMultiplier", "isMultiplierComsumable", "buyCount",
            "booster", "furnitureName", "taskIndex", "value", "type", "data", "sc", "hc", "superstar", "level", "filePath", "language",
            "eventId", "gathered", "amountCollected", "productId", "source", "token", "packageUiq", "liveopName", "offerId",
        ];
        // These go into the form unescaped, so that broken escapes such as %ff% reach the server
        // as they stand.
        var value = AnyOf(
            "", "0", "1", "-1", "2147483647", "99999999999999999999", "1e9", "True", "hc", "GloveBooster", "..", "../settings",
            "/etc/passwd", "%00", "%ff%", "'%3Bdrop+table+players", "{", "null", new string('x', 255), new string('x', 5000));
        // Each form has 18 of the 30 names in random order, none twice, though levelName and
        // levelname differ only in case.
        var form = Gen.Select(Gen.Shuffle(names, 18), value.Array[18])
            .Select((sent, values) => string.Join('&', sent.Zip(values, (name, text) => $"{name}={text}")));
        // Without developer access, so that every call's checks are on the way.
        using var server = new TestBackend(shippedContent: true);
        server.Player.Record.Ok();
        // Counts up with each call, so that none is taken for a repeat of an earlier one or
        // refused for reusing its key.
        var requestId = 0;
        var paying = Routes.All.Where(route => route.Mark.Pays).Select(route => route.Mark.Path).ToHashSet(StringComparer.OrdinalIgnoreCase);

        // All 400 samples share one backend and one counter. They must stay on one thread, or
        // another sample's call could fall between a dump and its comparison.
        Gen.Select(AnyOf([.. Routes.All.Select(route => route.Mark.Path)]), form).Sample((path, fields) =>
        {
            var (before, wallet) = (server.Dump(), server.Player.Wallet);
            var answer = server.Player.Post(path, fields, requestId++);
            Assert.True(answer.Status < 500, answer.Text);
            if (answer.Status != 200) Assert.Equal(before, server.Dump());
            // Spending is allowed on any route: a balance may fall from 5000 to 4800, but may rise
            // only where the route's mark says that it pays.
            if (!paying.Contains(path))
                Assert.All(server.Player.Wallet, balance => Assert.True(balance.Value <= wallet[balance.Key], $"{path} paid {balance.Key}"));
        }, iter: 400, threads: 1);
    }

    /// <summary>
    /// Both ends of the range are included, hence the length less one; at least one choice is
    /// needed.
    /// </summary>
    static Gen<string> AnyOf(params string[] choices) => Gen.Int[0, choices.Length - 1].Select(index => choices[index]);
}
