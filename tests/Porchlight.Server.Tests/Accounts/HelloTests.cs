/*
 * Pins how an account is reached and what it first holds: by the device id or the auth id it is
 * the same one, while the public player id leads elsewhere. Each test runs on a backend of its own
 * and compares wallets, answers or a dump of what is stored.
 */
namespace Porchlight.Server.Tests.AccountsTests;

public class HelloTests
{
    [Fact]
    public void The_device_id_and_the_auth_id_reach_one_account_whichever_call_comes_first()
    {
        using var server = new TestBackend();
        // Buying a life first moves the balance off its starting value; two separate new accounts
        // would otherwise have equal wallets and pass.
        var wallet = server.Player.Queue(RequestRoutes.BuyLife).Balances;

        var hello = server.Player.Post("match3/stat/registration");
        var signedIn = server.Device(hello["authId"]!);

        Assert.Equal(wallet, signedIn.Wallet);
        Assert.Equal(hello.Text, signedIn.Post("match3/stat/login").Text);
        Assert.Equal(hello.Text, server.Player.Post("match3/stat/login").Text);
    }

    [Fact]
    public void Credentials_are_not_stored_and_the_public_id_opens_nothing()
    {
        using var server = new TestBackend();
        var hello = server.Player.Post("match3/stat/login");
        server.Device(hello["authId"]!).Queue(RequestRoutes.BuyLife).Ok();

        Assert.DoesNotContain(hello["authId"]!, server.Dump());
        Assert.DoesNotContain("first-device", server.Dump());
        // The life bought above left the account at 4800, so a full 5000 shows that the public id
        // reached a different, new account.
        Assert.Equal(5000, server.Device(hello["playerId"]!).Wallet["hc"]);
    }

    [Fact]
    public void A_new_account_reports_all_sixteen_balances()
    {
        using var server = new TestBackend();

        // The whole text is compared, so the order of the balances and the zero ones count too;
        // the time comes from the backend's own clock.
        Assert.Equal(
            """{"data":{"sc":600,"hc":5000,"superstar":5,"level":1,"crossbooster":1,"glovebooster":2,"tornadobooster":3"""
            + ""","objectswapbooster":4,"extramovesbooster":5,"transmogrifygrayjambooster":6"""
            + ""","transmogrifylightningchipbooster":0,"fireworkbooster":7,"paintbooster":8,"dodizbooster":9"""
            + ""","surprisebooster":10,"piggyscore":0}"""
            + $$""","additionalData":{},"reward":{},"time":{{server.Clock.Now.ToUnixTimeSeconds()}}}""",
            server.Player.Post("match3/Tobb/GetPlayerData").Text);
    }
}
