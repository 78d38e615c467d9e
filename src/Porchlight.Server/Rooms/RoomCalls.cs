namespace Porchlight.Server;

/// <summary>
/// What furnishing a room costs and earns. Each thing counts once, however often it is reported. Rooms and tasks are those of the
/// content, but a developer may try out rooms of their own.
/// </summary>
static class RoomCalls
{
    // What the game itself falls back on for an item, or for a room or a task of the content that the settings leave out.
    const int DefaultFurniturePrice = 199;
    const int DefaultTaskReward = 300;
    const string DefaultRoomReward = """{"HC":100,"SC":100}""";

    // The name is "{room}.{item}", but room names hold dots too, so it is never taken apart.
    [Queued("Currency/BuyFurniture")]
    static void BuyFurniture(Call call)
    {
        var furniture = call.Fields.Name("furnitureName");
        if (call.Player.ClaimOnce("furniture", furniture))
            call.Wallet.Debit(Balance.SC, call.Settings.FindInt($"{furniture}.price") ?? FallbackPrice(call.Settings));
    }

    [Queued("Currency/BuyPremiumFurniture")]
    static void BuyPremiumStyle(Call call)
    {
        var style = $"{call.Fields.Name("furnitureName")}.{call.Fields.Count("index")}";
        if (call.Player.ClaimOnce("style", style)) call.Wallet.Debit(Balance.Superstar, call.Settings.FindInt($"{style}.price") ?? 0);
    }

    [Queued("LevelComplete/GrantLevelReward")]
    static void FinishRoom(Call call)
    {
        var room = call.Fields.Name("levelname");
        if (!RoomCatalogue.Of(call.Content).HasRoom(room) && !call.HasDeveloperAccess) throw Refusal.BadRequest("There is no such room.");
        if (call.Player.ClaimOnce("room", room))
            call.Grant(Rewards.Parse(call.Settings.FindText($"room.reward.{room}") ?? DefaultRoomReward));
    }

    [Queued("TaskReward/GrantTaskReward")]
    static void FinishTask(Call call)
    {
        var task = call.Fields.Name("taskIndex");
        if (!RoomCatalogue.Of(call.Content).HasTask(task) && !call.HasDeveloperAccess) throw Refusal.BadRequest("There is no such task.");
        var diamonds = call.Settings.FindInt($"task.reward.{task}") ?? call.Settings.FindInt("task.reward.default") ?? DefaultTaskReward;
        if (call.Player.ClaimOnce("task", task)) call.Grant(new Rewards { { "HC", diamonds } });
    }

    // The game looks for this key among its texts only, so written as a number it prices nothing.
    static int FallbackPrice(Settings settings) =>
        settings.IsWrittenAsText("currency.start") ? settings.Int("currency.start") : DefaultFurniturePrice;
}
