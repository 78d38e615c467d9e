/*
 * Shows which starting boosters the player owns, with a text to match, and reports the answer once
 * the popup has hidden. Both buttons only trigger the hiding; okClicked remembers which was
 * pressed, and the callback given to LeaveOnceHidden reads it to pick onOk or onCancel.
 */
namespace Porchlight.States;

/// <summary>Reminds a player who keeps losing of the boosters that they could start with.</summary>
public sealed class AdviceState : VandrelState<AdvicePopup>
{
    const string GeneralAdviceKey = "advice.desc.popup";

    AdviceStateParameter param = null!;
    bool okClicked;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        (param, okClicked) = ((AdviceStateParameter)startParameter!, false);
        connector.bubbleText.Text = GetAdviceText(ShowOwnedBoosters());
        LeaveOnceHidden(connector.Owner, () => (okClicked ? param.onOk : param.onCancel)?.Invoke());
        connector.closeButton.AddClickListener(Close);
        connector.greenButton.AddClickListener(() =>
        {
            // Must be set before hiding, or the answer would count as a cancel.
            okClicked = true;
            Close();
        });
    }

    public override void Close() => connector.Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);

    /// <summary>
    /// Owning only ExtraMovesBooster gives the key advice.ExtraMovesBooster; owning none, or two or
    /// more, gives the general advice.
    /// </summary>
    static string GetAdviceText(List<string> owned) =>
        owned is [var only] ? Texts.Get($"advice.{only}", only) : Texts.Get(GeneralAdviceKey, GeneralAdviceKey);

    List<string> ShowOwnedBoosters()
    {
        var owned = new List<string>();
        foreach (var (name, count) in Manager.Get<BoosterManager>().GetPassiveBoosterCount())
        {
            // The inner assignment is intended: it shows or hides the marker and tests the result
            // at once. A booster without a marker is skipped, so it does not affect the choice of
            // text.
            if (SelectObject(name) is { } marker && (marker.Active = count > 0))
                owned.Add(name);
        }

        return owned;
    }

    SceneObject? SelectObject(string boosterName) => boosterName switch
    {
        "TransmogrifyLightningChipBooster" => connector.lightning,
        "TransmogrifyGrayJamBooster" => connector.rocket,
        "ExtraMovesBooster" => connector.moves,
        _ => null,
    };

    public sealed class AdviceStateParameter(Action? onOk, Action? onCancel) : StartParameter
    {
        public Action? onOk = onOk;
        public Action? onCancel = onCancel;
    }
}
