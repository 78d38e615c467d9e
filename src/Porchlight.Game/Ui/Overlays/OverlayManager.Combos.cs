namespace Porchlight.Ui;

public sealed partial class OverlayManager
{
    public required ComboOverlayContent comboContent;

    /// <summary>The hit counts of one move at which the banner of the same index in <see cref="comboTrigger"/> is earned.</summary>
    public required int[] comboBreakpoint;
    public required string[] comboTrigger;

    ComboOverlayContent? currentComboToShow;
    ComboElements? waitingCombo;

    public void ShowCombo(int oldValue, int newValue, Action onShowCombo)
    {
        var index = Array.FindLastIndex(comboBreakpoint, hits => oldValue < hits && hits <= newValue);
        if (index >= 0)
            ShowText(comboTrigger[index], onShowCombo);
    }

    /// <summary>One banner plays at a time. Of those asked for meanwhile, only the latest follows it.</summary>
    public void ShowText(string trigger, Action onShowCombo)
    {
        waitingCombo = new() { trigger = trigger, onShowCombo = onShowCombo };
        StartWaitingCombo();
    }

    public void HideCombo() => GetTransform().FindInChildren<ComboOverlayContent>()?.Owner.Destroy();

    public void CancelCombos()
    {
        waitingCombo = null;
        if (currentComboToShow.Exists())
            currentComboToShow.Hide();
    }

    protected override void OnUpdate() => StartWaitingCombo();

    void StartWaitingCombo()
    {
        if (waitingCombo is not { } combo || currentComboToShow.Exists())
            return;
        waitingCombo = null;
        currentComboToShow = Show(comboContent, combo);
    }
}
