using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// What an option in a dialogue costs and earns. Each choice of the content counts once, however often it is sent, and a room's
/// dialogue only once the player has come to that room.
/// </summary>
static class DialogueCalls
{
    const string Choice = "dialogue choice";

    /// <summary>The nodes whose choice the player has made, "{dialogue in lower case}.{node}".</summary>
    public static IEnumerable<string> ChoicesMade(Player player) => player.Claimed(Choice);

    [Queued(RequestRoutes.StoryChoice, Pays = true, RecordsTellRepeats = true)]
    static void TakeOption(Call call)
    {
        var (dialogue, node, option) = (call.Fields.Name(RequestFields.Dialogue), call.Fields.Count(RequestFields.Node), call.Fields.Count(RequestFields.Choice));
        var choice = DialogueChoice.Find(call.Content, dialogue, node) ?? throw Refusal.BadRequest("There is no such choice.");
        if (!choice.HasOption(option)) throw Refusal.BadRequest("That node has no such option.");
        call.Require(RoomCatalogue.Of(call.Content).RoomOfDialogue(dialogue) is not { } room || RoomCalls.IsReached(call, room),
            StatusCodes.Status409Conflict, "That dialogue belongs to a room that the player has not come to.");
        var key = $"{dialogue.ToLowerInvariant()}.{node}.{option}";
        if (!call.Player.ClaimOnce(Choice, $"{dialogue.ToLowerInvariant()}.{node}"))
            throw new Refusal(StatusCodes.Status409Conflict, "That choice has been made already.");

        var price = call.Settings.FindText($"{key}.price") ?? choice.Price(option);
        if (!choice.IsTelephone && int.TryParse(price, CultureInfo.InvariantCulture, out var superstars))
            call.Wallet.Debit(Balance.Superstar, superstars);
        if (!choice.IsSimple || choice.Reward(option) != "")
            call.Credit(Rewards.Parse(call.Settings.FindText(key) ?? choice.Reward(option)));
    }
}
