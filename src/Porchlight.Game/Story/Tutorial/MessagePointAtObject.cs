namespace Porchlight.Story;

/// <summary>Dims the hub, lifts one of its buttons above the dark, and stays until that button is pressed.</summary>
public sealed partial class MessagePointAtObject : Component
{
    public required TalkingHeadCircle head;
    public required string key;
    public required string tekst;
    public required SceneObject transformsHolder;
    public required SceneObject hand;

    SceneObject? originalParent;
    SceneObject? target;
    Button? targetButton;
    Func<BuyItemButton?>? findReplacement;
    Action? onFinish;
    SceneObject[] originalObjects = [];
    CurrencyShower? originalCurrencyShower;
    CurrencyShower? copyCurrencyShower;

    /// <summary>The target's parent has to cover the screen, as the message does, for the target to keep its place.</summary>
    public void Init(
        SceneObject target, Button targetButton, Func<BuyItemButton?>? findReplacement, SceneObject[] objectsToShow,
        CurrencyShower currencyShower, bool showNoMoney, Func<IEnumerable<Rect>> pricesShown, Action? onFinish)
    {
        (originalParent, this.findReplacement, this.onFinish, this.pricesShown) = (target.Parent, findReplacement, onFinish, pricesShown);
        (originalObjects, originalCurrencyShower) = (objectsToShow, currencyShower);
        Lift(target, targetButton);
        head.Show(null, Texts.Get(key, tekst));
        foreach (var shown in objectsToShow)
            StandIn(shown);

        var size = currencyShower.Owner.Rect.Size;
        copyCurrencyShower = StandIn(currencyShower.Owner).Sized(size.X, size.Y).Require<CurrencyShower>();
        copyCurrencyShower.IsAnimationEnabled = showNoMoney;
        copyCurrencyShower.StopStoring();
    }

    public void OnClick()
    {
        targetButton!.Clicked.Remove(OnClick);
        target!.SetParent(originalParent, keepWorldPlace: false);
        End();
    }

    // The hub makes new buy buttons whenever it is uncovered, and its bar may still be sliding in.
    protected override void OnLateUpdate()
    {
        if (!target.Exists())
            Replace(findReplacement?.Invoke());
        if (targetButton.Exists())
            hand.Position = targetButton.Owner.Position;
        if (target.Exists())
            KeepHeadBeside(target);
        copyCurrencyShower?.Owner.Position = originalCurrencyShower!.Owner.Position;
    }

    // The server's copy of the room may turn out to hold the piece already, which leaves nothing to press.
    void Replace(BuyItemButton? replacement)
    {
        if (replacement is null)
        {
            End();
            return;
        }

        replacement.Force();
        Lift(replacement.Owner, replacement.button);
    }

    void End()
    {
        originalCurrencyShower!.IsAnimationEnabled = false;
        foreach (var hidden in originalObjects.Append(originalCurrencyShower.Owner))
            hidden.Active = true;
        onFinish?.Invoke();
        Owner.Destroy();
    }

    void Lift(SceneObject lifted, Button button)
    {
        (target, targetButton) = (lifted, button);
        lifted.SetParent(Owner, keepWorldPlace: false);
        hand.MoveToFront();
        button.Clicked.Add(OnClick);
    }

    SceneObject StandIn(SceneObject original)
    {
        var copy = original.Clone(transformsHolder);
        (copy.Active, original.Active) = (true, false);
        return copy;
    }
}
