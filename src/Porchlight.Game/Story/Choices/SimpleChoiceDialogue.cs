namespace Porchlight.Story;

/// <summary>The stage's column of answers.</summary>
public sealed class SimpleChoiceDialogue : Component
{
    const float Interval = 0.15f;

    public required ChoiceDialogue choiceTemplate;
    public required SceneObject choicesParent;
    public required SceneObject balance;

    List<ChoiceDialogue> items = [];
    Routine? arrival;
    bool offerShowed;
    bool isOpen;

    public void PrepareChoices(List<BigChoiceChoice> options)
    {
        (items, isOpen) = ([], true);
        balance.Active = options.Exists(option => option.price > 0);
        arrival = RoutineProvider.instance.StartRoutine(Arrive(options));
    }

    public void ClearChoices()
    {
        isOpen = balance.Active = false;
        arrival?.Stop();
        foreach (var (place, item) in Enumerable.Reverse(items).Index())
            Timers.After(place * Interval, item.Hide).AddTo(item);
        items = [];
    }

    IEnumerator Arrive(List<BigChoiceChoice> options)
    {
        foreach (var option in options.TakeWhile(_ => this.Exists()))
        {
            var item = choiceTemplate.CloneOwner(choicesParent);
            item.Owner.Named($"Answer{items.Count}").At(0, -items.Count * item.Owner.Rect.Height);
            offerShowed = item.Init(() => OnItemClick(option), option.title, option.price, offerShowed);
            items.Add(item);
            yield return Wait.Seconds(Interval);
        }
    }

    // After a purchase in the shop the payment is tried again.
    void OnItemClick(BigChoiceChoice option)
    {
        if (isOpen)
            Manager.Get<CurrencyManager>().TryToSpendClapps(option.price, OnPaid, () => OnItemClick(option), Owner.Root);

        void OnPaid(int superstars, int diamonds)
        {
            ClearChoices();
            option.onSelected?.Invoke();
        }
    }
}
