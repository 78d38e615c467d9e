namespace Porchlight.Tests.BackendTests;

// A data folder is the player's account, so a copy of it, or a backup restored, is the same player in two places against one
// server. Each request must be applied once, whichever copy sends it and whatever the other copy sent in between.
public class FolderCopyTests
{
    // A player who has played a while, with diamonds enough at the server that a purchase applied twice is charged, not refused.
    static TestGame PlayedAWhile(TestGame game)
    {
        game.UntilSynced();
        BackendBooks.Add(game.Surroundings, PlayerId.GetId(), "hc", 10_000);
        return game.BuySuperstars().UntilSynced();
    }

    // The server applies the purchase, its reply is lost, and it waits in the saved queue that the copy takes along.
    static void BuyWithTheReplyLost(TestPhone phone) => phone.Play(game =>
    {
        PlayedAWhile(game).Interrupt(afterTheServerActed: true);
        game.BuySuperstars().Frames();
    }).Kill();

    static int SuperstarsAtTheServer(TestPhone phone) => phone.Ask(game => game.UntilSynced().ServerRecord().superstar);

    [Fact]
    public void A_lost_reply_resent_after_the_copy_has_bought_is_applied_once()
    {
        using var phone = new TestPhone().Start();
        BuyWithTheReplyLost(phone);
        using var copy = phone.CopyOfFolder();

        copy.Start().Play(game => game.UntilSynced().BuySuperstars().UntilSynced()).Kill();
        phone.Start();

        Assert.Equal(Purchases.StartingSuperstars + 3, SuperstarsAtTheServer(phone));
        Assert.Equal(SuperstarsAtTheServer(phone), phone.Ask(game => game.Wallet.Superstars));
    }

    [Fact]
    public void An_older_copy_restored_applies_nothing_twice()
    {
        using var phone = new TestPhone().Start();
        BuyWithTheReplyLost(phone);
        using var backup = phone.CopyOfFolder();
        phone.Start().Play(game =>
        {
            for (var bought = 0; bought < 3; bought++)
                game.BuySuperstars().UntilSynced();
        }).Kill();

        backup.Start();

        Assert.Equal(Purchases.StartingSuperstars + 5, SuperstarsAtTheServer(backup));
        Assert.Equal(SuperstarsAtTheServer(backup), backup.Ask(game => game.Wallet.Superstars));
    }

    // The two copies count their requests alike, and each one's next purchase went out under the same number with the same fields:
    // the second was answered as a resend of the first, shown bought and never applied.
    [Fact]
    public void A_purchase_on_each_side_of_a_copy_is_applied_on_both()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game => PlayedAWhile(game)).Kill();
        using var copy = phone.CopyOfFolder();

        phone.Start().Play(game => game.BuySuperstars().UntilSynced()).Kill();
        copy.Start().Play(game => game.BuySuperstars().UntilSynced());

        Assert.Equal(Purchases.StartingSuperstars + 3, SuperstarsAtTheServer(copy));
        Assert.Equal(SuperstarsAtTheServer(copy), copy.Ask(game => game.Wallet.Superstars));
    }
}
