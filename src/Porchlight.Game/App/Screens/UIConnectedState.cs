namespace Porchlight.App;

/// <summary>A state that shows a template while it is open. The template's path is "States/" and the name of the class.</summary>
public abstract class UIConnectedState<T> : State where T : UIConnector
{
    public SceneObject? uiTemplate;
    public string uiTemplateResource;

    protected SceneObject? instantiatedUi;
    protected bool pushedPolicyPopup;

    // A state can be opened again on top of itself; each opening has an interface of its own.
    readonly Stack<(SceneObject? Ui, T? Connector)> earlierOpenings = [];
    T? instantiatedConnector;

    protected UIConnectedState() => uiTemplateResource = $"States/{GetType().Name}";

    /// <summary>The open interface. A callback that can outlive the screen tests it with <c>Exists</c>.</summary>
    public T connector => instantiatedConnector!;

    public virtual bool showsPolicyPopup => true;
    public virtual bool hideUiOnPause => true;

    protected static StateMachineManager StateMachine => Manager.Get<StateMachineManager>();

    /// <summary>Closes this screen's latest opening, whatever has opened over it meanwhile.</summary>
    protected void CloseScreen()
    {
        if (instantiatedConnector.Exists())
            instantiatedConnector.CloseScreen();
        else
            StateMachine.RemoveState(this);
    }

    public override void StartState(StartParameter? startParameter)
    {
        var ui = CreateConnector();
        earlierOpenings.Push((instantiatedUi, instantiatedConnector));
        (instantiatedUi, instantiatedConnector) = (ui, ui?.FindInChildren<T>());
        if (instantiatedConnector is not null)
            instantiatedConnector.ScreenState = this;

        if (instantiatedConnector is null)
        {
            GoToError();
            return;
        }

        InitConnector();
        if (instantiatedUi?.Find<PopupLayer>() is { } layer)
            layer.staysInSight = !hideUiOnPause;
        pushedPolicyPopup = false;
    }

    public override void UpdateState() { }

    public override void FreezeState()
    {
        if (hideUiOnPause && instantiatedUi.Exists())
            instantiatedUi.Active = false;
    }

    public override void UnfreezeState()
    {
        if (instantiatedUi.Exists())
            instantiatedUi.Active = true;
    }

    public override void FinishState()
    {
        if (uiTemplateResource.Length > 0)
            uiTemplate = null;
        instantiatedUi?.Destroy();
        (instantiatedUi, instantiatedConnector) = earlierOpenings.TryPop(out var earlier) ? earlier : default;
    }

    public override void PrepareState()
    {
        if (uiTemplateResource.Length > 0)
            LoadStateFromResources();
    }

    /// <summary>Pushes the policy popups that are due over this state, once an opening at most, and answers whether it did.</summary>
    public bool CheckPolicy(Action? onFinish)
    {
        var policies = Manager.Get<AbstractModelManager>().policyPopupSettings;
        if (!showsPolicyPopup || pushedPolicyPopup || !policies.ShouldShowInState(this) || !StateMachine.ContainsState<PolicyPopupState>())
            return false;

        var due = policies.GetSettingsForState(this);
        StateMachine.PushState<PolicyPopupState>(PolicyPopupStateStartParameter.DefaultStartState(due, onFinish));
        return pushedPolicyPopup = true;
    }

    protected virtual SceneObject? CreateConnector()
    {
        if (uiTemplate is null)
            LoadStateFromResources();
        return uiTemplate?.Clone()
            ?? throw new InvalidOperationException($"No UI template was provided for UI state {GetType().FullName}!");
    }

    /// <summary>Puts the interface on the main canvas, just under whatever was on top.</summary>
    protected virtual void InitConnector()
    {
        var canvas = Manager.Get<CanvasManager>().canvas.Owner;
        instantiatedUi!.SetParent(canvas, keepWorldPlace: false);
        instantiatedUi.SiblingIndex = canvas.Children.Count - 2;
    }

    protected void LoadStateFromResources() => uiTemplate = Templates.TryLoad(uiTemplateResource);

    protected void GoToError()
    {
        Log.Error($"No {typeof(T).FullName} connector found in {GetType().FullName} UIState!");
        StateMachine.RemoveState(this);
    }
}
