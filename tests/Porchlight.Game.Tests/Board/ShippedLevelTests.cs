/*
 * Checks the shipped level XML as data, both file by file and as a whole set. Each test first
 * starts the game and loads the board scene, then reads the texts through Files and narrows them
 * to the levels folder where packages and devpacks do not count. NamesIn and OfferedByGenerators
 * search the raw XML, so a name that the parser would pass over still turns up, while the other
 * checks use the parsed LevelDesign. TeleportsEnd follows teleports through the slots of one such
 * design.
 */
using System.Xml.Linq;
using Newtonsoft.Json.Linq;

namespace Porchlight.Tests.BoardTests;

/// <summary>The build skips a name that it does not know without a word, so nothing else would notice a slip of the pen.</summary>
public class ShippedLevelTests
{
    /// <summary>
    /// The query is lazy and runs again at each enumeration, so every use reads the folders anew.
    /// Paths are relative to the content root and so begin with the folder's name, which is what
    /// the filter on "levels" relies on.
    /// </summary>
    static IEnumerable<(string Path, string Text)> Files =>
        from folder in new[] { "levels", "packages", "devpacks" }
        from path in Directory.GetFiles(Path.Join(ContentFolder.Root, folder), "*.xml", SearchOption.AllDirectories)
        select (Path.GetRelativePath(ContentFolder.Root, path), File.ReadAllText(path));

    [GameFact]
    public void Every_name_has_a_template_and_every_teleport_leads_somewhere()
    {
        TestGame.Start().LoadBoardScene();
        var known = Content.GetTemplateList<Component>().Select(template => template.Owner.Name).ToHashSet();

        // Assert.All passes on an empty sequence, so this first makes sure that packages were
        // found at all.
        Assert.Contains(Files, file => file.Path.Contains("packages"));
        Assert.All(Files, file =>
        {
            // Except leaves the unknown names, each once per file, and the projection puts the
            // path before them so that a failure says where to look.
            Assert.Empty(NamesIn(XElement.Parse(file.Text)).Except(known).Select(name => $"{file.Path}: {name}"));
            var design = LevelDesign.Parse(file.Text, file.Path);
            // The index is keyed by position, so a shared cell makes it shorter than the list: ten
            // slots with one clash give nine entries.
            Assert.True(design.slots.Count == design.IndexSlots().Count, $"{file.Path} has two slots at one position.");
            Assert.True(TeleportsEnd(design.IndexSlots()), $"{file.Path} has a teleport that leads nowhere or in a circle.");
        });
    }

    [GameFact]
    public void Between_them_the_levels_show_every_shape_of_board()
    {
        TestGame.Start().LoadBoardScene();
        var designs = Files.Where(file => file.Path.StartsWith("levels")).Select(file => LevelDesign.Parse(file.Text, file.Path)).ToList();
        // A name counts as used when it is the template of an extension or the content of a slot.
        // Extensions without a template are passed over by the null-conditional chain.
        bool Uses(string name) => designs.Exists(design =>
            design.Extensions.Exists(extension => extension?.template?.Owner.Name == name) || design.slots.Exists(slot => slot.HasContent(name)));

        Assert.All(["Wall", "InvisibleWall", "CornerBlocker", "AntiGravitation", "MultiLevel", "Teleport", "GeneratorExtended"], name =>
            Assert.True(Uses(name), $"No level uses {name}."));
        Assert.Contains(designs, design => design.deep && design.goals.Exists(goal => goal.template is IDeepLevelGoal));
        // At least one board must have gaps: an area of 5 by 5 with 24 slots passes, one with 25
        // does not.
        Assert.Contains(designs, design => design.area.size.x * design.area.size.y > design.slots.Count);
        // A slot without a generator yields null here, and the comparison with true turns that
        // into a plain no.
        Assert.All(["predefined_elements", "probability_"], kind => Assert.Contains(designs, design => design.slots.Exists(slot =>
            slot.GetSlotContent("Generator")?.parameters.Exists(parameter => parameter.name.StartsWith(kind, StringComparison.Ordinal)) == true)));
        // The list pattern asks for two or more entries in the probability table of a design that
        // names a parent.
        Assert.Contains(designs, design => design.parentVariant.Length > 0 && design.GetProbabilityTable() is [_, _, ..]);
    }

    [GameFact]
    public void Between_them_the_levels_meet_every_blocker_and_every_goal()
    {
        TestGame.Start().LoadBoardScene();
        var levels = Files.Where(file => file.Path.StartsWith("levels")).Select(file => XElement.Parse(file.Text)).ToList();
        var met = levels.SelectMany(NamesIn).Concat(levels.SelectMany(OfferedByGenerators)).ToHashSet();
        // Templates that are neither slot content nor a level goal have no place in a level file
        // and are left out of the demand.
        var things = BlockerTemplates.All().Concat(GoalTemplates.All()).Where(template => template.Has<ISlotContent>() || template.Has<ILevelGoal>());

        // A blocker that only ever lands on the board from another one, such as a tin from a hamper, is met through its goal.
        var unmet = things.Select(template => template.Name).Where(name => !met.Contains(name) && !met.Contains(name + ILevelGoal.postfix)).ToList();
        Assert.True(unmet.Count == 0, $"No level meets {string.Join(", ", unmet)}.");
    }

    [GameFact]
    public void Every_easier_variant_loads_as_the_game_loads_it_and_leads_back_to_its_level()
    {
        TestGame.Start().LoadBoardScene();
        // The setting is one comma-separated text. It is split without trimming, so a blank beside
        // a comma would become part of the name and break the match below.
        var hard = JObject.Parse(Resources.ReadText("settings/campaign.json"))["level.hard"]!.ToString().Split(',').ToHashSet();
        var parents = Files.Where(file => file.Path.StartsWith("levels")).Select(file => LevelDesign.Parse(file.Text, file.Path))
            .Where(design => design.childVariant.Length > 0).ToList();

        // Without a single parent the loop below would pass having checked nothing.
        Assert.NotEmpty(parents);
        Assert.All(parents, parent =>
        {
            // The variant is fetched by name through the game's own loader, not from Files, so the
            // name itself is put to the test.
            var child = LevelMap.LoadDesign(parent.childVariant);
            // The pattern also refuses null, an empty goal list and a first goal whose template
            // was not found. It has to come before the lines that read the child.
            Assert.True(child is { goals: [{ template: not null }, ..] }, $"{parent.fileName} leads to {parent.childVariant}, which does not load.");
            Assert.Equal((parent.fileName, parent.number), (child.parentVariant, child.number));
            Assert.True(parent.losingAttempts > 0, $"{parent.fileName} would hand over its variant before the first try.");
            // Comparing the two answers demands that both names are in the list or neither is.
            Assert.True(hard.Contains(parent.name) == hard.Contains(child.name), $"{child.name} is not marked as its level is.");
        });
    }

    // An extended generator keeps each of its chips as the text of a parameter.
    static IEnumerable<string> NamesIn(XElement level) => level.Descendants("c").Attributes("name")
        .Concat(level.Descendants("c").Where(content => (string?)content.Attribute("name") == SlotGeneratorExtended.TemplateName)
            .Elements("p").Where(option => option.Value.Length > 0).Select(option => XElement.Parse(option.Value)).Attributes("name"))
        .Concat(level.Descendants("goal").Concat(level.Descendants("exten")).Attributes("type"))
        .Concat(level.Attributes("type").Concat(level.Attributes("bonus")))
        .Select(attribute => attribute.Value)
        .Where(name => name.Length > 0);

    // Generators name what they may drop in their parameters, by chance or while it is wanted.
    static IEnumerable<string> OfferedByGenerators(XElement level) =>
        from generator in level.Descendants("c")
        where ((string?)generator.Attribute("name"))?.StartsWith("Generator", StringComparison.Ordinal) == true
        from name in generator.Elements("p").Attributes("name").Select(attribute => attribute.Value)
        from prefix in (string[])["probability_", "condition_"]
        where name.StartsWith(prefix, StringComparison.Ordinal)
        select name[prefix.Length..];

    /// <summary>
    /// Starts once from each slot and follows the targets until a slot has no teleport. A to B to C
    /// ends well if C has none, while A to B to A fails when A comes up for the second time. The
    /// visited set is new for each start, so two teleports may share an exit.
    /// </summary>
    static bool TeleportsEnd(OrderedDictionary<Int2, SlotSettings> slots) => slots.Values.All(slot =>
    {
        HashSet<Int2> visited = [];
        while (slot.GetSlotContent(Teleport.TemplateName) is { } teleport)
        {
            // The slot is noted before its target is looked up, so a teleport aimed at its own
            // cell is caught on the next round. A target that is no slot of the design fails at
            // once.
            if (!visited.Add(slot.position) || !slots.TryGetValue(teleport["target"].Coordinate, out var exit))
                return false;
            slot = exit;
        }

        return true;
    });
}
