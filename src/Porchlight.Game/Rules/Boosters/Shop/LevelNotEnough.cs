/*
 * Shows a locked booster and the level that unlocks it. Init writes the texts, makes both buttons
 * close the window and lets CreateItem clone the two templates into the column; closing dismisses
 * the window and then runs the caller's finish action.
 */
namespace Porchlight.Rules;

/// <summary>A window that says which level unlocks a booster.</summary>
public sealed class LevelNotEnough : Component
{
    public required BoosterRepresentation boosterItemTemplate;
    public required SceneObject boosterParent;
    public required Button closeButton;
    public required Label titleText;
    public required Label okButtonText;
    public required BoosterDescriptionItem boosterDescription;
    public required Button button;
    Action? onFinish;

    public void Init(IBooster booster, int level, Action? finish)
    {
        titleText.Text = Texts.Get("booster.locked.title", "Booster locked");
        okButtonText.Text = Texts.Get("shop.ok", "OK");
        closeButton.AddClickListener(CloseWindow);
        button.AddClickListener(CloseWindow);
        onFinish = finish;
        CreateItem(booster, level);
    }

    /// <summary>
    /// Adds to the column without clearing it, so a second call would show a second picture and
    /// line.
    /// </summary>
    public void CreateItem(IBooster booster, int level)
    {
        boosterItemTemplate.CloneOwner(boosterParent).Init(booster, count: 0, enabled: false);
        boosterDescription.CloneOwner(boosterParent)
            .Init(Texts.Get("shop.passive.bosters.level", "Reach level {0} to unlock this booster.").Replace("{0}", $"{level}"));
    }

    public void CloseWindow()
    {
        BoosterWindows.Dismiss(Owner);
        onFinish?.Invoke();
    }
}
