/*
 * Checks when the level chest pays and what it holds. Chests builds a backend with chosen steps,
 * unlock level, contents and ten levels; Win plays a level and Claim asks for the chest, returning
 * the change in balances or the status of the refusal. The tests cover the count of wins between
 * chests, accounts with no win or with an older record, and the boosters that the game names as
 * most or least used.
 */
using Dapper;

namespace Porchlight.Server.Tests.EconomyTests;

public class ChestTests
{
    const string Grant = RequestRoutes.LevelChest;

    [Fact]
    public void Each_chest_takes_the_steps_of_its_place_in_the_list_and_each_payment_starts_the_count_again()
    {
        using var server = Chests(unlockLevel: 2);
        List<string> effects = [];
        // Winning level 2 takes the player to level 3, so it is the first win that counts. Levels
        // 2 to 5 make the four for the first chest, 6 to 8 the three for the second, and 9 and 10
        // are too few for the third.
        for (var level = 1; level <= 10; level++)
        {
            Win(server.Player, level);
            effects.Add(Claim(server));
            if (level == 8) effects.Add(Claim(server));
        }

        // Only wins that take the player above level 2 count: the first chest needs 4 of them, the second 3 and every later one 5.
        // A claim that comes again before the next win is answered with the same chest, and pays nothing.
        Assert.Equal(["409", "409", "409", "409", "hc+10", "409", "409", "hc+10", "", "409", "409"], effects);
    }

    [Fact]
    public void A_new_account_gets_no_chest_but_a_developer_opens_it_at_any_time()
    {
        using var player = Chests(unlockLevel: 0);
        using var developer = Chests(unlockLevel: 0, developer: true);

        Assert.Equal("409", Claim(player));
        Assert.Equal("hc+10", Claim(developer));
    }

    [Fact]
    public void An_account_that_won_before_the_wins_were_counted_gets_its_next_chest()
    {
        using var server = Chests(unlockLevel: 0);
        _ = server.Player.Wallet;
        // Puts an empty chest record beside the player, with no wins counted. The rows are drawn
        // from players, so the wallet is read first to make sure that there is a player to draw
        // from.
        using (var db = server.OpenDatabase())
            db.Execute("insert into player_values select id, 'chest.reward', '' from players");

        Assert.Equal("hc+10", Claim(server));
        // The chest just paid has started the count, so a single win is no longer enough.
        Win(server.Player, 1);
        Assert.Equal("409", Claim(server));
    }

    // Without a name, or without a use for the most used, the marker is one of the boosters that are drawn at random.
    [Theory]
    [InlineData("", "most_booster=SurpriseBooster", "random")]
    [InlineData("TornadoBooster TornadoBooster GloveBooster", "most_booster=TornadoBooster", "TornadoBooster")]
    [InlineData("TornadoBooster TornadoBooster GloveBooster", "most_booster=GloveBooster", "TornadoBooster")]
    [InlineData("TornadoBooster GloveBooster", "most_booster=GloveBooster", "GloveBooster")]
    [InlineData("TornadoBooster", "least_booster=SurpriseBooster", "SurpriseBooster")]
    [InlineData("TornadoBooster", "least_booster=TornadoBooster", "CrossBooster")]
    [InlineData("TornadoBooster", "least_booster=", "random")]
    public void The_most_and_least_used_boosters_are_the_games_choice_only_where_the_uses_on_record_bear_it_out(
        string used, string choice, string paid)
    {
        // The chest holds nothing but the marker named left of the "=", so the one reward in the
        // answer shows what the backend put in its place.
        var marker = choice.Split('=')[0];
        using var server = Chests(unlockLevel: 0, content: $$"""{"{{marker}}":1}""");
        // An empty list records no use at all. Two uses of Tornado against one of Glove overrule a
        // claim that Glove is the most used, whereas at one each the game's choice stands.
        foreach (var use in used.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            server.Player.Queue(RequestRoutes.UseBooster, $"booster={use}").Ok();
        // Four wins match the first chest's steps, and with the unlock level at 0 each of them
        // counts.
        for (var level = 1; level <= 4; level++)
            Win(server.Player, level);

        var booster = Assert.Single(server.Player.Queue(Grant, choice).Json["reward"]!.AsObject()).Key;

        string[] expected = paid == "random" ? ["GloveBooster", "CrossBooster", "ObjectSwapBooster", "TornadoBooster"] : [paid];
        Assert.Contains(booster, expected);
    }

    /// <summary>
    /// With two dollar signs, only doubled braces insert a value, so the single ones remain as
    /// JSON. The steps are 4, 3 and 5, and the levels run from l1 to l10.
    /// </summary>
    static TestBackend Chests(int unlockLevel, bool developer = false, string content = """{"HC":10}""") => new TestBackend(developer)
        .WithSetting("chest.unlock.level", $"{unlockLevel}")
        .WithSetting("level.chest", $$"""{"_stepsNeeded":[4,3,5],"modelContent":[{"reqMinigameLev":0,"content":{{content}}}]}""")
        .WithFile("levels/levelMap.json", $"[{string.Join(',', Enumerable.Range(1, 10).Select(n => $$"""{"levelName":"l{{n}}","levelNumber":{{n}}}"""))}]");

    static void Win(TestPlayer player, int level) => player.Queue(RequestRoutes.LevelWon,
        $"index={level}&movesleft=0&score=0&levelName=l{level}&isLoop=false&isTournament=false&isMultiplier=false&isMultiplierComsumable=false")
        .Ok();

    /// <summary>What a claim did to the balances, or the status of its refusal, which must change no row.</summary>
    static string Claim(TestBackend server)
    {
        // Both are read before the claim: the wallet to work out what was paid, the rows to show
        // that a refusal left no trace.
        var (wallet, rows) = (server.Player.Wallet, server.Dump());
        var answer = server.Player.Queue(Grant, "least_booster=&most_booster=");
        if (answer.Status != 200)
        {
            Assert.Equal(rows, server.Dump());
            return $"{answer.Status}";
        }

        var after = answer.Balances;
        // Names just the balances that changed, each with its sign: hc going from 600 to 610 gives
        // "hc+10", and a claim that pays nothing gives an empty text.
        return string.Join(' ', after.Keys.Where(key => after[key] != wallet[key]).Select(key => $"{key}{after[key] - wallet[key]:+0;-0}"));
    }
}
