/*
 * Feeds dialogue JSON to the loader and the story player and checks what comes of it. The first
 * test loads a file through DialogueKeeper and walks its graph by hand. The others register files
 * by name on a TestGame and start them there, with Chain and Say writing the sound ones. A start
 * that finds nothing to play must still call its finish callback and leave the player able to run
 * the next dialogue.
 */
using static Porchlight.Tests.StoryTests.DialogueScript;
using DialogueKeeper = Porchlight.DialogueEngine.DialogueKeeper;

namespace Porchlight.Tests.StoryTests;

public class DialogueFileTests
{
    [GameFact]
    public void A_fully_spelled_out_file_is_walked_from_its_start_node_along_the_chosen_edges()
    {
        DialogueObject.ReadFile = _ => """
            { "$type": "DialogueEngine.DialogueKeeper, Any", "dialogName": "old", "dialogCanvas": null, "currentNode": null, "extra": 1,
              "graph": { "$type": "DialogueEngine.Graph, Any", "startNode": 5, "nodes": { "$type": "List", "$values": [
                { "nodeIndex": 7, "edges": null, "action": { "say": "lost without a type" } },
                { "nodeIndex": 5, "edges": { "$type": "Array", "$values": [7, 9] }, "action": {
                  "$type": "BigChoiceFurniture, Any", "indexesAllowed": { "$type": "SplitStr, Any", "_value": "5;;10" } } },
                { "nodeIndex": 9, "edges": [5], "action": { "$type": "DialogueEngine.SpeakAction, Any", "say": "Hello" } } ] } } }
            """;
        // The name passed here becomes the prefix of the key "d1.9" below; the file's own
        // "dialogName" of "old" is overruled.
        var dialogue = DialogueKeeper.LoadDialogFiles("d1")!;
        // Init sets currentNode, null in the file, to node 5, which is found by its nodeIndex and
        // not by its place in the list.
        dialogue.graph.Init();

        // An empty piece between separators counts as 0, so "5;;10" gives three numbers.
        Assert.Equal([5, 0, 10], Assert.IsType<BigChoiceFurniture>(dialogue.currentNode!.action).indexesAllowed.GetInts());
        Assert.False(dialogue.ContainsActionType<DialogueEngine.BigChoiceAction>());
        // Node 7 has a "say" too, but its action names no type and so yields no key.
        Assert.Equal(new() { ["d1.9"] = "Hello" }, dialogue.GetTranslationKeys());
        // Each SetNext moves on from where the last one stopped: at 5, choice 1 of [7, 9] gives 9;
        // at 9, choice 0 gives 5; at 5, choice 2 is past the end and takes the first edge, 7; node
        // 7 has no edges, so SetNext returns false.
        Assert.Equal([9, 5, 7, -1], new[] { 1, 0, 2, 0 }.Select(choice => dialogue.SetNext(choice) ? dialogue.currentNode.nodeIndex : -1));
    }

    /// <summary>
    /// The cases run from broken syntax and a wrong root, through a null node, a start or an edge
    /// that names no node and an index too large for an int, to actions of a wrong kind or type.
    /// </summary>
    [GameTheory]
    [InlineData("{ graph: { nodes: [")]
    [InlineData("[]")]
    [InlineData("{ graph: { nodes: [null] } }")]
    [InlineData("{ graph: { startNode: 3, nodes: [{}] } }")]
    [InlineData("{ graph: { nodes: [{ edges: [4] }] } }")]
    [InlineData("{ graph: { nodes: [{ edges: [0] }] } }")]
    [InlineData("{ graph: { nodes: [{ nodeIndex: 99999999999 }] } }")]
    [InlineData("{ graph: { nodes: [{ action: 7 }] } }")]
    [InlineData("{ graph: { nodes: [{ action: { '$type': 'System.IO.FileInfo, System.Runtime' } }] } }")]
    [InlineData("{ graph: { nodes: [{ action: { '$type': 'DialogueEngine.Graph, Game' } }] } }")]
    [InlineData("{ graph: { nodes: [{ action: { '$type': 'DialogueEngine.DelayAction, Game', delay: 'soon' } }] } }")]
    public void A_damaged_file_is_logged_and_play_goes_on(string file)
    {
        // A count and not a flag, so that a callback raised twice fails as well.
        var finishes = 0;
        var game = TestGame.Start().WithDialogue("broken", file).WithDialogue("sound", Chain(Say("Still here")));

        game.StartDialogue("broken", () => finishes++);

        Assert.Equal(1, finishes);
        Assert.Contains(game.LogLines, line => line.Contains("\"broken\" is damaged"));
        game.StartDialogue("sound").Until(() => game.SpokenLine == "Still here");
    }

    /// <summary>
    /// In turn: no such file, a file without a graph, and a name that climbs out of the dialogues'
    /// folder.
    /// </summary>
    [GameTheory, InlineData("missing"), InlineData("empty"), InlineData("../../rooms/rooms")]
    public void A_name_without_a_dialogue_finishes_at_once(string name)
    {
        var finished = false;
        var game = TestGame.Start(new() { TellsStory = true }).WithDialogue("empty", "{}").StartDialogue(name, () => finished = true);

        Assert.True(finished);
        Assert.False(game.Story.IsDialogueRunning);
    }

    [GameFact]
    public void A_start_by_name_counts_the_frame_rate_as_a_dialogues_until_it_ends_and_a_start_by_file_does_not()
    {
        var game = TestGame.Start().WithDialogue("sound", Chain(Say("Still here")));
        var reporter = Manager.Get<StatsManager>().fpsReporter;
        var mode = reporter.GetGameMode();

        game.StartDialogue("missing");
        Assert.Equal(mode, reporter.GetGameMode());

        game.StartDialogue("sound").Until(() => game.SpokenLine == "Still here");
        Assert.Equal(GameMode.Dialogue, reporter.GetGameMode());
        game.Story.SkipAction();
        game.Until(() => !game.Story.IsDialogueRunning);
        Assert.Equal(mode, reporter.GetGameMode());

        game.Story.StartDialog(DialogueKeeper.LoadDialogFiles("sound"), null, null, null, "");
        game.Frames(2);
        // The mode alone would also match if nothing had started, so both are compared together.
        Assert.Equal((true, mode), (game.Story.IsDialogueRunning, reporter.GetGameMode()));
    }
}
