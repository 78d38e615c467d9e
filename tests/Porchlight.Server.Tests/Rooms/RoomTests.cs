/*
 * Checks the sale of furniture, styles, tasks and rooms: prices, rewards, the order in which
 * pieces are sold, and what the player's record says of it. Most tests set prices, buy the pieces
 * that a case needs, and then make the one call in question. Paid calls are judged by their effect
 * on the wallet, refused ones by their status and an unchanged dump. In the refusals, 400 stands
 * for something the content does not have and 409 for something it has but the player has not
 * reached.
 */
using Dapper;

namespace Porchlight.Server.Tests.RoomsTests;

public class RoomTests
{
    // The attic sells a beam and two tasks: "mend", whose scene is "fence", and "tile", whose scene is "roof".
    static readonly string[] atticPieces = ["attic.beam", "attic.mend", "attic.tile"];

    /// <summary>
    /// "attic.unpriced" has no setting and costs 199 all the same. A style is priced by piece and
    /// index, so index 2 costs 3 superstars and index 0, without a price, has no effect.
    /// </summary>
    [Theory]
    [InlineData(RequestRoutes.BuyPiece, "furnitureName=s01e01.tutorial.wall", "sc-120")]
    [InlineData(RequestRoutes.BuyPiece, "furnitureName=attic.unpriced", "sc-199")]
    [InlineData(RequestRoutes.BuyStyle, "furnitureName=s01e01.tutorial.wall&index=2", "superstar-3")]
    [InlineData(RequestRoutes.BuyStyle, "furnitureName=s01e01.tutorial.wall&index=0", "")]
    [InlineData(RequestRoutes.RoomReward, "levelname=attic", "sc+100 hc+100")]
    [InlineData(RequestRoutes.TaskReward, "taskIndex=fence", "hc+80")]
    [InlineData(RequestRoutes.TaskReward, "taskIndex=roof", "hc+60")]
    public void Each_thing_counts_once(string call, string fields, string effect)
    {
        using var server = Priced(new TestBackend())
            .WithSetting("s01e01.tutorial.wall.price", "120")
            .WithSetting("s01e01.tutorial.wall.2.price", "3")
            .WithSetting("task.reward.fence", "80")
            .WithSetting("task.reward.default", "60");
        var secondDevice = server.Device("second-device");
        // Both players own the attic's pieces beforehand, because the room and task rewards are
        // refused without them.
        Furnish(server.Player, atticPieces);
        Furnish(secondDevice, atticPieces);

        Assert.Equal(effect, server.Player.Effect(call, fields));
        // The repeated call is answered without an effect, while the second device still gets the
        // full one: things are counted for each player apart.
        Assert.Equal("", server.Player.Effect(call, fields));
        Assert.Equal(effect, secondDevice.Effect(call, fields));
    }

    /// <summary>
    /// A room's name must match in case, and one missing piece holds its reward back even when both
    /// tasks are done; the shed's tile does not stand in for the attic's. A task goes by its scene,
    /// so "mend" is unknown although that piece is bought, while "fence" waits for "attic.mend".
    /// </summary>
    [Theory]
    [InlineData(RequestRoutes.RoomReward, "levelname=annex", 400, new string[] { })]
    [InlineData(RequestRoutes.RoomReward, "levelname=Attic", 400, new[] { "attic.beam", "attic.mend", "attic.tile" })]
    [InlineData(RequestRoutes.RoomReward, "levelname=attic", 409, new string[] { })]
    [InlineData(RequestRoutes.RoomReward, "levelname=attic", 409, new[] { "attic.mend", "attic.tile" })]
    [InlineData(RequestRoutes.RoomReward, "levelname=attic", 409, new[] { "attic.beam", "attic.mend", "shed.tile" })]
    [InlineData(RequestRoutes.RoomReward, "levelname=shed", 409, new[] { "shed.beam" })]
    [InlineData(RequestRoutes.TaskReward, "taskIndex=mend", 400, new[] { "attic.mend" })]
    [InlineData(RequestRoutes.TaskReward, "taskIndex=porch-swing", 400, new string[] { })]
    [InlineData(RequestRoutes.TaskReward, "taskIndex=fence", 409, new string[] { })]
    [InlineData(RequestRoutes.TaskReward, "taskIndex=fence", 409, new[] { "attic.tile", "attic.beam" })]
    public void A_room_or_task_pays_only_once_its_pieces_are_bought(string call, string fields, int status, string[] bought)
    {
        using var server = Priced(new TestBackend());
        // Makes the account before the dump is taken. In the cases without purchases the refused
        // call would otherwise be the first to touch it, and the dumps could differ for that
        // reason.
        _ = server.Player.Wallet;
        Furnish(server.Player, bought);
        var before = server.Dump();

        Assert.Equal((status, before), (server.Player.Queue(call, fields).Status, server.Dump()));
    }

    // The game sends only a style that costs something, so a free one keeps nothing, whatever piece and index it names.
    [Fact]
    public void Only_a_priced_style_is_kept()
    {
        using var server = Priced(new TestBackend()).WithSetting("attic.beam.1.price", "3");
        Furnish(server.Player, ["attic.beam"]);
        // A style without a price, a piece that does not exist and an index far out of range are
        // all answered with an empty effect. The fields stand in both tuples so that a failure
        // names its case.
        foreach (var fields in new[] { "furnitureName=attic.beam&index=0", "furnitureName=made.up&index=1", "furnitureName=attic.beam&index=999999" })
            Assert.Equal((fields, ""), (fields, server.Player.Effect(RequestRoutes.BuyStyle, fields)));
        Assert.Equal("superstar-3", server.Player.Effect(RequestRoutes.BuyStyle, "furnitureName=attic.beam&index=1"));

        using var db = server.OpenDatabase();
        // Reads the table itself, as an empty effect alone would not show whether a free style had
        // left a row.
        Assert.Equal(["attic.beam.1"], db.Query<string>("select name from claims where kind = 'style'"));
    }

    /// <summary>
    /// Unlike the made-up piece above, whose style is passed over in silence, a name that differs
    /// from the content's only in case is an error, for pieces and styles alike.
    /// </summary>
    [Theory]
    [InlineData(RequestRoutes.BuyPiece, "furnitureName=attic.Beam")]
    [InlineData(RequestRoutes.BuyPiece, "furnitureName=ATTIC.MEND")]
    [InlineData(RequestRoutes.BuyStyle, "furnitureName=Attic.beam&index=1")]
    public void A_piece_named_in_another_case_than_the_contents_is_refused(string call, string fields)
    {
        using var server = Priced(new TestBackend()).WithSetting("attic.beam.1.price", "3");
        Furnish(server.Player, ["attic.beam"]);
        var before = server.Dump();

        Assert.Equal((400, before), (server.Player.Queue(call, fields).Status, server.Dump()));
    }

    [Theory]
    [InlineData(new string[] { }, 409)]
    [InlineData(new[] { "attic.beam", "attic.mend" }, 409)]
    [InlineData(new[] { "attic.beam", "attic.mend", "attic.tile" }, 200)]
    public void A_later_rooms_piece_is_sold_only_once_the_player_has_come_to_the_room(string[] bought, int status)
    {
        // Gives the shed a template with one layer, the beam, so that there is a later room with a
        // piece to sell. It opens only when all three of the attic's pieces are bought; two are
        // not enough.
        using var server = Priced(new TestBackend()).WithFile("rooms/shed/room.template", """{ "layers": [{ "category": "beam" }] }""");
        _ = server.Player.Wallet;
        Furnish(server.Player, bought);
        var before = server.Dump();

        var reply = server.Player.Queue(RequestRoutes.BuyPiece, "furnitureName=shed.beam");

        Assert.Equal(status, reply.Status);
        // One line for both outcomes: a refusal must leave the dump as it was, and a sale must
        // change it.
        Assert.Equal(status != 200, before == server.Dump());
    }

    /// <summary>
    /// Here the order comes from the layer itself: the beam is listed first but requires the tile.
    /// </summary>
    const string Required = """{ "layers": [{ "category": "beam", "requires": ["tile"] }, { "category": "tile" }] }""";
    /// <summary>
    /// Two tiers, the first with the chain of beam and then mend, the second with the tile. The
    /// tile therefore needs the whole first tier, and the beam alone does not open it.
    /// </summary>
    const string Tiers = """{ "layers": [{ "category": "beam" }], "tiers": [[["beam", "mend"]], [["tile"]]], "tasks": [{ "id": "mend", "template": "fence" }] }""";
    /// <summary>
    /// The same order told as a graph: edges lead from node 0 to the beam and on to mend. No edge
    /// leads to the tile, so only its higher tier holds it back.
    /// </summary>
    const string Graph = """
        { "NodeSaveData": [
          { "Index": 0, "Edges": [1], "TierIndex": 0, "ContentType": 4 },
          { "Index": 1, "Edges": [2], "TierIndex": 0, "ContentType": 1, "NameDueToIndex": "beam" },
          { "Index": 2, "Edges": [], "TierIndex": 0, "ContentType": 2, "NameDueToIndex": "mend" },
          { "Index": 3, "Edges": [], "TierIndex": 1, "ContentType": 1, "NameDueToIndex": "tile" }
        ] }
        """;

    [Theory]
    [InlineData(Required, "", "beam", 409)]
    [InlineData(Required, "tile", "beam", 200)]
    [InlineData(Tiers, "", "mend", 409)]
    [InlineData(Tiers, "beam", "mend", 200)]
    [InlineData(Tiers, "beam", "tile", 409)]
    [InlineData(Tiers, "beam mend", "tile", 200)]
    [InlineData(null, "", "mend", 409)]
    [InlineData(null, "beam", "tile", 409)]
    [InlineData(null, "beam mend", "tile", 200)]
    public void A_piece_is_sold_only_after_those_that_the_rooms_story_puts_first(string? template, string bought, string piece, int status)
    {
        using var server = Priced(new TestBackend()).WithFile("rooms/attic/room.template", template ?? Tiers);
        // A case with null uses the template with tiers and puts the graph beside it, so both
        // sources are present at once and agree.
        if (template is null) server.WithFile("rooms/ContentGraphs/attic_graph.json", Graph);
        _ = server.Player.Wallet;
        // The pieces are bought in the order written, and each purchase must succeed, so "beam
        // mend" cannot be turned round. An empty string gives no pieces.
        Furnish(server.Player, [.. bought.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => $"attic.{id}")]);
        var before = server.Dump();

        Assert.Equal(status, server.Player.Queue(RequestRoutes.BuyPiece, $"furnitureName=attic.{piece}").Status);
        Assert.Equal(status != 200, before == server.Dump());
    }

    [Fact]
    public void A_reward_credits_currencies_and_boosters_in_any_case_and_only_echoes_the_rest()
    {
        using var server = Priced(new TestBackend())
            .WithSetting("room.reward.attic", """{"sc":10,"Superstar":"2","GLOVEBOOSTER":1,"INF_E":"0.5","level":9}""");
        Furnish(server.Player, atticPieces);

        Assert.Equal("sc+10 superstar+2 glovebooster+1", server.Player.Effect(RequestRoutes.RoomReward, "levelname=attic", id: 9));
        // The same request under the same id is answered with the reward again, which shows that
        // "INF_E" is passed on to the game although the wallet does not count it.
        var reward = server.Player.Queue(RequestRoutes.RoomReward, "levelname=attic", id: 9).Json["reward"]!;
        Assert.Equal("0.5", (string?)reward["INF_E"]);
    }

    // The copy of the rooms is the game's word; the record's pieces are the books', so the game can take back what was never sold.
    [Fact]
    public void The_record_names_the_pieces_sold_and_not_those_that_the_copy_of_the_rooms_claims()
    {
        using var server = Priced(new TestBackend());
        Assert.Equal("[]", server.Player.Record["pieces"]);
        server.Player.Post("match/setLevelsPost", "data=" + Uri.EscapeDataString("""{"0":{"bought":["tile"]}}""")).Ok();
        Furnish(server.Player, ["attic.mend", "attic.beam"]);

        // The tile that the posted copy claims is missing, and the two pieces sold are not listed
        // in the order of their purchase.
        Assert.Equal("""["attic.beam","attic.mend"]""", server.Player.Record["pieces"]);
        Assert.Equal("[]", server.Device("second-device").Record["pieces"]);
    }

    // And so are the rooms that it paid, by which the game finishes a room that its copy of the rooms has unfinished without paying it again.
    [Fact]
    public void The_record_names_the_rooms_paid_by_the_books()
    {
        using var server = Priced(new TestBackend());
        Assert.Equal("[]", server.Player.Record["roomsPaid"]);
        Furnish(server.Player, atticPieces);
        server.Player.Queue(RequestRoutes.RoomReward, "levelname=attic").Ok();

        Assert.Equal("""["attic"]""", server.Player.Record["roomsPaid"]);
        Assert.Equal("[]", server.Device("second-device").Record["roomsPaid"]);
    }

    // So are the styles that it sold and the story choices that it took, by which the game takes back a style held for nothing.
    [Fact]
    public void The_record_names_the_styles_sold_and_the_story_choices_taken()
    {
        using var server = Priced(new TestBackend()).WithSetting("attic.beam.2.price", "1")
            .WithFile("dialogues/files/d.attic.beam.before.json", """
                { "graph": { "nodes": [ { "nodeIndex": 4, "action": { "$type": "BigChoiceFurniture, Game",
                  "indexesAllowed": { "_value": "0;2" }, "prices": { "_value": "0;1" } } } ] } }
                """);
        Assert.Equal(("[]", "[]"), ((string?)server.Player.Record["styles"], (string?)server.Player.Record["choices"]));
        Furnish(server.Player, ["attic.beam"]);
        // Index 0 has no price and is not recorded; index 2 is sent twice and recorded once.
        foreach (var index in (int[])[0, 2, 2])
            server.Player.Queue(RequestRoutes.BuyStyle, $"furnitureName=attic.beam&index={index}").Ok();
        server.Player.Queue(RequestRoutes.StoryChoice, "dialogueName=d.attic.beam.before&nodeIndex=4&choice=1").Ok();

        Assert.Equal("""["attic.beam.2"]""", server.Player.Record["styles"]);
        // The choice is recorded by dialogue and node, without the option that was picked.
        Assert.Equal("""["d.attic.beam.before.4"]""", server.Player.Record["choices"]);
        Assert.Equal("[]", server.Device("second-device").Record["choices"]);
    }

    /// <summary>
    /// Prices for every piece of the attic and the shed, so that the effects in these tests are
    /// fixed numbers. Further settings can be chained on, as the same server is configured
    /// throughout.
    /// </summary>
    static TestBackend Priced(TestBackend server) =>
        server.WithSetting("attic.beam.price", "10").WithSetting("attic.mend.price", "20").WithSetting("attic.tile.price", "30")
            .WithSetting("shed.beam.price", "40").WithSetting("shed.tile.price", "50");

    /// <summary>
    /// Buys through the same route as the game, so every rule on order applies here too. A piece
    /// that is refused fails the test at this point, before the call it prepares.
    /// </summary>
    static void Furnish(TestPlayer player, string[] pieces)
    {
        foreach (var piece in pieces)
            player.Queue(RequestRoutes.BuyPiece, $"furnitureName={piece}").Ok();
    }
}
