using System.Globalization;

namespace Porchlight.DialogueEngine;

/// <summary>Base of the actions that offer options. The settings may override each option's price and reward.</summary>
public abstract class OptionAction : Action
{
    public SplitStr prices = new();
    public SplitStr rewards = new();
    public SplitStr poses = new();

    Action<int>? onFinish;
    bool clicked;

    static MiscModel Settings => Manager.Get<ModelManager>().misc;

    public sealed override void Preform(Action<int> onFinish)
    {
        (this.onFinish, clicked) = (onFinish, false);
        Stage.speechBubble.nextArrow.Active = false;
        if (Offer(GetChoices()))
            return;

        Log.Error($"The stage cannot show the options of {NodeKey}.");
        onFinish(0);
    }

    protected abstract List<BigChoiceChoice> GetChoices();

    /// <summary>Answers false if there are no options, or too many.</summary>
    protected abstract bool Offer(List<BigChoiceChoice> options);

    /// <summary>Called once for each visit of the node, after the option has been paid.</summary>
    protected abstract void Take(int index, BigChoiceChoice option);

    protected BigChoiceChoice Option(int index)
    {
        var price = Settings.GetDialoguePrice(dialog.DialogName(), dialog.CurrentNodeIndex(), index, prices[index]);
        var option = new BigChoiceChoice
        {
            id = index,
            price = int.TryParse(price, CultureInfo.InvariantCulture, out var superstars) ? superstars : 0,
            reward = Settings.GetDialogueReward(dialog.DialogName(), dialog.CurrentNodeIndex(), index, rewards[index]),
            pose = poses[index],
        };
        option.onSelected = () => OnChoiceClicked(index, option);
        return option;
    }

    /// <summary>The server hears of free options too, and works out price and reward for itself.</summary>
    protected void GrandReward(int index, BigChoiceChoice option)
    {
        IAPModel.Package.GrantPackage(option.GetReward(), Report.ByNextRequest);
        BadServer.get.OnGrantReward(dialog.DialogName(), dialog.CurrentNodeIndex(), index);
    }

    protected void ReportChoice(int superstarsSpent) =>
        MatchStatSender.get.OnDialogueChoiceEvent(dialog.DialogName(), superstarsSpent, is_skipped: false);

    protected void FollowEdge(int index) => Timers.After(0, () => onFinish?.Invoke(index));

    void OnChoiceClicked(int index, BigChoiceChoice option)
    {
        if (clicked)
            return;

        clicked = true;
        Take(index, option);
    }
}
