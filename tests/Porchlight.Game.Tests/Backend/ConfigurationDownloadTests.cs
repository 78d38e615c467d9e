/*
 * Tests how downloaded settings and texts are laid over the built-in ones, and what remains of
 * them when the server fails. Serve swaps in a fixed reply and refreshes the running game, while
 * Disturb sets up a bad server for a restart. Values reads back the two settings that Served
 * carries, so (7, 12.5) means that the download is in force.
 */
using System.Net;
using Porchlight.Connection;

namespace Porchlight.Tests.BackendTests;

public class ConfigurationDownloadTests
{
    const string Served = """{ "minigame.rocket.count": 7, "attic": 12.5 }""";

    static ModelManager Model => Manager.Get<ModelManager>();

    [GameFact]
    public void The_servers_settings_and_language_are_laid_over_the_built_in_ones()
    {
        var game = TestGame.Start(new() { Locale = "de-DE" }).Until(() => Model.modelDownloaded).UntilIdle();

        Assert.Equal("Das Zimmer wird geöffnet", Texts.Get("room.downloading.header", ""));
        Assert.Equal(Application.Version, Preferences.GetString("app.version"));

        Serve(game, Served);
        Assert.Equal((7, 12.5f), Values());
        // Served lacks this key, so it must survive from the values underneath.
        Assert.Contains("lantern-walk", Model.misc.GetKeys("ab.level.packages"));
    }

    [GameFact]
    public void A_light_refresh_keeps_the_servers_last_values_over_the_built_in_ones()
    {
        var game = TestGame.Start().UntilSynced();
        Serve(game, """{ "target.framerate": 30 }""");
        Assert.Equal(30, Model.misc.GetTargetFrameRate());

        // An empty object names no setting, so the 30 below can only come from the reply before
        // it.
        Serve(game, "{}");

        Assert.Equal(30, Model.misc.GetTargetFrameRate());
        Assert.Contains("lantern-walk", Model.misc.GetKeys("ab.level.packages"));
    }

    [Theory]
    [InlineData("offline"), InlineData("garbled"), InlineData(""), InlineData("[1]"), InlineData("""{ "minigame.rocket.count": "many" }""")]
    public void What_was_downloaded_outlives_restarts_with_a_server_that_is_down_or_talks_nonsense(string trouble)
    {
        using var phone = new TestPhone(new() { Locale = "de-DE" }).Start().Play(game => Serve(game.UntilSynced(), Served));

        // The second restart would show it if the first bad reply had overwritten the saved
        // values.
        for (var restart = 0; restart < 2; restart++)
        {
            // Disturb goes to Start rather than Play, so that the trouble is there while the game
            // starts up.
            phone.Kill().Start(game => Disturb(game, trouble)).Play(game => game.Until(() => Model.modelDownloaded).Frames(5));
            Assert.Equal((7, 12.5f), phone.Ask(_ => Values()));
            Assert.Equal("Das Zimmer wird geöffnet", phone.Ask(_ => Texts.Get("room.downloading.header", "")));
        }
    }

    [GameFact]
    public void A_first_start_without_a_server_runs_on_the_built_in_values()
    {
        var game = TestGame.Install();
        // Going offline between Install and Launch means that not even the first request is
        // answered.
        game.Network.GoOffline();
        game.Launch().Seconds(1);

        Assert.False(Model.modelDownloaded || SimpleModelDownloader.CheckIfEverModelDownloaded());
        Assert.Equal("Opening the room", Texts.Get("room.downloading.header", ""));
    }

    [GameFact]
    public void The_one_step_downloader_hands_over_the_tree_and_keeps_the_players_id_out_of_the_log()
    {
        var game = TestGame.Start().UntilSynced();
        Http.UseHandler(new CannedServer(HttpStatusCode.OK, Served));
        object? tree = null;

        var downloader = new OneStepModelDownloader("porchlight", "http://127.0.0.1/", OneStepModelDownloader.Mode.SETTINGS);
        RoutineProvider.instance.StartRoutine(downloader.DownloadModelRoutine(parsed => tree = parsed));
        game.Until(() => tree is not null);

        // The request has to carry the player's id in its address, so the log check below has
        // something to catch.
        Assert.Single(game.Network.RequestsTo($"playerId/{PlayerId.GetId()}"));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(PlayerId.GetId()));
    }

    static (int, float) Values() => (Model.minigame.rocketCount, Model.download.GetAssetBundleSize("attic"));

    /// <summary>
    /// The handler must be in place before RefreshModel sends its request, and the five frames let
    /// the reply be applied. It stays in place for later requests too.
    /// </summary>
    static void Serve(TestGame game, string settings)
    {
        Http.UseHandler(new CannedServer(HttpStatusCode.OK, settings));
        Model.RefreshModel();
        game.Frames(5);
    }

    /// <summary>
    /// Any word other than "offline" and "garbled" is itself the body of the reply, given to every
    /// request that is not dropped.
    /// </summary>
    static void Disturb(TestGame game, string trouble)
    {
        // Any object is a valid set of texts.
        if (trouble.StartsWith('{'))
            game.Network.DropRequests("GetTranslations");

        if (trouble == "offline")
            game.Network.GoOffline();
        else if (trouble == "garbled")
            game.Network.GarbleReplies();
        else
            Http.UseHandler(new CannedServer(HttpStatusCode.OK, trouble));
    }
}
