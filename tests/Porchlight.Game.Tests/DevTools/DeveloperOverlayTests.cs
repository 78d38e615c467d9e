/*
 * Drives the developer overlay, TestsSuiteState, through its opening, pausing, activation and
 * tabs, and then the tools that work outside it, such as the screenshot key and the log panel.
 * Tests mostly start a game whose server grants access, open the overlay, pick a tab by its path
 * under TestsSuite and read the labels or the tab object. The overlay stops the shared Clock while
 * it is open, so several tests check that closing it brings back the running values. The nested
 * Network class plays the advert provider for the waterfall tab.
 */
namespace Porchlight.Tests.DevToolsTests;

public class DeveloperOverlayTests
{
    /// <summary>
    /// Grants access on the server side. It does not turn isDeveloper on, which takes the activate
    /// button, BecomeDeveloper or a direct assignment.
    /// </summary>
    static readonly GameSetup Developer = new() { DeveloperAccess = true };

    /// <summary>
    /// Looked up at each use, so it belongs to the game that is running at that moment and must not
    /// be read before one has started.
    /// </summary>
    static TestsSuiteState Suite => Manager.Get<StateMachineManager>().GetStateInstance<TestsSuiteState>();

    [GameFact]
    public void The_overlay_pauses_the_game_and_its_activate_button_closes_it_and_switches_the_mode_on()
    {
        var game = TestGame.Start(Developer).UntilIdle();
        var activated = 0;
        DeveloperModeBehaviour.OnDeveloperModeActivated count = () => activated++;
        DeveloperModeBehaviour.get.AddOnActivatedCallback(count);
        // The same delegate is registered twice on purpose: the count of 1 after activation shows
        // that a duplicate is dropped.
        DeveloperModeBehaviour.get.AddOnActivatedCallback(count);

        game.OpenDeveloperOverlay();
        Assert.Equal((0f, 0f), (Clock.TimeScale, Clock.FixedStep));
        Assert.Contains("Activate Developer Mode", game.Texts);
        Assert.Contains(Application.Version, game.Texts);

        // Over the open overlay the taps ask nothing.
        game.TapDeveloperSequence();
        // The one request comes from opening the overlay. A second one would mean that the taps
        // were still being listened to.
        Assert.Single(game.Network.RequestsTo("Dev/AccessDevMode"));

        game.Click("TestsSuite/Activate").Frames(2);
        Assert.True(DeveloperModeBehaviour.isDeveloper);
        Assert.NotEqual(nameof(TestsSuiteState), game.TopScreen);
        Assert.Equal((1, 1f, 0.02f), (activated, Clock.TimeScale, Clock.FixedStep));

        // From now on the permanent button opens it directly, and activating again runs only what was registered since.
        DeveloperModeBehaviour.get.AddOnActivatedCallback(() => activated += 10);
        game.Click("DevMode").UntilScreen(nameof(TestsSuiteState)).Frames();
        Assert.Contains("Activated", game.Texts);
        Assert.False(game.CanClick("DevMode"));
        game.Click("TestsSuite/Activate").Frames(2);
        // 1 from the first activation plus 10 from the new callback gives 11. If the first
        // callback had stayed registered, the sum would be 12.
        Assert.Equal(11, activated);
        // Activating twice must not leave two permanent buttons.
        Assert.Single(game.FindAll("DevMode"));
    }

    [GameFact]
    public void A_screen_pushed_over_the_overlay_hides_it_and_a_second_opening_does_not_keep_the_game_paused()
    {
        var game = TestGame.Start(Developer).UntilIdle().OpenDeveloperOverlay();
        var states = Manager.Get<StateMachineManager>();

        states.PushState<UrlChangerState>();
        game.Seconds(0.5);
        Assert.False(game.IsShown("TestsSuite"));
        // Being covered is not being closed: the hidden overlay still holds the game at a
        // standstill.
        Assert.Equal(0f, Clock.TimeScale);

        // Opens the overlay a second time above UrlChangerState, while time is already stopped by
        // the first opening.
        game.Click("DevMode").UntilScreen(nameof(TestsSuiteState)).Frames();
        game.Click("TestsSuite/Return").Frames(2);
        // Removing UrlChangerState uncovers the first overlay, which has been waiting beneath it.
        states.PopState();
        game.Frames(2);
        Assert.True(game.IsShown("TestsSuite"));

        game.Click("TestsSuite/Return").Frames(2);
        // If the second opening had remembered the paused 0 as the speed to restore, this last
        // return would leave the game frozen.
        Assert.Equal(1f, Clock.TimeScale);
    }

    [GameTheory]
    [InlineData("LLL", true)]   // the third tap breaks the row, but is a first step
    [InlineData("LLRRR", false)] // the fifth tap breaks the row and is no first step
    public void A_broken_row_of_taps_counts_its_last_tap_only_when_that_begins_the_row(string broken, bool opens)
    {
        var game = TestGame.Start(Developer).UntilIdle();
        var sequence = BuildSettings.DeveloperTapSequence;

        // The second part leaves out the first step of the sequence, so the row can be completed
        // only if the last tap of the broken part was counted as that step.
        game.TapHalves(broken).TapHalves(sequence[1..]);

        Assert.Equal(opens, game.TopScreen == nameof(TestsSuiteState));
    }

    [GameFact]
    public void The_logs_tab_keeps_the_last_lines_and_a_click_shows_the_stack_of_one()
    {
        var game = TestGame.Start(Developer).UntilIdle().OpenDeveloperOverlay();
        // One line more than the limit is written, which pushes out exactly the oldest.
        for (var line = 1; line <= LogsTestsTab.LOGS_LIMIT + 1; line++)
            Log.Warning($"line {line}");
        game.Frames(2);

        Assert.Equal(LogsTestsTab.LOGS_LIMIT, LogsTestsTab.Logs.Count);
        Assert.Equal("line 2", LogsTestsTab.Logs[0].condition);
        Assert.DoesNotContain("[Warning] line 1", game.Texts);
        Assert.Equal(LogsTestsTab.LOGS_LIMIT, game.FindAll("TestsSuite/Log").Count);

        var first = game.FindAll("TestsSuite/Log")[0];
        game.Click(first).Frames();
        Assert.True(LogsTestsTab.Logs[0].expanded);
        // The stack was taken where the line was logged, so it has to name this test method.
        // Renaming the test is harmless because of nameof.
        Assert.Contains(nameof(The_logs_tab_keeps_the_last_lines_and_a_click_shows_the_stack_of_one), first.Child("Stacktrace").Require<Label>().Text);
    }

    /// <summary>
    /// Blank text and a lone separator give null instead of an empty array, and words are trimmed.
    /// An empty word in the middle stays empty, but one after a trailing separator becomes NoLine.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(";", null)]
    [InlineData("a; b", new[] { "a", "b" })]
    [InlineData("a;", new[] { "a", ShowModelTestsTab.NoLine })]
    [InlineData("a;;b", new[] { "a", "", "b" })]
    public void A_filter_is_split_into_words(string filter, string[]? words) =>
        Assert.Equal(words, ShowModelTestsTab.SplitStringBy(filter, ';'));

    [GameFact]
    public void The_model_tab_filters_the_configuration_a_moment_after_the_last_keystroke()
    {
        var game = TestGame.Start(Developer).UntilIdle().OpenDeveloperOverlay();
        game.Click("TestsSuite/Tabs/Model").Frames(2);
        var tab = (ShowModelTestsTab)Suite.ChosenTab!;
        Assert.Contains("developer.test.community", tab.Shown);

        game.Click("TestsSuite/Allowed").Type("test.comm").Seconds(1);
        // One second after typing the list is still unfiltered, as the unrelated "wheel" shows.
        // The filter has to take hold within the next 0.6 seconds, so the delay lies between 1 and
        // 1.6 seconds.
        Assert.Contains("wheel", tab.Shown);

        game.Seconds(0.6);
        // Cuts each shown line at its first space, colon or equals sign and strips the quotes,
        // which leaves the key. Distinct folds several lines of one key into one.
        Assert.Equal(["developer.test.community"], tab.Shown.Split('\n').Select(line => line.Split(' ', ':', '=')[0].Trim('"')).Distinct());
    }

    [GameFact]
    public void Neither_the_served_configuration_nor_the_model_tab_holds_an_access_code_of_the_build()
    {
        var game = TestGame.Start(Developer).UntilIdle().OpenDeveloperOverlay();
        game.Click("TestsSuite/Tabs/Model").Frames(2);
        var shown = ((ShowModelTestsTab)Suite.ChosenTab!).Shown;
        var settings = Manager.Get<ModelManager>().misc.settings;
        string[] values = [.. settings.GetStrings().Select(pair => pair.Value)];

        string[] codes = [BuildSettings.DeveloperTapSequence, BuildSettings.DeveloperGrantWord, BuildSettings.WaterfallDecryptPass];
        Assert.All(codes, code => Assert.NotEmpty(code));
        Assert.DoesNotContain(BuildSettings.DeveloperTapSequence, shown);
        Assert.DoesNotContain(BuildSettings.WaterfallDecryptPass, shown);
        // The word is searched with its quotes, so that it counts as a complete value and not as a
        // part of some longer text. The comparison ignores case, as does the one over the values
        // below.
        Assert.DoesNotContain($"\"{BuildSettings.DeveloperGrantWord}\"", shown, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(values, value => codes.Contains(value, StringComparer.OrdinalIgnoreCase));
        // Besides the values, the keys are searched for telling names, so an entry is caught even
        // if its value was changed.
        Assert.DoesNotContain(settings.GetStrings(), pair => pair.Key.Contains("grant") || pair.Key.Contains("tap.sequence") || pair.Key.Contains("decrypt"));
    }

    [GameFact]
    public void In_developer_mode_a_level_is_photographed_and_K_takes_a_screenshot()
    {
        var game = TestGame.Start(Developer).UntilIdle().BecomeDeveloper();
        // Reads the folder anew at each call, so the two calls below see the state before and
        // after the second key press.
        string[] Shots() => Directory.GetFiles(Path.Join(DataFolder.Files, "screenshots"), "screen_*.png");
        game.Press(Key.K).Frames(2);
        // Assert.Single both demands one file and hands over its path. The picture is 2160 pixels
        // high.
        Assert.Equal(2160, Texture.Decode(File.ReadAllBytes(Assert.Single(Shots())))!.Height);

        game.EnterLevel(SampleBoards.OneSwapFromWinning).Seconds(1.5);
        Assert.True(File.Exists(DataFolder.PathOf($"Organiser/LevelScreenshots/{game.LevelScreen.design.name}.png")));

        // A second later on the clock, so that the name is a new one.
        game.Seconds(1).Press(Key.K).Frames(2);
        Assert.Equal(2, Shots().Length);
    }

    [GameFact]
    public void The_purchase_tab_shows_the_public_id_and_lets_the_store_consume_again()
    {
        var game = TestGame.Start(Developer).UntilIdle().OpenDeveloperOverlay();
        game.Click("TestsSuite/Tabs/IAP").Frames(2);

        // The shown id must differ from the private one, and must not contain it either.
        Assert.Contains(game.Texts, text => text.StartsWith("Player ID: ") && !text.Contains(PlayerId.GetId()));
        game.Click("TestsSuite/AllowConsuming").Frames();
        Assert.True(Manager.Get<AbstractIAPManager>().CanConsume);
    }

    [GameFact]
    public void The_waterfall_tab_asks_one_step_alone_and_shows_what_it_answered()
    {
        var game = TestGame.Start(Developer).UntilIdle();
        var asked = new List<string>();
        // Three steps cover the three outcomes: "empty" has no advert and fails, "full" completes,
        // and "gone" has no network object at all.
        AdWaterfall.get.RegisterSteps(AdWaterfallType.INTERSTITIAL, new([new("empty", AdWaterfallType.INTERSTITIAL, 1, new Network(false, asked))]));
        AdWaterfall.get.RegisterSteps(AdWaterfallType.REWARDED,
            new([new("full", AdWaterfallType.REWARDED, 1, new Network(true, asked)), new("gone", AdWaterfallType.REWARDED, 2, null)]));

        game.OpenDeveloperOverlay().Click("TestsSuite/Tabs/Waterfall").Frames(2);
        game.Click("TagRow/Tag").Type("X").Click("Step_empty/ShowInterstitial").Click("Step_full/ShowRewarded").Click("Step_gone/ShowRewarded").Frames();

        // The typed X is appended to the tag Common. Two entries for three clicks show that the
        // step without a network asked nobody.
        Assert.Equal(["CommonX", "CommonX"], asked);
        Assert.Matches(@"^FAILED \d+\.\d\d$", game.Find("Step_empty/Log").Require<Label>().Text);
        // The number has two decimals, and the final True is the value that the fake network
        // passed to its completion callback.
        Assert.Matches(@"^COMPLETED \d+\.\d\d True$", game.Find("Step_full/Log").Require<Label>().Text);
        Assert.Equal("", game.Find("Step_gone/Log").Require<Label>().Text);
    }

    /// <summary>
    /// Notes each tag it is asked for in the shared list and answers at once. The interstitial and
    /// banner calls go through ShowRewardedAd with a null completion callback, so with an advert at
    /// hand they would report nothing back, and without one they call onFail.
    /// </summary>
    sealed class Network(bool hasAdvert, List<string> asked) : IAdWaterfallStep
    {
        public void ShowInterstitialAd(string adTag, OnShowAdFailed onFail) => ShowRewardedAd(adTag, null, onFail);

        public void ShowRewardedAd(string adTag, OnShowRewardedAdCompleted? onCompleted, OnShowAdFailed onFail)
        {
            asked.Add(adTag);
            if (hasAdvert)
                onCompleted?.Invoke(true);
            else
                onFail();
        }

        public void ShowBanner(string adTag, OnShowAdFailed onFail) => ShowRewardedAd(adTag, null, onFail);

        public void HideBanner() { }
    }

    [GameFact]
    public void The_log_panel_shows_a_developer_the_newest_lines()
    {
        var game = TestGame.Start().UntilIdle();
        Assert.False(game.IsShown("DebugLog/Plate"));

        DeveloperModeBehaviour.isDeveloper = true;
        game.Frames();
        for (var line = 1; line <= 7; line++)
            Log.Error($"line {line}");
        game.Frames();

        var shown = game.TextsIn("DebugLog");
        Assert.Equal(4, shown.Count);
        Assert.Contains("[Error] : line 7", shown);
        Assert.DoesNotContain("[Error] : line 3", shown);
    }
}
