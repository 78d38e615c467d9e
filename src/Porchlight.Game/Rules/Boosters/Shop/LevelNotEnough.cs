namespace Porchlight.Rules;

/// <summary>A window that says which level unlocks a booster.</summary>
public sealed class LevelNotEnough : Component
{
    public required Image image;
    public required Label boosterDescription;
    public required Button closeButton;
    public required Button button;
    Action? onFinish;

    public void Init(IBooster booster, int level, Action? finish)
    {
        onFinish = finish;
        booster.ShowIcon(image, inColor: false);
        boosterDescription.Text = Texts.Get("shop.passive.bosters.level", "You need to finish level {0} to unlock that booster")
            .Replace("{0}", $"{level}");
        closeButton.AddClickListener(CloseWindow);
        button.AddClickListener(CloseWindow);
    }

    public void CloseWindow()
    {
        BoosterWindows.Dismiss(Owner);
        onFinish?.Invoke();
    }
}
