using Porchlight.States;

namespace Porchlight.Ui;

/// <summary>A popup with one main button, whose header, body and actions are its caller's. The back key does not close it.</summary>
public sealed class GenericPopup : VandrelState<GenericPopupConnector>
{
    public Color ribbonRed = Palette.RibbonRed;
    public Color ribbonPink = Color.Hex(0xff86bd);

    GenericPopupParam? startParam;

    public GenericPopup() => templatePaths = [GenericPopupConnector.Path];

    public enum RibbonColor { Pink, Red }

    public override void StartState(StartParameter? startParameter)
    {
        var param = startParam = (GenericPopupParam)startParameter!;
        base.StartState(startParameter);
        connector.Init(param);
        connector.ribbon.Color = GetRibbonColor(param);
        param.popupHeader?.Clone(connector.ribbon.Owner).Scaled(1);

        connector.mainButton.AddClickListener(() => OnMainButton(param));
        LeaveOnceHidden(connector.Owner, () => param.onAnimationFinish?.Invoke(connector.buttonClicked));
    }

    // A popup that its own action has covered goes on hiding when it is uncovered.
    public override void UnfreezeState()
    {
        base.UnfreezeState();
        if (connector.buttonClicked)
            Hide();
    }

    public void Hide() => connector.animator.SetTrigger(PopupMotion.Hide);

    protected override string GetPathToTemplate() => startParam is null ? "" : templatePaths[startParam.popupType];

    Color GetRibbonColor(GenericPopupParam param) => param.overiddeColor ?? param.ribbonColor switch
    {
        RibbonColor.Red => ribbonRed,
        RibbonColor.Pink => ribbonPink,
        _ => Color.White,
    };

    void OnMainButton(GenericPopupParam param)
    {
        connector.buttonClicked = true;
        param.action?.Invoke();
        Hide();
    }

    /// <summary>What a <see cref="GenericPopup"/> shows and does.</summary>
    public sealed class GenericPopupParam(
        string headerText, string buttonText, SceneObject? content = null, Action? action = null, Action<bool>? onAnimationFinish = null,
        Action? onCancel = null, int popupType = 0, RibbonColor ribbonColor = RibbonColor.Pink, Color? overiddeColor = null,
        SceneObject? popupHeader = null) : StartParameter
    {
        public string headerText { get; } = headerText;
        public string buttonText { get; } = buttonText;

        /// <summary>A live object, which is moved into the popup.</summary>
        public SceneObject? content { get; } = content;

        public Action? action { get; } = action;

        /// <summary>Runs once the popup has hidden, with whether the main button hid it.</summary>
        public Action<bool>? onAnimationFinish { get; } = onAnimationFinish;

        /// <summary>Without it there is no cancel button. Closing the popup is up to this action.</summary>
        public Action? onCancel { get; } = onCancel;

        public int popupType { get; } = popupType;
        public RibbonColor ribbonColor { get; } = ribbonColor;
        public Color? overiddeColor { get; } = overiddeColor;

        /// <summary>The template of a decoration for the ribbon.</summary>
        public SceneObject? popupHeader { get; } = popupHeader;
    }
}
