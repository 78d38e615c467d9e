/*
 * Simulates a thrifty player against the shipped content and fails when coins fall short. The main
 * test keeps a queue of rooms with what each sells; after each win BuyWhatTheCoinsAllow buys in
 * that order until the next thing costs too much. Coins come from the backend's wallet, while
 * prices, rooms and level names are read straight from the content files. The boughtIn counts tell
 * how far each room has got, and must rise with each purchase. A second test checks that each
 * thing for sale has a price at all.
 */
using System.Text.Json.Nodes;

namespace Porchlight.Server.Tests.EconomyTests;

/// <summary>
/// Plays the campaign's money through the backend: a player who wins every level with no moves to spare, never opens the shop
/// and buys the next thing as soon as the coins allow must furnish every room within the first 59 levels, and never wait long.
/// </summary>
public class CampaignEconomyTests
{
    const int Wins = 59;
    const int MostWinsBetweenPurchases = 2;

    readonly string content = TestBackend.ShippedContent;

    [Fact]
    public void The_first_59_wins_pay_for_every_room_with_a_purchase_every_one_or_two_wins()
    {
        using var server = new TestBackend(shippedContent: true);
        var shopping = new Queue<(string Room, string[] Items)>(Rooms().Select(room => (room, Purchases(room))));
        var levels = LevelNames();
        var (won, winsSincePurchase) = (0, 0);
        var log = new List<string>();

        // The starting coins are spent before the first win, so the count of wins without a
        // purchase begins with what that left.
        BuyWhatTheCoinsAllow();
        for (var win = 1; win <= Wins && shopping.Count > 0; win++)
        {
            // Once the named levels run out, wins are sent with an empty name: with 40 names, win
            // 41 has none.
            var name = win <= levels.Length ? levels[win - 1] : "";
            server.Player.Queue(RequestRoutes.LevelWon, $"index={win}&levelName={name}&movesleft=0&score=0&isLoop=false&isMultiplier=false&isMultiplierComsumable=false").Ok();
            (won, winsSincePurchase) = (win, winsSincePurchase + 1);
            if (BuyWhatTheCoinsAllow() > 0)
                winsSincePurchase = 0;
            log.Add($"win {win}: {Coins()} coins, {winsSincePurchase} without a purchase, {string.Join(", ", shopping.Select(room => room.Room))} left");
            // Checked after shopping, so one or two wins in a row without a purchase pass and the
            // third fails, with the whole log as its message.
            Assert.True(winsSincePurchase <= MostWinsBetweenPurchases, string.Join('\n', log));
        }

        Assert.True(shopping.Count == 0, string.Join('\n', log));

        // Buys in order until the next thing is too dear or no room is left, and returns the
        // number of purchases. A finished room's reward is not counted as one.
        int BuyWhatTheCoinsAllow()
        {
            var bought = 0;
            while (shopping.TryPeek(out var room))
            {
                // What is bought is always the front part of the list, so after three purchases
                // the next is the fourth item, and null means that the room is complete.
                var next = room.Items.Skip(Bought(room.Room)).FirstOrDefault();
                if (next is null)
                {
                    // The reward is claimed before going on, so any coins that it pays can already
                    // go towards the next room.
                    server.Player.Queue(RequestRoutes.RoomReward, $"levelname={room.Room}").Ok();
                    shopping.Dequeue();
                    TestContext.Current.TestOutputHelper?.WriteLine($"{room.Room} furnished after {won} wins");
                    continue;
                }

                // Stops at the first thing that is too dear instead of looking for a cheaper one
                // further on, since the order of the room is fixed.
                if (Coins() < Price(room.Room, next))
                    return bought;
                server.Player.Queue(RequestRoutes.BuyPiece, $"furnitureName={room.Room}.{next}").Ok();
                boughtIn[room.Room] = Bought(room.Room) + 1;
                bought++;
            }

            return bought;
        }

        // Asked anew each time, because each win, purchase and room reward may change it.
        int Coins() => server.Player.Wallet["sc"];
    }

    [Fact]
    public void Every_piece_and_task_of_every_room_has_its_own_price()
    {
        var prices = Settings();
        Assert.All(
            Rooms().SelectMany(room => Purchases(room).Select(item => $"{room}.{item}.price")),
            key => Assert.True(prices.ContainsKey(key), $"{key} is missing"));
    }

    /// <summary>
    /// The number of things bought in each room. xUnit creates the class anew for each test, so it
    /// starts empty.
    /// </summary>
    readonly Dictionary<string, int> boughtIn = [];

    int Bought(string room) => boughtIn.GetValueOrDefault(room);

    int Price(string room, string item) => int.Parse(Settings()[$"{room}.{item}.price"]!.ToString());

    JsonObject Settings()
    {
        var all = new JsonObject();
        // The files are merged in ordinal order of their names. The values are cloned because a
        // JsonNode can have only one parent.
        foreach (var file in Directory.GetFiles(Path.Join(content, "settings"), "*.json").Order(StringComparer.Ordinal))
            foreach (var (key, value) in JsonNode.Parse(File.ReadAllText(file))!.AsObject())
                all[key] = value?.DeepClone();
        return all;
    }

    string[] Rooms() => JsonNode.Parse(File.ReadAllText(Path.Join(content, "rooms", "rooms.json")))!.AsArray()
        .Select(room => (string)room!["name"]!)
        .ToArray();

    string[] LevelNames() => JsonNode.Parse(File.ReadAllText(Path.Join(content, "levels", "levelMap.json")))!.AsArray()
        .OrderBy(level => (int)level!["levelNumber"]!)
        .Select(level => (string)level!["levelName"]!)
        .ToArray();

    /// <summary>What a room sells, in the order that it offers it: the tiers of its content graph or of a tiered room, or the order and then the drawing order of a plain one, and its tasks.</summary>
    string[] Purchases(string room)
    {
        var entry = JsonNode.Parse(File.ReadAllText(Path.Join(content, "rooms", "rooms.json")))!.AsArray()
            .First(candidate => (string)candidate!["name"]! == room)!;
        // A room with a bundle keeps its template in that bundle's folder, any other in a folder
        // of its own name under rooms.
        var folder = entry["bundle"] is { } bundle ? Path.Join(content, "bundles", (string)bundle!) : Path.Join(content, "rooms", room);
        var template = JsonNode.Parse(File.ReadAllText(Path.Join(folder, "room.template")))!;
        var graph = Path.Join(content, "rooms", "ContentGraphs", $"{room}_graph.json");
        // A content graph takes precedence over the template. Nodes without a name sell nothing
        // and are skipped; the rest go by tier, then by index within the tier.
        if (File.Exists(graph))
        {
            return [.. JsonNode.Parse(File.ReadAllText(graph))!["NodeSaveData"]!.AsArray()
                .Where(node => (string?)node!["NameDueToIndex"] is { Length: > 0 })
                .OrderBy(node => (int)node!["TierIndex"]!).ThenBy(node => (int)node!["Index"]!)
                .Select(node => (string)node!["NameDueToIndex"]!)];
        }

        // Tiers hold chains and chains hold items, so two levels are flattened: [[[a, b], [c]],
        // [[d]]] gives a, b, c, d.
        if (template["tiers"] is JsonArray tiers)
            return [.. tiers.SelectMany(tier => tier!.AsArray()).SelectMany(chain => chain!.AsArray()).Select(item => (string)item!)];

        var categories = template["layers"]!.AsArray().Select(layer => (string?)layer!["category"]).OfType<string>();
        var order = template["order"]?.AsArray().Select(item => (string)item!).ToArray() ?? [];
        var tasks = template["tasks"]?.AsArray().Select(task => (string)task!["id"]!) ?? [];
        // Except drops the categories that the order already names, and repeats too. With the
        // order [sofa], the categories [wall, sofa, wall] and the task pie, the result is sofa,
        // wall, pie.
        return [.. order.Concat(categories.Except(order)).Concat(tasks)];
    }
}
