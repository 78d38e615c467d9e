/*
 * Checks how the game's settings are put together from defaults, built-in files and the server's
 * reply, and when a new reply is asked for. Most tests run a ModelManager on a ServiceBench, which
 * supplies the files and moves the time, and hand the reply to safeModel themselves. The tests of
 * single values skip the manager and fill one module through Reading.
 */
using static Porchlight.Tests.AppTests.ServiceBench;

namespace Porchlight.Tests.AppTests;

public class ModelManagerTests
{
    [GameFact]
    public void The_reply_beats_the_built_in_files_which_beat_the_defaults()
    {
        var bench = new ServiceBench();
        bench.Ship("settings/a.json", """{"minigame.rocket.count":4,"minigame.hint.delay":6,"tasks.timer.time":8}""");
        bench.Ship("settings/broken.json", "{");
        var model = Run(new ModelManager());
        Assert.Contains("broken.json", Assert.Single(TestRun.TakeExceptions()).Message);
        // No file names the 250, so it is a default; 4 and 8 come from a.json. The broken file
        // costs one reported exception and does not keep a.json from loading.
        Assert.Equal((250, 4, 8), (model.minigame.maxMinigameLevel, model.minigame.rocketCount, model.misc.GetTaskTimer()));
        Assert.False(model.modelDownloaded);

        List<int> heard = [];
        model.OnModelDownloadedAction += sender => heard.Add(sender.minigame.rocketCount);
        model.safeModel.OnModelDownloaded("""{"minigame.rocket.count":5}""");
        Assert.Equal([5], heard);
        // The reply has only the rocket count, which goes from 4 to 5. The hint delay stays at the
        // 6 of the built-in file.
        Assert.Equal(6, model.minigame.getHintDelay);
        Assert.True(model.modelDownloaded);
    }

    [GameFact]
    public void After_two_hours_away_the_modules_change_store_with_the_reply_and_lose_no_built_in_key()
    {
        new ServiceBench().Ship("settings/a.json", """{"target.framerate":"60"}""");
        var model = Run(new ModelManager());
        var first = model.safeModel;
        // The two absences add up: at 119 minutes the store stays, and the one minute more that
        // makes 120 replaces it.
        ComeBackAfter(TimeSpan.FromMinutes(119));
        Assert.Same(first, model.safeModel);

        ComeBackAfter(TimeSpan.FromMinutes(1));
        Assert.NotSame(first, model.safeModel);
        // The new store has no reply yet, so the modules go on reading the settings of the first
        // one.
        Assert.Same(first.settings, model.misc.settings);

        model.safeModel.OnModelDownloaded("""{"endgame.bucket":7}""");
        // The 7 is from the reply. The 60 is the built-in file's, carried over to the new store
        // and read as a number though it is written as text.
        Assert.Equal((7, 60), (model.misc.GetTournamentMaxBucketSize(), model.misc.GetTargetFrameRate()));
    }

    [GameFact]
    public void A_tick_downloads_only_once_the_last_reply_is_ten_minutes_old()
    {
        _ = new ServiceBench();
        var model = Run(new ModelManager());
        var first = model.safeModel;
        Pass(TimeSpan.FromSeconds(5));
        first.OnModelDownloaded("{}");

        // This moment is 601 seconds after the start but 596 after the reply, so it shows that the
        // age counts from the reply. The next step brings it to 1196.
        Pass(TimeSpan.FromSeconds(596));
        Assert.Same(first, model.safeModel);
        Pass(TimeSpan.FromSeconds(600));
        Assert.NotSame(first.settings, model.misc.settings);
    }

    [GameTheory]
    [InlineData("{}", 7, false, false, MultiplierType.One, 57, 40)]
    [InlineData("{}", 30, false, true, MultiplierType.Level, 125, 200)]
    [InlineData("""{"hc.multiplier":3}""", 7, true, false, MultiplierType.Consumable, 0, 120)]
    [InlineData("""{"minigame.bonus.ishc":true}""", 30, false, false, MultiplierType.Level, 50, 105)]
    public void A_win_pays_its_base_and_a_capped_bonus(
        string reply, int moves, bool loop, bool hard, MultiplierType type, int coins, int gems)
    {
        Assert.Equal(new(coins, gems), Reading<MinigameModel>(reply).GetLevelReward(moves, loop, hard, type));
    }

    [GameFact]
    public void Lists_and_tables_are_read_from_their_texts()
    {
        var minigame = Reading<MinigameModel>("""{"level.moves.intro":12,"hc.multiplier.levels":"A, B"}""");
        Assert.Equal([900, 1200, 1800, 1800], Enumerable.Range(0, 4).Select(minigame.GetStepPriceMinigame));
        // The level is asked for in capitals and the key is in small letters, yet the 12 is found
        // and beats the fallback of 20.
        Assert.Equal(12, minigame.GetMovesForLevel("INTRO", 20));
        Assert.Equal((true, false), (minigame.GetIsLevelEligibleForMulti("A"), minigame.GetIsLevelEligibleForMulti("B")));

        var misc = Reading<MiscModel>("""{"tournament.rewards":{"1":{"coins":50},"-1":{"coins":5}},"tasks.enabled":"maybe"}""");
        Assert.Equal(5, misc.GetRewardsForTournament()[-1]["coins"]);
        Assert.Empty(Reading<MiscModel>("{}").GetRewardsForTournament());
        Assert.Equal(new(0, 3), misc.GetTournamentBotDailyIncreaseRange());
        // The bad text passes while the reply is parsed and throws only when the value is read.
        Assert.Throws<FormatException>(() => misc.AreTasksEnabled());
    }

    [GameFact]
    public void The_shipped_files_all_load_and_no_key_stands_in_two()
    {
        // The bench sets a content root of its own, so the shipped one is remembered first and put
        // back before the manager loads.
        var shipped = ContentFolder.Root;
        _ = new ServiceBench();
        ContentFolder.Root = shipped;
        var model = Run(new ModelManager());
        Assert.Equal(60, model.misc.GetTargetFrameRate());

        foreach (var folder in Resources.FoldersIn("translations").Append("settings"))
        {
            // The description declares nothing, so every value is kept as text and GetStrings
            // yields all the keys of a file.
            var keys = Resources.ReadTexts(folder, "*.json")
                .SelectMany(file => JSONToSettings.ParseTwoStepsSettings(file.Text, new(folder)).GetStrings())
                .Select(entry => entry.Key);
            Assert.Distinct(keys);
        }
    }

    /// <summary>
    /// The order matters: the module declares its keys first, because parsing takes the types and
    /// the defaults from the description, and only then gets the settings.
    /// </summary>
    static T Reading<T>(string reply) where T : ModelModule, new()
    {
        var module = new T();
        var description = new ModelDescription("test");
        module.FillModelDescription(description);
        module.AssignSettings(JSONToSettings.ParseTwoStepsSettings(reply, description));
        return module;
    }
}
