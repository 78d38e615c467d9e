/*
 * Turns lists of picture names and title keys into options and offers them in the holder that fits
 * their number. The holder calls OnPaid as soon as an option is paid for, which locks the skip
 * button and has the stage react with the option's pose. Take comes after the reveal: it gives the
 * reward, reports the price, frees the skip button unless the dialogue is over, and follows the
 * option's edge.
 */
namespace Porchlight.DialogueEngine;

/// <summary>Offers options as large pictures, which turn over to reveal their rewards.</summary>
public class BigChoiceAction : OptionAction
{
    public SplitStr imageNames = new();
    public SplitStr keys = new();

    /// <summary>
    /// Repeated keys count once, since ToDictionary throws on a duplicate.
    /// </summary>
    public override Dictionary<string, string> GetKeys(int nodeNumber, string dialogName) =>
        keys.GetValues().Where(key => key != "").Distinct().ToDictionary(TitleKey, key => key);

    protected virtual string TitleKey(string key) => key;

    protected virtual Sprite? LoadImage(string name) => Sprite.Load($"dialogues/images/{name}");

    protected override List<BigChoiceChoice> GetChoices() =>
        [.. imageNames.GetValues().Select((name, index) => Option(index, LoadImage(name)))];

    protected override bool Offer(List<BigChoiceChoice> options)
    {
        // Two options take the holder at index 0 and three the one at index 1; a single option
        // also gets index 0. With no options, or no holder for so many, the offer is refused.
        if (options.Count == 0 || Stage.circleHolder.ElementAtOrDefault(Math.Max(options.Count - 2, 0)) is not { } holder)
            return false;

        ChoicesTemplate.FitBetween(holder.choicesParents, Stage.GetCountOfSide(Side.Left) > 0, Stage.GetCountOfSide(Side.Right) > 0);
        holder.Init(options, OnPaid, Stage.Owner);
        return true;
    }

    protected override void Take(int index, BigChoiceChoice option)
    {
        GrandReward(index, option);
        ReportChoice(option.price);
        Stage.skipButton.Interactable = !dialog.dialogueFinished;
        FollowEdge(index);
    }

    protected BigChoiceChoice Option(int index, Sprite? picture)
    {
        var option = Option(index);
        (option.picture, option.title) = (picture, keys[index] == "" ? "" : Texts.Get(TitleKey(keys[index]), keys[index]));
        return option;
    }

    // The reward comes only after its reveal, and skipping that would lose what has been paid for.
    void OnPaid(BigChoiceChoice option)
    {
        Stage.skipButton.Interactable = false;
        Stage.OnChoiceClicked(option.GetPose());
    }
}
