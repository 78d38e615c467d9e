/*
 * Tests rooms whose purchases follow a graph: tiers of chains, where a position is a tier plus the
 * current node of each slot. The first tests parse a graph and count its progress without a game;
 * the others open a room view, buy through TestGame.Furnish and compare the offers, the used
 * elements and the saved position. Several load a server copy under an open view, which must then
 * find its place again from the record.
 */
using static Porchlight.Tests.RoomsTests.TinyRooms;

namespace Porchlight.Tests.RoomsTests;

public class RoomGraphTests
{
    static string Offers(LevelRepBase view) => string.Join(' ', TestGame.OffersOf(view));

    // Tier 0 opens chains of 2, 1 and 3 nodes at connector 0; tier 1 starts at connector 1, tier 2 at node 20, which has two edges.
    const string Counted = """
        { "TiersStartIndexes": [0, 1, 20], "NodeSaveData": [
          { "Index": 0, "ContentType": 4, "Edges": [2, 4, 5], "NameDueToIndex": "" },
          { "Index": 1, "ContentType": 4, "Edges": [8], "NameDueToIndex": "" },
          { "Index": 2, "ContentType": 1, "Edges": [3], "NameDueToIndex": "a" }, { "Index": 3, "ContentType": 1, "Edges": [1], "NameDueToIndex": "b" },
          { "Index": 4, "ContentType": 2, "Edges": [1], "NameDueToIndex": "t", "IconOffset": { "x": 1.5, "y": -2 } },
          { "Index": 5, "ContentType": 1, "Edges": [6], "NameDueToIndex": "c" }, { "Index": 6, "ContentType": 1, "Edges": [7], "NameDueToIndex": "d" },
          { "Index": 7, "ContentType": 1, "Edges": [1], "NameDueToIndex": "e" }, { "Index": 8, "ContentType": 1, "Edges": [20], "NameDueToIndex": "f" },
          { "Index": 20, "ContentType": 1, "Edges": [21, 22], "NameDueToIndex": "g" }, { "Index": 21, "ContentType": 1, "Edges": null, "NameDueToIndex": "h" } ] }
        """;

    /// <summary>
    /// Nine nodes count as elements; the two connectors, of content type 4, do not. A slot of -1 is
    /// a finished chain. Slots 3, -1, 7 have "a", "t", "c" and "d" behind them, so 4 are used. Tier
    /// 1 has the 6 elements of tier 0 behind it, and tier 2 at node 21 adds "f" and "g" for 8.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 4, 5 }, 0)]
    [InlineData(0, new[] { 3, -1, 7 }, 4)]
    [InlineData(1, new[] { 8, -1, -1 }, 6)]
    [InlineData(2, new[] { 21, -1, -1 }, 8)]
    public void A_saved_position_counts_the_elements_behind_it(int tier, int[] slots, int used)
    {
        var graph = RoomContentData.Graph.FromJson(Counted)!;

        Assert.Equal((9, used), (graph.GetRoomMaxElements(), graph.CalculateGraphProgress(tier, slots)));
        Assert.Equal(new Vector2(1.5f, -2), graph.Find(4)!.IconOffset);
        // Node 21 has null for its edges, which must read as the end of a chain.
        Assert.True(graph.Find(21)!.IsLeaf());
    }

    /// <summary>
    /// Empty text, JSON of another shape and a graph without tiers or nodes give null rather than
    /// an exception.
    /// </summary>
    [Theory, InlineData(""), InlineData("[1, 2]"), InlineData("""{ "TiersStartIndexes": [], "NodeSaveData": [] }""")]
    public void A_file_that_is_no_graph_gives_none(string text) => Assert.Null(RoomContentData.Graph.FromJson(text));

    [GameFact]
    public void The_kitchen_takes_its_story_order_from_the_graph_that_ships_with_the_game()
    {
        var game = TestGame.InRoom(1);
        var view = World.FindAll<LevelRepBase>().Single();

        Assert.Equal("wall floor wash-window", Offers(view));
        Assert.Contains(game.LogLines, line => line.Contains("Room max elements: 10", StringComparison.Ordinal));
    }

    [GameFact]
    public void Chains_advance_in_their_slots_and_resume_after_every_purchase()
    {
        var game = Start(Graph);
        var view = game.ShowRoomView(0);
        // Tier 0 holds the chain "a" then "sweep" beside the lone "b". "sweep" takes over the slot
        // of "a" and so stays ahead of "b", while "d" waits until both chains are done and tier 1
        // opens.
        Assert.Equal("a b", Offers(view));
        (string Bought, string Offers)[] steps = [("a", "sweep b"), ("b", "sweep"), ("sweep", "d"), ("d", "e"), ("e", "")];

        foreach (var (done, step) in steps.Index())
        {
            Assert.False(view.roomGraph!.IsGraphProgressComplete());
            TestGame.Furnish(view, step.Bought);
            Assert.Equal(step.Offers, Offers(view));

            // A fresh view after each purchase has to find its position from the record alone, not
            // from the state of the view before it.
            view = game.ShowRoomView(0);
            Assert.Equal((step.Offers, done + 1), (Offers(view), view.roomGraph!.CurrentlyUsedElements));
        }

        Assert.True(view.roomGraph!.IsGraphProgressComplete());
        // Three spent slots remain in the record of a completed graph, rather than null.
        Assert.Equal([-1, -1, -1], view.levelData.data.graphProgress!);
    }

    /// <summary>
    /// The first copy has a valid position, the second a tier and a node that the graph lacks, the
    /// third no position. The bought items lead to the same place in all three: "d" offered and 3
    /// elements used.
    /// </summary>
    [GameTheory]
    [InlineData("""{"0":{"boughtItems":["a","b","sweep"],"activeTier":1,"graphProgress":[6,-1,-1]}}""")]
    [InlineData("""{"0":{"boughtItems":["a","b","sweep"],"activeTier":7,"graphProgress":[99,1]}}""")]
    [InlineData("""{"0":{"boughtItems":["a","b","sweep"]}}""")]
    public void An_open_graph_finds_its_place_in_the_servers_copy_and_goes_on_saving(string copy)
    {
        var view = Start(Graph).ShowRoomView(0);

        Records.LoadPlayerLevels(copy, isForced: true);
        Assert.Equal(("d", 3), (Offers(view), view.roomGraph!.CurrentlyUsedElements));

        TestGame.Furnish(view, "d");
        // After "d" the slot moves from node 6 to node 7, still in tier 1, which shows that the
        // view writes to the newly loaded record.
        Assert.Contains("\"graphProgress\":[7,-1,-1],\"activeTier\":1", Preferences.GetString(LevelManager.LEVELS_SAVE_KEY));
    }

    // A record can hold an element that its position has not reached yet, as when a room's order has changed since it was
    // bought: it is in the room all the same, so the progress counts it.
    [GameFact]
    public void Progress_counts_what_the_record_holds_even_past_the_position()
    {
        var view = Start(Graph).ShowRoomView(0);

        Records.LoadPlayerLevels("""{"0":{"boughtItems":["a","b","sweep","e"]}}""", isForced: true);
        // The position stops at "d", the first missing element, yet the count is 4 because "e" is
        // held as well. Buying "d" then completes the graph without offering "e".
        Assert.Equal(("d", 4), (Offers(view), view.roomGraph!.CurrentlyUsedElements));

        TestGame.Furnish(view, "d");
        Assert.True(view.roomGraph!.IsGraphProgressComplete());
        Assert.Equal(view.roomGraph.RoomMaxElements, view.roomGraph.CurrentlyUsedElements);
    }

    [GameFact]
    public void A_room_whose_graph_is_switched_off_is_a_plain_one()
    {
        var game = Start(Graph);
        // Switched off before the view is created. Without tiers "d" no longer waits for "a", "b"
        // and "sweep", and the task "sweep" is not offered.
        Manager.Get<ModelManager>().misc.settings.SetBool("room.graph.enabled.tiny0", false);

        Assert.Equal("a b d", Offers(game.ShowRoomView(0)));
    }
}
