using Dapper;

namespace Porchlight.Server.Tests.CallsTests;

public class LedgerTests
{
    const string Task = "TaskReward/GrantTaskReward";
    const string BuyTask = "Currency/BuyFurniture";
    const string TaskPiece = "furnitureName=attic.mend";

    [Fact]
    public void A_repeat_gets_its_first_reward_with_the_current_balances_even_after_a_restart_and_under_the_auth_id()
    {
        using var server = new TestBackend();
        server.Player.Queue(BuyTask, TaskPiece, id: 6).Ok();
        var first = server.Player.Queue(Task, "taskIndex=fence", id: 7);
        var current = server.Player.Queue("Currency/ExtraEnergy", id: 7).Balances;
        server.Restart();
        var signedIn = server.Device(server.Player.Post("match3/stat/login")["authId"]!);

        var repeat = signedIn.Queue(Task, "taskIndex=fence", id: 7);

        Assert.Equal("""{"HC":"300"}""", repeat.Json["reward"]!.ToJsonString());
        Assert.Equal(first["reward"], repeat["reward"]);
        Assert.Equal(current, repeat.Balances);
        Assert.Equal("", signedIn.Effect("currency/extraenergy", id: 7));
    }

    [Fact]
    public void Another_id_path_field_or_player_makes_a_new_call()
    {
        using var server = new TestBackend();
        server.Player.Queue("Currency/BuyMoves", "buyCount=0", id: 1);

        Assert.Equal("hc-900", server.Player.Effect("Currency/BuyMoves", "buyCount=0", id: 2));
        Assert.Equal("hc-1200", server.Player.Effect("Currency/BuyMoves", "buyCount=1", id: 1));
        Assert.Equal("hc-200", server.Player.Effect("Currency/ExtraEnergy", "buyCount=0", id: 1));
        Assert.Equal("hc-900", server.Device("second-device").Effect("Currency/BuyMoves", "buyCount=0", id: 1));
    }

    [Fact]
    public void A_request_is_forgotten_once_a_later_one_arrives_and_a_resend_of_the_latest_still_gets_its_first_reply()
    {
        using var server = new TestBackend();
        var neighbour = server.Device("second-device");
        neighbour.Queue("Currency/ExtraEnergy", id: 1);
        server.Player.Queue(BuyTask, TaskPiece, id: 0).Ok();
        server.Player.Queue("Currency/BuyMoves", "buyCount=0", id: 1);
        server.Player.Queue("Currency/BuyMoves", "buyCount=1", id: 2);
        server.Player.Queue("Currency/ExtraEnergy", id: 3);
        var first = server.Player.Queue(Task, "taskIndex=fence", id: 4);

        Assert.Equal("", server.Player.Effect(Task, "taskIndex=fence", id: 4));
        Assert.Equal(first["reward"], server.Player.Queue(Task, "taskIndex=fence", id: 4)["reward"]);
        using var db = server.OpenDatabase();
        var kept = db.Query<(string Player, long Id)>("select player, id from ledger").ToLookup(row => row.Player, row => row.Id);
        Assert.Equal([4L], kept[LocalBackend.AccountOf("first-device")]);
        Assert.Equal([1L], kept[LocalBackend.AccountOf("second-device")]);
    }

    [Fact]
    public void Ids_that_count_down_or_fields_that_vary_under_one_id_keep_the_ledger_bounded()
    {
        using var server = new TestBackend().WithSetting("hard.currency.start", "1000000");
        for (var id = 100; id > 0; id--)
            server.Player.Queue("Tobb/TestQueue", id: id).Ok();
        using var db = server.OpenDatabase();
        Assert.Equal(4, db.ExecuteScalar<int>("select count(*) from ledger"));

        for (var count = 0; count < 50; count++)
            server.Player.Queue("Currency/BuyMoves", $"buyCount={count}", id: 200).Ok();
        Assert.Equal(1, db.ExecuteScalar<int>("select count(*) from ledger"));
        Assert.Equal("", server.Player.Effect("Currency/BuyMoves", "buyCount=49", id: 200));
    }

    [Fact]
    public void The_host_hears_of_each_request_once_when_it_is_applied_with_what_it_changed_and_never_of_a_resend_or_a_refusal()
    {
        using var server = new TestBackend();
        server.Player.Queue(BuyTask, TaskPiece, id: 0);
        server.Player.Queue(Task, "taskIndex=fence&junk=1", id: 1);
        server.Player.Queue(Task, "taskIndex=fence", id: 1);
        Assert.Equal(409, server.Player.Queue("Currency/BuySuperstars", "buyCount=1000000", id: 2).Status);
        Assert.Equal(400, server.Player.Queue("Booster/BuyBooster", "booster=NoSuchBooster", id: 2).Status);
        server.Player.Queue("Currency/ExtraEnergy", id: 2);

        Assert.Equal(
            [
                new(LocalBackend.AccountOf("first-device"), 0, "match3/Currency/BuyFurniture", TaskPiece, "{}", """{"sc":-199}"""),
                new(LocalBackend.AccountOf("first-device"), 1, "match3/TaskReward/GrantTaskReward", "taskIndex=fence", """{"HC":"300"}""", """{"hc":300}"""),
                new(LocalBackend.AccountOf("first-device"), 2, "match3/Currency/ExtraEnergy", "", "{}", """{"hc":-200}"""),
            ],
            server.Applied.ToArray<AppliedRequest>());
    }

    [Fact]
    public void Registering_again_frees_the_ids_of_that_player_only()
    {
        using var server = new TestBackend();
        var neighbour = server.Device("second-device");
        server.Player.Queue("Currency/ExtraEnergy", id: 0);
        neighbour.Queue("Currency/ExtraEnergy", id: 0);

        server.Player.Post("match3/stat/registration").Ok();

        Assert.Equal("hc-200", server.Player.Effect("Currency/ExtraEnergy", id: 0));
        Assert.Equal("", neighbour.Effect("Currency/ExtraEnergy", id: 0));
    }

    // A save that began again on another server registered there only; here its ids met the rows of the save before.
    [Theory]
    [InlineData(null, null, "")]
    [InlineData(null, "1700000000000", "")]
    [InlineData("1700000000000", "1700000000000", "")]
    [InlineData("1700000000000", "1700000099999", "hc-200")]
    public void A_request_of_another_series_of_ids_frees_the_ids_of_the_one_before(string? before, string? after, string effect)
    {
        using var server = new TestBackend();
        server.Player.Series = before;
        server.Player.Queue("Currency/ExtraEnergy", id: 7).Ok();

        server.Player.Series = after;

        Assert.Equal(effect, server.Player.Effect("Currency/ExtraEnergy", id: 7));
        Assert.Equal("", server.Player.Effect("Currency/ExtraEnergy", id: 7));
    }

    [Fact]
    public void A_series_longer_than_a_save_names_is_refused()
    {
        using var server = new TestBackend();
        server.Player.Series = new string('9', 65);

        Assert.Equal(400, server.Player.Queue("Currency/ExtraEnergy", id: 0).Status);
    }

    [Fact]
    public void Copies_that_arrive_together_are_applied_once()
    {
        using var server = new TestBackend();

        Parallel.For(0, 6, _ => server.Player.Queue("Currency/ExtraEnergy", id: 3).Ok());

        Assert.Equal(4800, server.Player.Wallet["hc"]);
    }
}
