/*
 * Checks what start-up leaves behind, from the store, frame rate and build identity to the
 * boosters of a test level, sprite atlases and default managers. Most tests start a TestGame, step
 * it until a condition holds, and then read shared state such as Application, UtilScript or
 * Manager. The waiting matters, because results such as a valid store or a supplied atlas come
 * only after some frames.
 */
using Porchlight.States;

namespace Porchlight.Tests.AppTests;

public sealed class StartUpTests
{
    [GameFact]
    public void The_configuration_starts_the_store_and_sets_the_frame_rate()
    {
        TestGame.Start().Until(UtilScript.AreIAPValid);

        Assert.Equal(60, Application.TargetFrameRate);
    }

    [GameFact]
    public void The_shipped_build_identity_matches_the_game_and_the_board_scene_is_marked_loaded()
    {
        TestGame.InLevel(SampleBoards.OneSwapFromWinning);

        Assert.Equal(new(Application.Version, Application.Identifier, "1", Application.Identifier), RuntimePlayerSettings.get);
        Assert.True(UtilScript.match3Loaded);
    }

    /// <summary>
    /// The expected values fit the long side over the short one, divided by 16/9 and capped at 1:
    /// 1024 / 768 = 1.333 gives 0.75, while 2000 / 1000 would give 1.125 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.75f), InlineData(768, 1024, 0.75f), InlineData(1920, 1080, 1f), InlineData(2000, 1000, 1f), InlineData(1000, 2000, 1f)]
    public void The_aspect_factor_takes_the_long_side_over_the_short_one(float width, float height, float factor) =>
        Assert.Equal(factor, UtilScript.AspectRatioCorrectionFactor(width, height), tolerance: 1e-6f);

    [GameFact]
    public void The_aspect_factor_is_taken_from_the_screen_at_the_start()
    {
        TestGame.Start(new GameSetup { Aspect = 4f / 3 }).UntilIdle();

        Assert.Equal(0.75f, UtilScript.GetAspectRatioCorrectionFactor(), tolerance: 1e-3f);
    }

    [GameTheory]
    [InlineData(false, true), InlineData(true, false)]
    public void The_product_check_comes_back_after_five_minutes_except_in_a_level(bool inLevel, bool checksAgain)
    {
        var game = (inLevel ? TestGame.InLevel(SampleBoards.OneSwapFromWinning) : TestGame.Start()).Until(UtilScript.AreIAPValid);
        game.FrameSeconds = 1.0 / 30;
        // Game time runs a hundredfold, so the five minutes pass in few frames; waiting for 310
        // seconds leaves a margin of ten.
        TimeScaleHelper.value = 100;
        // The count is taken once the store is valid, so only a new log line can make Checks()
        // exceed it.
        var (start, before) = (Clock.Time, Checks());
        game.Until(() => Clock.Time > start + 310, seconds: 400);

        Assert.Equal(checksAgain, Checks() > before);

        int Checks() => game.LogLines.Count(line => line.StartsWith("The store's products seem to be"));
    }

    [GameFact]
    public void A_test_level_takes_the_boosters_that_were_asked_for_once()
    {
        var file = Path.Join(ContentFolder.Root, Resources.FilesIn("levels", "*.xml", recursive: true)[0]);
        var game = TestGame.Install(new() { TestLevel = file });
        // Set before the launch so that the level finds it when it starts; the last assertion
        // shows that starting the level uses it up.
        PreferencesHelper.SetBool("TestLevel_Moves", true);
        game.Launch().UntilScreen<Minigame>();

        Assert.IsType<ExtraMovesBooster>(Assert.Single(game.LevelScreen.startParam.passiveBoosters));
        Assert.False(PreferencesHelper.GetBool("TestLevel_Moves"));
    }

    [GameFact]
    public void An_atlas_comes_once_its_bundle_is_there_and_an_unlisted_one_never()
    {
        var game = TestGame.Start();
        var table = new AtlasesSO { AtlasesAndBundles = [new("kitchen", "s01e02")] };
        SceneObject.Create("Supplier").Add(new SpriteAtlasesRegistrator { RegisteredAtlasses = table });
        List<string> supplied = [];

        // The table has no "attic", so this callback must stay silent. The five frames after the
        // kitchen atlas arrives leave time for a wrong late answer to show.
        SpriteAtlas.Get("attic", atlas => supplied.Add(atlas.Name));
        SpriteAtlas.Get("kitchen", atlas => supplied.Add(atlas.Name));
        game.Until(() => supplied.Count > 0).Frames(5);

        Assert.Equal(["kitchen"], supplied);
    }

    [GameFact]
    public void A_downloaded_room_takes_its_pictures_from_the_atlas_in_its_bundle()
    {
        var game = TestGame.InRoom(1);
        SpriteAtlas? atlas = null;
        // No frame is stepped after this request, so the atlas has to be supplied at once, the
        // room being open already.
        SpriteAtlas.Get("s01e02-scenery", supplied => atlas = supplied);

        var window = game.Hub.activeLevel.Owner.FindAllInChildren<Image>(includeInactive: true).First(image => image.Owner.Name == "window");
        Assert.NotNull(atlas);
        // Comparing by reference proves that the window shows the atlas's own sprite and not an
        // equal one from elsewhere.
        Assert.Same(atlas.Find("window"), window.Sprite);
    }

    [GameFact]
    public void Only_the_missing_default_managers_are_appended()
    {
        var canvas = new CanvasManager();
        new SceneObject("Managers").With(new AutoManagersContainer(), out var container)
            .Containing([new SceneObject("Canvas").With(canvas)]).Spawn();

        var added = container.AppendDefaultManagers();

        // Seven managers join the canvas that the test placed, and a lookup by type still finds
        // that very canvas, so the existing one was neither replaced nor hidden.
        Assert.Equal(7, added.Count);
        Assert.Same(canvas, Manager.Get<CanvasManager>());
        Assert.Same(added[0], Manager.Get<StatsManager>());
        container.Owner.DestroyImmediately();
    }
}
