namespace Porchlight.States;

/// <summary>What the opener of the <see cref="PassiveBoostersPopup"/> tells it, and wants to hear.</summary>
public sealed class PassiveBoostersPopupParam : StartParameter
{
    const string SelectKey = "passiveboosterskopup.selectBoosters";

    public bool isLoop;

    /// <summary>Called once the popup has hidden and closed itself, with true if the player pressed play.</summary>
    public Action<bool>? onAnimationFinish;

    /// <summary>Has to close the popup. Without it there is no cancel button.</summary>
    public Action? onCancel;
    public Action<List<IBooster>>? onBoostersSelected;
    public bool isRetryingLevel;

    /// <summary>Whether the next opening selects every booster that the player owns.</summary>
    public static bool selectBoosters => PreferencesHelper.GetBool(SelectKey);

    public static void SetSelectBooster(bool select) => PreferencesHelper.SetBool(SelectKey, select);
}
