/*
 * Tests the level browser that a developer opens inside a level, and the level choosers in the
 * hub. The browser makes a cell for each level but fills just the cells near the scroll position
 * with rows from a limited pool, so much of the checking compares shownRange with the numbers
 * really visible. InBrowser brings a game to the open browser, LevelFolder writes the levels to
 * list, and Cells and ShownNumbers read back what is displayed.
 */
namespace Porchlight.Tests.DevToolsTests;

public class LevelBrowserTests
{
    /// <summary>
    /// The height given to one row. Multiplied by the number of cells it makes the content height
    /// that RangeFor expects.
    /// </summary>
    const float Pitch = 94;

    /// <summary>
    /// Scroll 1 is the top and 0 the bottom, and the end is exclusive. The values agree with this
    /// reckoning: at 0.5 of 40 cells the position is row 20, less the offset of 5 gives 15, and 15
    /// rows reach to 30. At 0 it is 40 - 5 = 35, and the end stops at 40. With 3 cells the start
    /// would be negative and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 40, 15, 0, 15)]
    [InlineData(0.5f, 40, 15, 15, 30)]
    [InlineData(0f, 40, 15, 35, 40)]
    [InlineData(1f, 3, 3, 0, 3)]
    [InlineData(0f, 3, 3, 0, 3)]
    public void The_rows_to_fill_follow_the_scroll_position(float scroll, int cells, int showing, int start, int end) =>
        Assert.Equal((start, end), LoadLevelsMenu.RangeFor(scroll, cells * Pitch, Pitch, cells, showing, offset: 5));

    [GameFact]
    public void Without_developer_mode_the_browser_cannot_be_reached()
    {
        var game = TestGame.InLevel(3).Seconds(1);

        Assert.Empty(game.FindAll("OpenLevels"));
        Assert.False(game.CanClick("OpenLevels"));
    }

    [GameFact]
    public void Forty_levels_fill_fifteen_rows_and_scrolling_back_leaves_no_row_blank()
    {
        var (game, browser) = InBrowser();
        game.Click("Path").Type(LevelFolder(40)).Click("Local").Frames(2);
        // At the top the range covers 15 of the 40 levels, and rows exist for exactly these.
        Assert.Equal((0, 15), browser.shownRange);
        Assert.Equal(Enumerable.Range(1, 15), ShownNumbers(browser));

        // Back and forth so that rows that were given up, but still show their levels, come back into view.
        foreach (var position in new[] { 0.5f, 0.75f, 0f, 0.5f })
        {
            browser._scrollbar.VerticalPosition = position;
            game.Frames(2);
            var (start, end) = browser.shownRange;
            // Rows outside the range may still show their old levels, so they are filtered out.
            // Within the range no number may be missing, doubled or out of order.
            Assert.Equal(Enumerable.Range(start + 1, end - start), ShownNumbers(browser).Where(number => number > start && number <= end));
        }

        Assert.Equal((15, 30), browser.shownRange);
    }

    [GameFact]
    public void A_pool_too_small_for_the_view_leaves_cells_empty_and_says_so()
    {
        var (game, browser) = InBrowser();
        // Set before the list is loaded. The view wants 15 rows and gets 10, so cells 11 to 15
        // stay empty and the message appears.
        browser._slotsForPooling = 10;

        browser._inputField.Text = LevelFolder(40);
        game.Click("Local").Frames();

        Assert.Equal(Enumerable.Range(1, 10), ShownNumbers(browser));
        Assert.Contains("Can't show one of the slots. All other slots become sad and went home. Sorry.", game.Texts);
    }

    [GameFact]
    public void A_shorter_list_hides_its_surplus_cells_and_a_longer_one_takes_them_back()
    {
        var (game, browser) = InBrowser();
        // The sequence grows, shrinks and grows again in one browser, so the last step has to
        // reuse the cells hidden by the second.
        foreach (var count in new[] { 20, 3, 20 })
        {
            browser._inputField.Text = LevelFolder(count);
            browser.LoadLocalLevels();
            game.Frames();

            Assert.Equal(count, Cells(browser).Count(cell => cell.Active));
            // The total stays at 20 even for three levels: surplus cells are deactivated, not
            // removed.
            Assert.Equal(20, Cells(browser).Count());
            Assert.Equal(Enumerable.Range(1, Math.Min(count, 15)), ShownNumbers(browser));
        }
    }

    [GameFact]
    public void A_row_ends_the_running_level_and_starts_its_own()
    {
        var (game, _) = InBrowser();
        game.Click("Path").Type(LevelFolder(3)).Click("Local").Frames();

        // Rows are labelled with number and name. Minigame is already on top while the old level
        // runs, so the name of the selected design is needed as well to tell that the change has
        // happened.
        game.ClickText("2.L2").Until(() => game.TopScreen == "Minigame" && LevelDesign.selected.name == "L2").Seconds(1);

        // A single entry shows that the old level was ended and not merely covered by the new one.
        Assert.Equal(["Minigame"], game.StateStack);
        Assert.Equal(2, game.LevelScreen.design.number);
    }

    [GameFact]
    public void The_browser_of_the_next_level_offers_the_last_path_again()
    {
        var (game, _) = InBrowser();
        var folder = LevelFolder(3);
        game.Click("Path").Type(folder).Click("Local").Frames();

        game.ClickText("1.L1").Until(() => LevelDesign.selected.name == "L1").UntilSettled().Click("OpenLevels").Frames();

        Assert.Equal(folder, World.Find<LoadLevelsMenu>()!._inputField.Text);
        // The level has changed once by now, and that must not have produced a second cacher.
        Assert.Single(World.FindAll<LoadLevelsMenuDataCacher>());
    }

    [GameFact]
    public void A_pack_from_the_file_server_is_unpacked_into_its_own_folder_and_listed()
    {
        var (game, _) = InBrowser(new() { DeveloperAccess = true });

        game.Click("Path").Type("sample.tar.gz").Click("Web").UntilIdle().Frames(2);

        // A row holds other texts too, so the list is narrowed to the labels of this pack before
        // it is compared.
        Assert.Equal(["1.trial-shed", "2.trial-gable", "3.trial-terrace", "4.trial-cellar"],
            game.TextsIn("Slots").Where(text => text.Contains(".trial")));
        Assert.True(File.Exists(DataFolder.PathOf("sample/Levels/trial-cellar.xml")));
    }

    [GameFact]
    public void Without_developer_access_the_file_server_keeps_its_packs()
    {
        // Developer mode is on here, so the browser opens, but access was not granted to this
        // game. The refusal therefore comes from the server, and no folder may be left behind by
        // it.
        var (game, _) = InBrowser();

        game.Click("Path").Type("sample.tar.gz").Click("Web").UntilIdle().Frames(2);

        Assert.Contains(game.Texts, text => text.Contains("403"));
        Assert.False(Directory.Exists(DataFolder.PathOf("sample")));
    }

    [GameFact]
    public void The_hub_s_chooser_sets_the_level_that_the_play_button_starts()
    {
        var game = TestGame.Start();
        DeveloperModeBehaviour.isDeveloper = true;
        game.EnterRoom(0).UntilIdle();
        var progress = Manager.Get<MinigameManager>();

        // Two steps up and one down make one step in all, from level 1 to 2. The manager and the
        // field have to agree on it.
        game.Click("LevelChooser/Up").Click("LevelChooser/Up").Click("LevelChooser/Down");
        Assert.Equal((2, "2"), (progress.currentLevel, game.Find("LevelChooser/Level").Require<TextField>().Text));

        game.Click("LevelChooser/Level").Type("abc");
        // Letters leave no trace: the field still reads as before.
        Assert.Equal("2", game.Find("LevelChooser/Level").Require<TextField>().Text);

        // Assigned and not typed, because typing would add to the 2 that is already there.
        game.Find("LevelChooser/Level").Require<TextField>().Text = "5";
        Assert.Contains("Level 5", game.Frames().Texts);
        game.PlayNextLevel().UntilScreen("Minigame");
        Assert.Equal(5, game.LevelScreen.design.number);
    }

    [GameFact]
    public void The_loop_chooser_starts_over_after_the_last_loop_level()
    {
        var game = TestGame.Start();
        DeveloperModeBehaviour.isDeveloper = true;
        game.EnterRoom(0).UntilIdle();
        var progress = Manager.Get<MinigameManager>();
        // Looks for the first number whose successor has no design, so the test does not depend on
        // how many loop levels there are. First throws if none is found up to 1000.
        var last = Enumerable.Range(1, 1000).First(number => progress.GetLoopDesignAt(number + 1) is null);
        progress.currentLoopLevel = last;

        // The manager and the field are both put on the last level, so that the step up starts
        // from the end whichever of them it reads.
        game.Find("LoopLevelChooser/Level").Require<TextField>().Text = $"{last}";
        game.Click("LoopLevelChooser/Up");

        Assert.Equal((1, "1"), (progress.currentLoopLevel, game.Find("LoopLevelChooser/Level").Require<TextField>().Text));
    }

    /// <summary>
    /// The setup affects only the game that is started, for instance its server access; developer
    /// mode is switched on here in any case. Level 3 is then entered, and the browser is opened
    /// from it.
    /// </summary>
    static (TestGame Game, LoadLevelsMenu Browser) InBrowser(GameSetup? setup = null)
    {
        var game = TestGame.Start(setup);
        DeveloperModeBehaviour.isDeveloper = true;
        game.EnterLevel(3).Seconds(1).Click("OpenLevels").Frames();
        return (game, World.Find<LoadLevelsMenu>()!);
    }

    /// <summary>A folder of levels numbered from 1, named L1 and on.</summary>
    static string LevelFolder(int count)
    {
        // The count is part of the folder name, so lists of different length do not mix. A
        // repeated call with the same count writes the same files again.
        var folder = Directory.CreateDirectory(DataFolder.PathOf($"levels-{count}")).FullName;
        for (var number = 1; number <= count; number++)
        {
            // All levels share one board and differ in number and name. Sorted as text, level-10
            // would come before level-2, so the order 1, 2, 3 that the tests expect cannot come
            // from a plain sort by file name.
            File.WriteAllText(Path.Join(folder, $"level-{number}.xml"),
                SampleBoards.OneSwapFromWinning.Set("number", number).Set("name", $"L{number}").ToXml());
        }

        return folder;
    }

    /// <summary>
    /// Includes the inactive cells, so a caller that wants the visible ones has to check Active
    /// itself.
    /// </summary>
    static IEnumerable<SceneObject> Cells(LoadLevelsMenu browser) => browser._content.Children.Where(child => child.Name == "Cell");

    /// <summary>The numbers of the levels that the cells show, in the order of the cells.</summary>
    static IEnumerable<int> ShownNumbers(LoadLevelsMenu browser) =>
        from cell in Cells(browser)
        where cell.Active
        from row in cell.Children
        where row.Active
        select row.Require<MenuSlotLevelData>().levelDesign!.number;
}
