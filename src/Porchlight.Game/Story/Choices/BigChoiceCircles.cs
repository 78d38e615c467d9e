/*
 * Builds one circle for each option in the slot of the same index, and sells one of them. A click
 * tries to spend the price, and only a successful payment reaches Pick, which stops further
 * clicks, tells the caller, plays the holder's clip for that slot and starts the circle's reveal.
 * There must be at least as many slots as options, or Init throws.
 */
namespace Porchlight.Story;

/// <summary>Holds the circles of a choice with a certain number of options, and takes the payment for one.</summary>
public sealed class BigChoiceCircles : Component
{
    public required BigChoiceCircle choiceTemplate;
    public required SceneObject[] choicesParents;

    List<BigChoiceCircle> createdCircles = [];
    /// <summary>
    /// True from Init until a pick or Close, so it also tells Close whether there is anything left
    /// to withdraw.
    /// </summary>
    bool canClick;

    public static string SelectTrigger(int index) => $"select.{index}";

    public void Init(List<BigChoiceChoice> choices, Action<BigChoiceChoice> onClick, SceneObject canvas)
    {
        createdCircles.ForEach(circle => circle.Owner.DestroyImmediately());
        Owner.Active = canClick = true;
        Owner.Require<Animator>().Play(StageMotion.Show);
        createdCircles = [.. choices.Select(Create)];

        BigChoiceCircle Create(BigChoiceChoice choice, int index)
        {
            var circle = choiceTemplate.CloneOwner(choicesParents[index]);
            circle.Init(choice, () =>
            {
                if (canClick)
                    Manager.Get<CurrencyManager>().TryToSpendClapps(choice.price, (_, _) => Pick(index, choice), null, canvas);
            });
            return circle;
        }

        void Pick(int index, BigChoiceChoice choice)
        {
            canClick = false;
            onClick(choice);
            Owner.Require<Animator>().SetTrigger(SelectTrigger(index));
            createdCircles[index].Selected();
        }
    }

    /// <summary>Withdraws options that were never picked.</summary>
    public void Close()
    {
        // After a pick, hiding the holder would cut the reveal short.
        if (canClick)
            Owner.Require<Animator>().SetTrigger(StageMotion.Hide);
        canClick = false;
    }
}
