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
    public void A_meaningless_call_is_refused_with_a_reason_and_does_not_even_open_an_account(string path, string fields, int status)
    {
        using var server = new TestBackend();
        server.Device("second-device").Record.Ok();
        var before = server.Dump();

        var answer = server.Player.Post(path, fields, requestId: 0);

        Assert.Equal(status, answer.Status);
        Assert.NotEmpty(answer.Text);
        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public void A_queued_call_needs_a_player_and_an_id()
    {
        using var server = new TestBackend();

        Assert.Equal(400, server.Device("").Queue("Currency/ExtraEnergy").Status);
        Assert.Equal(400, server.Player.Post("match3/Currency/ExtraEnergy").Status);
    }

    [Fact]
    public void No_generated_input_makes_any_call_fail_or_lets_a_refused_one_change_anything()
    {
        string[] names =
        [
            "index", "movesleft", "score", "levelName", "levelname", "isLoop", "isMultiplier", "isMultiplierComsumable", "buyCount",
            "booster", "furnitureName", "taskIndex", "value", "type", "data", "sc", "hc", "superstar", "level", "filePath", "language",
        ];
        var value = AnyOf(
            "", "0", "1", "-1", "2147483647", "99999999999999999999", "1e9", "True", "hc", "GloveBooster", "..", "../settings",
            "/etc/passwd", "%00", "%ff%", "'%3Bdrop+table+players", "{", "null", new string('x', 255), new string('x', 5000));
        var form = Gen.Select(Gen.Shuffle(names, 18), value.Array[18])
            .Select((sent, values) => string.Join('&', sent.Zip(values, (name, text) => $"{name}={text}")));
        using var server = new TestBackend(developer: true, shippedContent: true);
        server.Player.Record.Ok();
        var requestId = 0;

        Gen.Select(AnyOf([.. Routes.All.Select(route => route.Mark.Path)]), form).Sample((path, fields) =>
        {
            var before = server.Dump();
            var answer = server.Player.Post(path, fields, requestId++);
            Assert.True(answer.Status < 500, answer.Text);
            if (answer.Status != 200) Assert.Equal(before, server.Dump());
        }, iter: 400, threads: 1);
    }

    static Gen<string> AnyOf(params string[] choices) => Gen.Int[0, choices.Length - 1].Select(index => choices[index]);
}
