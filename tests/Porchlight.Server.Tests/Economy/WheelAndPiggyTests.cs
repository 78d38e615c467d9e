/*
 * Checks the free wheel spins that wins bring and the piggy bank from its first unlock to its
 * payout. Wins are reported through the level call, which moves the player's level and can fill
 * the bank. The bank must be unlocked before it is sold, and buying it only permits the grant, a
 * separate call that moves its content to the wallet. Resets and repeated unlocks are checked for
 * never giving the start value a second time.
 */
namespace Porchlight.Server.Tests.EconomyTests;

public class WheelAndPiggyTests
{
    [Fact]
    public void Free_spins_are_due_after_the_wins_of_each_gap_and_the_server_draws_their_slot()
    {
        // Starting at level 1 with gaps of 2 and 3, spins fall due at levels 3, 5, 8 and 11: the
        // first gap counts twice, and then the last one repeats. Ten wins end at level 11, just
        // enough for the fourth spin.
        using var server = new TestBackend()
            .WithSetting("wheel.levels", "2,3").WithSetting("wheel.show.icon.level", "1")
            .WithSetting("wheel.config.free", "3,7").WithSetting("wheel.config.free.weights", "0,1")
            .WithSetting("wheel.reward.7", """{"SC":"40"}""")
            .WithFile("levels/levelMap.json", $"[{string.Join(',', Enumerable.Range(1, 10).Select(n => $$"""{"levelName":"l{{n}}","levelNumber":{{n}}}"""))}]");
        List<string> spins = [];
        for (var level = 1; level <= 10; level++)
        {
            server.Player.Queue(RequestRoutes.LevelWon, $"index={level}&movesleft=0&score=0&levelName=l{level}&isLoop=false"
                + "&isTournament=false&isMultiplier=false&isMultiplierComsumable=false");
            // Slot 0 is asked for, but the weights 0,1 leave only slot 1, whose reward 7 is SC 40.
            var spin = server.Player.Queue(RequestRoutes.FreeSpin, "index=0");
            // Noted as level reached, slot drawn and reward; the level is one above the level just
            // won.
            if (spin.Status == 200) spins.Add($"{level + 1}:{spin.Json["additionalData"]!["index"]}:{spin.Json["reward"]!.ToJsonString()}");
            else Assert.Equal((400, "No free spin is due."), (spin.Status, spin.Text));
        }

        // The first gap comes twice, as in the game.
        Assert.Equal(["3:1:{\"SC\":\"40\"}", "5:1:{\"SC\":\"40\"}", "8:1:{\"SC\":\"40\"}", "11:1:{\"SC\":\"40\"}"], spins);
    }

    [Fact]
    public void The_piggy_bank_gets_its_start_value_only_when_it_was_locked_and_pays_out_once_a_purchase()
    {
        // With a required level of 0 the first unlock starts the bank at once, without a win.
        using var server = new TestBackend().WithSetting("piggy.startvalue", "30").WithSetting("piggy.lvlreq", "0");
        string Effect(string method, string fields = "") => server.Player.Effect($"piggy/{method}", fields);

        Assert.Equal("piggyscore+30", Effect("OnPiggyUnlock", "pigstatus=True"));
        Assert.Equal(403, server.Player.Queue(RequestRoutes.PiggyGrant).Status);
        BuyTheBank(server);
        // The grant moves the 30 from the bank to the diamonds and uses up the purchase, so the
        // last grant below is refused again.
        Assert.Equal("hc+30 piggyscore-30", Effect("GrantPiggy"));
        Assert.Equal("", Effect("OnPiggyUnlock", "pigstatus=True"));
        Assert.Equal(403, server.Player.Queue(RequestRoutes.PiggyGrant).Status);
    }

    [Fact]
    public void The_start_value_comes_once_with_the_first_unlock_past_its_level_and_locking_again_never_refills_the_bank()
    {
        // An easy reward of 0 keeps the win from adding to the bank, so the effects below show the
        // start value alone.
        using var server = new TestBackend().WithSetting("piggy.startvalue", "30").WithSetting("piggy.lvlreq", "1")
            .WithSetting("piggy.easyreward", "0").WithFile("levels/levelMap.json", """[{"levelName":"l1","levelNumber":1}]""");
        string Effect(string method, string fields = "") => server.Player.Effect($"piggy/{method}", fields);
        // The array is filled from left to right, so the lock is sent before the unlock.
        string[] LockAndUnlock() => [Effect("OnPiggyUnlock", "pigstatus=False"), Effect("OnPiggyUnlock", "pigstatus=True")];

        // Below its level an older game locks it after each win, and any says "True" after a reset, which leaves it empty; the
        // first unlock past the level starts it, whatever came before.
        Assert.Equal(["", ""], LockAndUnlock());
        server.Player.Queue(RequestRoutes.LevelWon, "index=1&movesleft=0&score=0&levelName=l1&isLoop=false"
            + "&isTournament=false&isMultiplier=false&isMultiplierComsumable=false").Ok();
        Assert.Equal("piggyscore+30", Effect("OnPiggyUnlock", "pigstatus=True"));
        Assert.Equal("piggyscore-30", Effect("ResetPiggyContent"));

        // The bank is empty and past its level here, the state in which an unlock that looked only
        // at the content would give the 30 again.
        Assert.Equal(["", ""], LockAndUnlock());
        Assert.Equal(403, server.Player.Queue(RequestRoutes.PiggyResetEverything).Status);
    }

    // A reset sent again once the ledger had forgotten its key, as from a backup put back long after, emptied the bank that wins
    // had filled since. Each reset names its bank by when it began; one from an older game names none.
    [Fact]
    public void A_reset_sent_again_empties_only_the_bank_it_was_sent_for()
    {
        // Each win puts 20 into the bank, so an effect of -20 shows that a reset emptied what one
        // win had added.
        using var server = new TestBackend().WithSetting("piggy.startvalue", "30").WithSetting("piggy.lvlreq", "0")
            .WithSetting("piggy.easyreward", "20")
            .WithFile("levels/levelMap.json", """[{"levelName":"l1","levelNumber":1},{"levelName":"l2","levelNumber":2}]""");
        string Reset(string fields = "") => server.Player.Effect(RequestRoutes.PiggyReset, fields);
        void Win(int level) => server.Player.Queue(RequestRoutes.LevelWon, $"index={level}&movesleft=0&score=0&levelName=l{level}"
            + "&isLoop=false&isTournament=false&isMultiplier=false&isMultiplierComsumable=false").Ok();

        server.Player.Queue(RequestRoutes.PiggyUnlock, "pigstatus=True").Ok();
        // This reset names 1000 and empties the start value. After the next win, 1000 again and
        // the earlier 999 do nothing, while the later 1001 empties the 20.
        Assert.Equal("piggyscore-30", Reset("bankStarted=1000"));
        Win(1);
        Assert.Equal(["", ""], new[] { Reset("bankStarted=1000"), Reset("bankStarted=999") });
        Assert.Equal("piggyscore-20", Reset("bankStarted=1001"));
        Win(2);
        // Without bankStarted there is nothing to compare, so the bank is emptied.
        Assert.Equal("piggyscore-20", Reset());
        // A value that is not a number is refused with 400, not treated as one left out.
        Assert.Equal(400, server.Player.Queue(RequestRoutes.PiggyReset, "bankStarted=soon").Status);
    }

    // Below its level the bank is locked, and what wins put in it is only a count until the first unlock sets the start value.
    [Fact]
    public void The_bank_is_sold_only_once_it_has_started()
    {
        using var server = new TestBackend().WithSetting("piggy.startvalue", "30").WithSetting("piggy.lvlreq", "1")
            .WithFile("levels/levelMap.json", """[{"levelName":"l1","levelNumber":1}]""");
        // The win takes the player past the required level, but no unlock has been sent yet, so
        // the bank has not started and its sale is refused.
        server.Player.Queue(RequestRoutes.LevelWon, "index=1&movesleft=0&score=0&levelName=l1&isLoop=false"
            + "&isTournament=false&isMultiplier=false&isMultiplierComsumable=false").Ok();
        const string Bank = "productId=offer.02&source=pig&index=0&quilletId=0&price=4.99&currency=USD";
        var before = server.Dump();

        Assert.Equal((403, before), (server.Player.Post("match3/IAP/registerPayment", Bank).Status, server.Dump()));
        server.Player.Queue(RequestRoutes.PiggyUnlock, "pigstatus=True").Ok();
        BuyTheBank(server);
    }

    [Fact]
    public void A_developer_breaks_the_bank_without_paying()
    {
        // On a developer backend the grant needs no purchase; elsewhere the same call gets 403
        // until the bank is bought.
        using var server = new TestBackend(developer: true).WithSetting("piggy.startvalue", "30").WithSetting("piggy.lvlreq", "0");

        server.Player.Queue(RequestRoutes.PiggyUnlock, "pigstatus=True").Ok();
        Assert.Equal("hc+30 piggyscore-30", server.Player.Effect(RequestRoutes.PiggyGrant));
    }

    /// <summary>
    /// Confirming this payment changes no balance, hence the empty effect: it only opens the way
    /// for the grant, which pays out.
    /// </summary>
    static void BuyTheBank(TestBackend server)
    {
        var token = server.Player
            .Post("match3/IAP/registerPayment", "productId=offer.02&source=pig&index=0&quilletId=0&price=4.99&currency=USD").Ok().Text;
        Assert.Equal("", server.Player.Effect(RequestRoutes.ConfirmPayment, "token=" + token));
    }
}
