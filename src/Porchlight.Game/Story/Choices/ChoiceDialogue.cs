namespace Porchlight.Story;

/// <summary>The button of one answer.</summary>
public sealed class ChoiceDialogue : Component
{
    public required Button click;
    public required Label mainText;
    public required Label superstarCost;
    public required SceneObject superstarCostObject;
    public required SceneObject superstarOffer;
    public required Image[] toDesaturate;

    /// <summary>Answers whether the player lacks the superstars. Of several such answers in a row, only the first offers more.</summary>
    public bool Init(Action onClick, string text, int cost, bool offerAlreadyShowed)
    {
        var isTooDear = !Manager.Get<CurrencyManager>().HasEnoughClapperCurrency(cost);
        click.AddClickListener(onClick);
        (mainText.Text, superstarCost.Text) = (text, $"{cost}");
        superstarCostObject.Active = cost > 0;
        superstarOffer.Active = isTooDear && !offerAlreadyShowed;
        if (isTooDear)
            Array.ForEach(toDesaturate, Manager.Get<ColorManager>().Desaturate);
        return isTooDear;
    }

    public void Hide() => Owner.Require<Animator>().SetTrigger(StageMotion.Hide);

    public void Destroy() => Owner.Destroy();
}
