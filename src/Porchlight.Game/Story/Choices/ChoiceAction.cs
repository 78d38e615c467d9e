namespace Porchlight.DialogueEngine;

/// <summary>Offers answers as a column of text buttons.</summary>
public sealed class ChoiceAction : OptionAction
{
    public SplitStr choices = new();

    int hcAtStart;

    static CurrencyManager Wallet => Manager.Get<CurrencyManager>();

    public override Dictionary<string, string> GetKeys(int nodeNumber, string dialogName) =>
        choices.GetValues().Index().ToDictionary(option => $"{dialogName}.{nodeNumber}.{option.Index}", option => option.Item);

    protected override List<BigChoiceChoice> GetChoices() => [.. Enumerable.Range(0, choices.count).Select(Answer)];

    protected override bool Offer(List<BigChoiceChoice> options)
    {
        hcAtStart = Wallet.superStarCurrency.Value;
        Stage.simpleChoice.PrepareChoices(options);
        return options.Count > 0;
    }

    // Granted in the frame of the payment, so that the two are saved together.
    protected override void Take(int index, BigChoiceChoice option)
    {
        ReportChoice(hcAtStart - Wallet.superStarCurrency.Value);
        GrandReward(index, option);
        Stage.OnChoiceClicked(option.GetPose());
        Wallet.ShowReward(option.GetReward(), () => FollowEdge(index), canvas: Stage.Owner);
    }

    // A setting can change an answer's reward, but cannot give it one.
    BigChoiceChoice Answer(int index)
    {
        var option = Option(index);
        option.title = Texts.Get($"{NodeKey}.{index}", "");
        if (rewards[index] == "")
            option.reward = "";
        return option;
    }
}
