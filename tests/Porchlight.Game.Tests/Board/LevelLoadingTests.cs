/*
 * Checks where levels are loaded from and how the whole set is put in order. Downloaded levels lie
 * under Levels in the data folder, and built-in ones in a content folder set up by
 * OpenWithBuiltIn. Workshop opens first in the tests that touch files, and the files are written
 * before the loader is asked. Each level's number tells which file was read. The last test needs
 * no files and feeds settings straight to LevelsModel.
 */
namespace Porchlight.Tests.BoardTests;

public class LevelLoadingTests
{
    /// <summary>
    /// Read anew at each use, so it follows the assistant of the game that the test has just
    /// opened.
    /// </summary>
    static LevelAssistant Levels => LevelAssistant.main;

    [GameFact]
    public void A_downloaded_level_hides_the_built_in_one_except_for_editing()
    {
        OpenWithBuiltIn(("a.xml", 1), ("b.xml", 2));
        Download(("Levels/a.xml", 11), ("Levels/pack/Levels/c.xml", 13));
        DataFolder.WriteText("Levels/empty.xml", "");

        string[] names = ["a.xml", "b.txt", "pack/Levels/c.xml", "empty.xml", "missing.xml"];
        // Number 11 is the downloaded a.xml and 1 the built-in one. "b.txt" still finds b.xml, so
        // the ending of the name does not matter. A name that yields no level gives null, not an
        // exception.
        Assert.Equal([11, 2, 13, null, null], names.Select(name => Levels.LoadDesignFromResources(name)?.number));
        Assert.Equal(1, Levels.LoadForEditing("a.xml")?.number);
    }

    [GameFact]
    public void No_name_leads_out_of_the_levels_folder()
    {
        // Files really do exist at the places these names lead to, beside both level folders, so a
        // null means the name was refused and not that nothing was there.
        OpenWithBuiltIn(("a.xml", 1), ("../outside.xml", 2));
        Download(("Levels/a.xml", 1), ("outside.xml", 2));

        Assert.All(["../outside.xml", @"..\outside.xml", DataFolder.PathOf("outside.xml"), ""], name =>
        {
            Assert.Null(Levels.LoadDesignFromResources(name));
            Assert.Null(Levels.LoadForEditing(name));
        });
    }

    [GameFact]
    public void Loading_all_levels_skips_the_maps_and_renumbers_the_rest()
    {
        Workshop.Open();
        Download(("Levels/a.xml", 5), ("Levels/b.xml", 2), ("Levels/c.xml", 9));
        // The maps lie among the levels but are not XML, so reading them as levels would fail the
        // load.
        DataFolder.WriteText("Levels/levelMap.json", "[]");
        DataFolder.WriteText("Levels/loopLevelMap.json", "[]");

        Workshop.Finish(Levels.LoadLevels());

        Assert.True(Levels.loadedLevels);
        // Levels are sorted by the number in their file, 2, 5, 9, and then numbered 1, 2, 3; the
        // names keep the old numbers visible.
        Assert.Equal([("n2", 1), ("n5", 2), ("n9", 3)], Levels.designs.Select(design => (design.name, design.number)));
        // GetDesign takes the new number and indexToDesign the one from the file, so 3 and 9 lead
        // to the same level.
        Assert.Same(Levels.GetDesign(3), Levels.indexToDesign[9]);
        Assert.Null(Levels.GetDesign(0));
    }

    [GameFact]
    public void A_malformed_level_stops_the_load_of_all_and_is_named_in_the_log()
    {
        var game = Workshop.Open();
        Download(("Levels/a.xml", 1));
        DataFolder.WriteText("Levels/torn.xml", "<level");

        Workshop.Finish(Levels.LoadLevels());

        Assert.False(Levels.loadedLevels);
        // Even a.xml, which is sound, is not kept: the set is loaded whole or not at all.
        Assert.Empty(Levels.designs);
        Assert.Contains(game.LogLines, line => line.Contains("torn.xml"));
    }

    [GameFact]
    public void The_configuration_marks_hard_levels_and_replaces_only_with_a_usable_table()
    {
        var (model, settings) = (new LevelsModel(), new Settings());
        model.AssignSettings(settings);
        settings.SetString("level.hard", "attic, Cellar");
        settings.SetString("levels.probability.table.good", "[0.5, 0.25]");
        settings.SetString("levels.probability.table.empty", "[]");
        settings.SetString("levels.probability.table.torn", "[0.5,");
        // Settings filled in after AssignSettings have no effect until OnModelDownloaded reads
        // them.
        Assert.False(model.GetMinigameType("attic"));

        model.OnModelDownloaded();

        Assert.Equal((true, false), (model.GetMinigameType("CELLAR"), model.GetMinigameType("porch")));
        Assert.Equal([0.5f, 0.25f], model.GetProbabilityTable("good", [1])!);
        // An empty, broken or absent table gives back the one the caller passed in.
        Assert.All(["empty", "torn", "absent"], name => Assert.Equal([1f], model.GetProbabilityTable(name, [1])!));
    }

    static string Level(int number) => new TextBoard("R").Set("number", number).Set("name", $"n{number}").ToXml();

    static void Download(params (string Path, int Number)[] files) =>
        Array.ForEach(files, file => DataFolder.WriteText(file.Path, Level(file.Number)));

    static void OpenWithBuiltIn(params (string Name, int Number)[] files)
    {
        Workshop.Open();
        // Set after Open, and inside the data folder, so that built-in files stay apart from
        // downloads in Levels.
        ContentFolder.Root = DataFolder.PathOf("content");
        var folder = Directory.CreateDirectory(Path.Join(ContentFolder.Root, "levels")).FullName;
        Array.ForEach(files, file => File.WriteAllText(Path.Join(folder, file.Name), Level(file.Number)));
    }
}
