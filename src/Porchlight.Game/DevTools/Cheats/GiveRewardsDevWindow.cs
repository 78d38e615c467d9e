/*
 * Collects rewards in a dictionary, shows each as a cloned row, and sends the lot to the server in
 * one call. The opener must call Init after Build, since that fills the dropdown and wires the
 * buttons, the closing one included. From then on the dropdown and the amount field keep the two
 * current strings up to date, and AddReward reads those. The dictionary and the rows change
 * together: AddReward adds to both, and RemoveAll, which also ends a send, empties both.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// Lets a tester have the server hold rewards for the player, as an event's prize would be held: a list of rewards with their
/// amounts, a source and an event id. The list lives as long as the window.
/// </summary>
public sealed class GiveRewardsDevWindow : Component
{
    const string None = "none";

    public required Button quitButton;
    public required Button addRewardButton;
    public required Button removeAllRewardsButton;
    public required Button sendRewardsToServerButton;
    public required Button removeRewardsFromServerButton;
    public required Dropdown rewardsDropdown;
    public required TextField amountInput;
    public required TextField sourceInput;
    public required TextField eventIdInput;
    public required SceneObject rewardUIParent;
    public required SceneObject rewardTemplate;

    /// <summary>
    /// These follow the dropdown and the amount field through their change events, so AddReward
    /// never reads the controls themselves.
    /// </summary>
    public string currentRewardToAdd = "";
    public string currentAmountToAdd = "";

    // Amounts as they were typed; the server reads them.
    readonly Dictionary<string, string> rewards = [];

    public IReadOnlyDictionary<string, string> Rewards => rewards;

    public static SceneObject Build() =>
        Popup("GiveRewardsDevWindow", new(1500, 1000), "Rewards on the server", out var quit,
            Inset(1300, 330, ScrollColumn(1260, 310, 8).Out(out ScrollView list).Pinned(Alignment.Center)),
            Row(20, TextInput("Source", "Source", 520).Out(out TextField source), TextInput("EventId", "Event id", 520).Out(out TextField eventId)),
            // The options unfold upwards, over the list.
            Row(20,
                Dropdown.Build("Reward", 420, columns: 3).Out(out Dropdown dropdown),
                TextInput("Amount", "Amount", 260).Out(out TextField amount),
                TealButton("Add", "Add", 240, 92).Out(out Button add)),
            Row(20,
                RedButton("RemoveAll", "Clear list", 380, 100).Out(out Button removeAll),
                RedButton("RemoveFromServer", "Remove held", 380, 100).Out(out Button removeFromServer),
                GreenButton("Send", "Send", 380, 100).Out(out Button send)))
        .With(new GiveRewardsDevWindow
        {
            quitButton = quit,
            addRewardButton = add,
            removeAllRewardsButton = removeAll,
            sendRewardsToServerButton = send,
            removeRewardsFromServerButton = removeFromServer,
            rewardsDropdown = dropdown,
            amountInput = amount,
            sourceInput = source,
            eventIdInput = eventId,
            rewardUIParent = list.Content,
            rewardTemplate = TestRewardUI.Build(),
        });

    /// <summary>Called by whoever opened the window, right after making it.</summary>
    public void Init()
    {
        // Starting values stand in until a control changes: Add then works on the first reward
        // without a choice, but refuses the amount 0 until one is typed.
        rewardsDropdown.SetOptions([.. RewardTypes.All.Select(type => $"{type}")]);
        (currentRewardToAdd, currentAmountToAdd) = ($"{RewardTypes.All[0]}", "0");

        // The option's index is cast straight to the enum, so RewardTypes.All must list the types
        // in the order of their numbers, from 0.
        rewardsDropdown.Changed.Add(index => currentRewardToAdd = $"{(RewardType)index}");
        amountInput.Changed.Add(typed => currentAmountToAdd = typed);
        addRewardButton.AddClickListener(AddReward);
        removeAllRewardsButton.AddClickListener(RemoveAll);
        sendRewardsToServerButton.AddClickListener(SendRewards);
        // This asks the server alone; the list in the window stays as it is.
        removeRewardsFromServerButton.AddClickListener(() => BadServer.get.RemoveRewards_TestsOnly(null, null));
        quitButton.AddClickListener(Owner.Destroy);
    }

    void AddReward()
    {
        // One entry for each reward: to change an amount, the list has to be cleared first. Text
        // that is no whole number, or is too big for an int, is refused like 0.
        if (rewards.ContainsKey(currentRewardToAdd))
            Log.Error("[RewardGiver] Can't add the same reward more than once");
        else if (CheatKit.WholeNumber(currentAmountToAdd) is { } amount and > 0)
        {
            // The typed text is kept while the row shows the parsed number, so "007" is sent as
            // typed but displayed as 7.
            rewards[currentRewardToAdd] = currentAmountToAdd;
            rewardTemplate.Clone(rewardUIParent).Require<TestRewardUI>().Init(currentRewardToAdd, amount);
        }
        else
            Log.Error("[RewardGiver] Can't give 0 or negative amount of reward " + currentRewardToAdd);
    }

    void RemoveAll()
    {
        rewards.Clear();
        // ToList takes a snapshot, so that destroying rows cannot disturb the collection being
        // walked.
        foreach (var row in rewardUIParent.Children.ToList())
            row.Destroy();
    }

    void SendRewards()
    {
        if (rewards.Count == 0)
        {
            Log.Error("[RewardGiver] No rewards added");
            return;
        }

        // The request gets its own copy, because RemoveAll empties the dictionary right after the
        // call. The list does not wait for the answer, so a send that fails has to be entered
        // again.
        BadServer.get.SetRewardInformation_TestsOnly(new Dictionary<string, string>(rewards), _ => Log.Info("[RewardGiver] Adding rewards successful"),
            null, OrNone(sourceInput.Text), OrNone(eventIdInput.Text));
        RemoveAll();
    }

    static string OrNone(string text) => text.Length == 0 ? None : text;
}
