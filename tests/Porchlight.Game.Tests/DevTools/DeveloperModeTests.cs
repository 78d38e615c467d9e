/*
 * Exercises the way into developer mode and the tools that depend on it: the tap sequence, the
 * server selector, preview capture and the profilers. A test starts a game, drives it with clicks
 * and frames, then reads the outcome from shared state such as DeveloperModeBehaviour,
 * ConnectionInfoSingleton or Preferences. The restart test uses a TestPhone instead, because its
 * stored data has to outlive a killed game.
 */
namespace Porchlight.Tests.DevToolsTests;

public class DeveloperModeTests
{
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tap_sequence_asks_for_the_overlay_and_only_the_server_can_grant_it(bool granted)
    {
        var game = TestGame.Start(new() { DeveloperAccess = granted }).UntilIdle();

        game.Click(new Vector2(Screen.Width - 1, 1)).TapDeveloperSequence();

        // The overlay is on top exactly when access was granted. isDeveloper stays false in both
        // cases, because opening the overlay does not yet switch the mode on.
        Assert.Equal(granted, game.TopScreen == nameof(TestsSuiteState));
        Assert.False(DeveloperModeBehaviour.isDeveloper);
    }

    [GameFact]
    public void A_development_address_brings_up_the_banner_until_it_is_cleared()
    {
        var game = TestGame.Start();
        Manager.Get<StateMachineManager>().PushState<UrlChangerState>();

        game.Seconds(0.5).Click("Suffix").Type("me").Click("Development").Click("Set as main").Frames(2);
        Assert.Equal(ServerURL.GetDevServerURL("me"), ConnectionInfoSingleton.get.homeURL);
        Assert.Contains(game.Texts, text => text.StartsWith("NON-PRODUCTION"));

        game.Click("Clear").Frames(2);
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("NON-PRODUCTION"));
    }

    /// <summary>
    /// The callback given to Setup raises goneOn, so five idle frames without it show that the
    /// screen does not go on by itself.
    /// </summary>
    [GameFact]
    public void The_server_selector_waits_for_a_choice_and_stores_it()
    {
        var game = TestGame.Start();
        var goneOn = false;
        ServerSelectorScreen.Build().Spawn(Manager.Get<CanvasManager>().canvas.Owner).Require<ServerSelectorScreen>().Setup(() => goneOn = true);
        game.Frames(5);
        Assert.False(goneOn);

        game.Click("Shared").Frames();

        Assert.True(goneOn);
        Assert.Equal(ServerURL.GetDevServerURL("dev"), Preferences.GetString("urlsave.main"));
    }

    [Theory]
    [InlineData("Production", false)]
    [InlineData("Shared", true)]
    public void Once_developer_mode_is_on_every_start_asks_for_the_server_before_the_game_loads(string server, bool toDevelopment)
    {
        using var phone = new TestPhone(new() { DeveloperAccess = true }).Start();
        phone.Play(static game =>
        {
            Assert.False(ServerSelectorScreen.isAsking);
            game.UntilIdle().BecomeDeveloper();
        });

        // The second pass shows that a server chosen at one start does not silence the question at
        // the next.
        for (var start = 0; start < 2; start++)
        {
            // After 30 frames the selector is up and the managers are still uninitialised, so
            // loading really waits for the answer.
            phone.KillAndRestart().Play(static game => Assert.Equal((true, false), (game.Frames(30).IsShown("ServerSelector"), ManagersContainer.wasInitialized)));

            var (home, banner) = phone.Play(game => game.ChooseServer(server).Seconds(1))
                .Ask(static game => (ConnectionInfoSingleton.get.homeURL, game.Texts.FirstOrDefault(text => text.StartsWith("NON-PRODUCTION"))));

            Assert.Equal(toDevelopment ? phone.Ask(static _ => ServerURL.GetDevServerURL("dev")) : phone.Ask(static _ => ServerURL.GetProductionServerURL()), home);
            Assert.Equal(toDevelopment ? "NON-PRODUCTION INSTANCE!\n(reason: build uses 'devs' server)" : null, banner);
        }
    }

    [GameFact]
    public void A_preview_is_written_into_a_new_folder_and_the_camera_goes_back_to_the_screen()
    {
        var game = TestGame.Start();
        // A layer mask of 0 selects no layer, which leaves the plain red background, so one pixel
        // is enough to check the picture.
        var camera = SceneObject.Create("Camera").Add(new Camera { ClearMode = ClearMode.SolidColor, Background = new(1, 0, 0), LayerMask = 0 });
        var path = DataFolder.PathOf("previews/level.png");

        HiResScreenShots.get.TakeScreenShoot(path, camera);
        game.Frames();

        var picture = Texture.Decode(File.ReadAllBytes(path))!;
        Assert.Equal((700, new Color(1, 0, 0)), (picture.Width, picture.GetPixel(9, 9)));
        Assert.Null(camera.Target);
    }

    [GameFact]
    public void The_profilers_measure_the_running_game()
    {
        var game = TestGame.Start();
        Assert.Equal(-1, RuntimeMemoryProfiler.GetAllObjectsSize(typeof(Camera)));
        DeveloperModeBehaviour.isDeveloper = true;
        FrameLatencyStats.get.SetActiveCounters([FrameLatencyStats.Counter.UPDATE]);

        game.Frames(3);

        // The filter refuses every object, so the second size covers none of them and the first
        // has to exceed it.
        Assert.True(RuntimeMemoryProfiler.GetAllObjectsSize(typeof(Camera)) > RuntimeMemoryProfiler.GetAllActiveObjectsSize(typeof(Camera), _ => false));
        Assert.True(FrameLatencyStats.get.GetCounter(FrameLatencyStats.Counter.UPDATE).lastDuration > 0);
        // 512 stays in bytes, while 513 / 1024 = 0.50098 already becomes .501 KB, and 1572864 /
        // 1048576 gives 1.5 MB. The unit therefore changes just above half of the next one.
        Assert.Equal(["512 B", ".501 KB", "1.5 MB"], new long[] { 512, 513, 1572864 }.Select(size => RuntimeMemoryProfiler.GetFormatedSize(size)));
    }
}
