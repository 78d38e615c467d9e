using System.Globalization;

namespace Porchlight.Server;

/// <summary>What an option in a dialogue costs and earns. A dialogue may be played again, and then counts again.</summary>
static class DialogueCalls
{
    [Queued("Dialogues/GrantReward")]
    static void TakeOption(Call call)
    {
        var (dialogue, node, option) = (call.Fields.Name("dialogueName"), call.Fields.Count("nodeIndex"), call.Fields.Count("choice"));
        var choice = DialogueChoice.Find(call.Content, dialogue, node) ?? throw Refusal.BadRequest("There is no such choice.");
        var key = $"{dialogue.ToLowerInvariant()}.{node}.{option}";

        var price = call.Settings.FindText($"{key}.price") ?? choice.Price(option);
        if (!choice.IsTelephone && int.TryParse(price, CultureInfo.InvariantCulture, out var superstars))
            call.Wallet.Debit(Balance.Superstar, superstars);
        if (!choice.IsSimple || choice.Reward(option) != "")
            call.Wallet.Credit(Rewards.Parse(call.Settings.FindText(key) ?? choice.Reward(option)));
    }
}
