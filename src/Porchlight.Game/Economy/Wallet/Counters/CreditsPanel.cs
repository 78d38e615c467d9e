namespace Porchlight.Economy;

/// <summary>A panel of coins that can count a change in, and let the amount float up from it.</summary>
public sealed class CreditsPanel : Component
{
    const string FloatingText = "FloatingText";
    const float ShareOfAFrame = 0.1f;
    const float FloatSeconds = 1;

    public required Label coinsAmountText;
    public required SceneObject targetLocation;
    public SceneObject coinsValueEffectTemplate = BuildFloatingAmount();

    public Queue<(int Amount, bool ShowValue)> addAmountQueue { get; } = [];

    public bool isAnimating { get; private set; }

    public void OnCurrencyChange(int amount, bool showValue) => addAmountQueue.Enqueue((amount, showValue));

    /// <summary>Adds a tenth of the amount each frame, and counts each frame as a tenth of a second.</summary>
    public IEnumerator AnimateCO(int add, float time, bool showValue)
    {
        isAnimating = true;
        var current = shownAmount;
        var target = current + add;
        for (var elapsed = 0f; elapsed < time; elapsed += ShareOfAFrame)
        {
            current += (int)(ShareOfAFrame * add);
            Show(current);
            yield return null;
        }

        Show(target);
        if (showValue)
            FloatAmount(add);
        isAnimating = false;
    }

    // The amount on the label, which is written for the player and so not read back from it.
    int shownAmount;

    void Show(int amount) => (shownAmount, coinsAmountText.Text) = (amount, ShownNumber.Of(amount));

    static SceneObject BuildFloatingAmount() => Kit.Box("FloatingAmount", 0, 0, Kit.Heading("", 300).Named("Text"))
        .Playing(new AnimationClip(FloatingText, FloatSeconds).MoveY("Text", 0, 120, Ease.OutQuad).Fade("Text", 1, 0, Ease.InQuad));

    void FloatAmount(int amount)
    {
        var floating = coinsValueEffectTemplate.Clone(Manager.Get<CanvasManager>().canvas.Owner);
        floating.Position = targetLocation.Position;
        floating.FindInChildren<Label>()?.Text = ShownNumber.Of(amount);
        floating.DestroyAfter(FloatSeconds);
    }
}
